/*
 * Walks the chunks of a WAVE file and turns its PCM data into an AudioClip of floats. Decode
 * checks the header, lets ReadFormat validate the format chunk, and returns at the first data
 * chunk, which ReadSamples converts using that format. Other chunks are skipped by their size.
 * Anything unsupported or cut short throws ResourceFormatException.
 */
using System.Buffers.Binary;

namespace Fling.Engine.Resources.Loaders;

/// <summary>Decodes RIFF WAVE files holding 8- or 16-bit PCM, mono or stereo.</summary>
internal static class WavDecoder
{
    private const ushort PcmFormat = 1;
    private const ushort ExtensibleFormat = 0xFFFE;

    public static AudioClip Decode(ResourceFile file)
    {
        var bytes = file.Bytes.AsSpan();
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
            throw new ResourceFormatException("not a RIFF WAVE file");

        Format? format = null;
        var offset = 12;
        // A chunk header takes eight bytes, a four-byte id and a size; fewer bytes left at the end
        // are ignored.
        while (offset + 8 <= bytes.Length)
        {
            var id = bytes.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(offset + 4, 4));
            var body = offset + 8;
            // Must precede the slice: it also proves that the unsigned size fits the int casts
            // below.
            if (size > bytes.Length - body) throw new ResourceFormatException($"chunk \"{System.Text.Encoding.ASCII.GetString(id)}\" runs past the end of the file");
            var chunk = bytes.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8)) format = ReadFormat(chunk);
            else if (id.SequenceEqual("data"u8))
            {
                // Samples can't be interpreted without their bit depth and channel count, so the
                // format must already be known.
                if (format is not { } f) throw new ResourceFormatException("the data chunk comes before the format chunk");
                return new AudioClip(file.Name, ReadSamples(chunk, f), f.SampleRate, f.Channels);
            }
            // A 5-byte chunk with its body at 20 ends at 25, so the next header is at 26.
            offset = body + (int)size + (int)(size & 1); // chunks are padded to even sizes
        }
        throw new ResourceFormatException(format == null ? "no format chunk" : "no data chunk");
    }

    private static Format ReadFormat(ReadOnlySpan<byte> chunk)
    {
        if (chunk.Length < 16) throw new ResourceFormatException("format chunk too short");
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        // The extensible form keeps the real encoding in the first two bytes of its sub-format
        // field, at offset 24.
        if (tag == ExtensibleFormat && chunk.Length >= 26) tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
        if (tag != PcmFormat) throw new ResourceFormatException($"unsupported encoding {tag} (only PCM)");
        if (channels is not (1 or 2)) throw new ResourceFormatException($"unsupported channel count {channels} (only mono or stereo)");
        if (bits is not (8 or 16)) throw new ResourceFormatException($"unsupported sample size {bits} bits (only 8 or 16)");
        if (rate <= 0) throw new ResourceFormatException($"bad sample rate {rate}");
        return new Format(channels, rate, bits);
    }

    private static float[] ReadSamples(ReadOnlySpan<byte> data, Format format)
    {
        var bytesPerSample = format.Bits / 8;
        var frameBytes = bytesPerSample * format.Channels;
        // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo, at 4 bytes a
        // frame, give 2 frames and 4 samples.
        var samples = new float[data.Length / frameBytes * format.Channels];
        for (var i = 0; i < samples.Length; i++)
        {
            // 8-bit samples are unsigned around 128, so 0 becomes -1 and 255 about 0.992; 16-bit
            // ones are signed, so -32768 becomes -1.
            samples[i] = format.Bits == 8
                ? (data[i] - 128) / 128f
                : BinaryPrimitives.ReadInt16LittleEndian(data.Slice(i * 2, 2)) / 32768f;
        }
        return samples;
    }

    private readonly record struct Format(int Channels, int SampleRate, int Bits);
}
