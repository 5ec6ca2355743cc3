/*
 * Builds PNG, WAVE, zip and UTF-8 content as byte arrays, so that tests can write it to a folder
 * or pack it into a bundle without fixture files. The builders hold no shared state; those for
 * PNG, WAVE and zip write to their own memory stream and return a copy of its bytes. The order of
 * the writes matters in the WAVE and zip builders, because sizes and closing records must match
 * the content.
 */
using System.IO.Compression;
using System.Text;
using StbImageWriteSharp;

namespace Fling.Engine.Tests.Resources;

/// <summary>Builds small resource files in memory.</summary>
internal static class ResourceFiles
{
    /// <summary>A PNG whose pixel (x, y), from the top-left, is <paramref name="pixel"/>(x, y) as RGBA.</summary>
    public static byte[] Png(int width, int height, Func<int, int, (byte R, byte G, byte B, byte A)> pixel)
    {
        var data = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var (r, g, b, a) = pixel(x, y);
            // Rows run from the top with four bytes a pixel: in a picture 2 wide, pixel (1, 2)
            // starts at (2 * 2 + 1) * 4 = 20.
            var i = (y * width + x) * 4;
            (data[i], data[i + 1], data[i + 2], data[i + 3]) = (r, g, b, a);
        }
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(data, width, height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>A PNG of one colour.</summary>
    public static byte[] Png(int width, int height) => Png(width, height, (_, _) => (10, 20, 30, 255));

    /// <summary>A PCM WAVE file; <paramref name="samples"/> are raw sample values, interleaved.</summary>
    public static byte[] Wav(int bits, int channels, int sampleRate, int[] samples)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        // Four 16-bit samples give 4 * 16 / 8 = 8 bytes; channels do not enter, since the samples
        // are already interleaved.
        var dataSize = samples.Length * bits / 8;
        w.Write("RIFF"u8);
        // The RIFF size counts what follows it: "WAVE", the fmt header and body, the data header
        // and samples, then the LIST header with its byte and padding.
        w.Write(4 + 8 + 16 + 8 + dataSize + 8 + 2);
        w.Write("WAVE"u8);
        w.Write("LIST"u8); // an unknown chunk of odd size, padded, that the reader must skip
        // The size of 1 leaves out the padding byte, which a reader has to step over itself to
        // find "fmt ".
        w.Write(1);
        w.Write((byte)0);
        w.Write((byte)0);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write((short)bits);
        w.Write("data"u8);
        w.Write(dataSize);
        foreach (var s in samples)
        {
            if (bits == 8) w.Write((byte)s);
            else w.Write((short)s);
        }
        w.Flush();
        return stream.ToArray();
    }

    public static byte[] Zip(params (string Name, byte[] Bytes)[] entries)
    {
        using var stream = new MemoryStream();
        // The archive must be disposed before the stream is read, because that writes the central
        // directory; leaveOpen keeps the stream usable afterwards.
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in entries)
            {
                using var entry = zip.CreateEntry(name).Open();
                entry.Write(bytes);
            }
        }
        return stream.ToArray();
    }

    public static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
