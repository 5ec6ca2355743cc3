/*
 * Builds an uncompressed BMP in memory, headers first and then the pixel rows, so that a test can
 * serve a picture whose size and colour it knows.
 */
namespace Fling.Game.Tests.Client;

/// <summary>Writes small 24-bit BMP pictures, a format the picture decoder reads, for served advert pictures.</summary>
public static class Bmp
{
    /// <summary>A picture of <paramref name="width"/> × <paramref name="height"/> pixels of one colour.</summary>
    public static byte[] Solid(int width, int height, byte red, byte green, byte blue)
    {
        // BMP rows must end on a four-byte boundary: width 4 gives 12 bytes as it is, width 5
        // gives (15 + 3) / 4 * 4 = 16.
        var rowSize = (width * 3 + 3) / 4 * 4;
        var pixelBytes = rowSize * height;
        using var buffer = new MemoryStream();
        using var writer = new BinaryWriter(buffer);
        writer.Write((byte)'B');
        writer.Write((byte)'M');
        // Total file size, both headers included: a 4 × 3 picture takes 54 + 36 = 90 bytes.
        writer.Write(14 + 40 + pixelBytes);
        writer.Write(0);
        writer.Write(14 + 40);
        writer.Write(40);
        writer.Write(width);
        writer.Write(height);
        writer.Write((short)1);
        writer.Write((short)24);
        writer.Write(0);
        writer.Write(pixelBytes);
        writer.Write(2835);
        writer.Write(2835);
        writer.Write(0);
        writer.Write(0);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // BMP keeps the channels of a pixel in the order blue, green, red.
                writer.Write(blue);
                writer.Write(green);
                writer.Write(red);
            }
            for (var pad = width * 3; pad < rowSize; pad++) writer.Write((byte)0);
        }
        writer.Flush();
        return buffer.ToArray();
    }
}
