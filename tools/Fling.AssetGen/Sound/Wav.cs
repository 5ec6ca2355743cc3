/*
 * Turns a buffer of mono float samples into a complete WAV file in memory: a 44-byte header at
 * fixed offsets, then one little-endian 16-bit value per sample.
 */
using System.Buffers.Binary;

namespace Fling.AssetGen.Sound;

/// <summary>Writes 16-bit PCM WAV files.</summary>
public static class Wav
{
    /// <summary>The sample rate of every sound.</summary>
    public const int SampleRate = 44100;

    /// <summary>Encodes mono samples in [-1, 1] as a 16-bit PCM WAV file.</summary>
    public static byte[] Encode(float[] samples)
    {
        const int channels = 1, bits = 16;
        int dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the first 8 bytes of the file, so it is 44 - 8 = 36 plus the
        // data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SampleRate * channels * bits / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], channels * bits / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], bits);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamping comes before scaling because a loud mix can leave [-1, 1]: 1.2 would scale
            // to about 39320, which a short cannot hold, while clamped it becomes 32767.
            short v = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * 32767);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], v);
        }
        return bytes;
    }
}
