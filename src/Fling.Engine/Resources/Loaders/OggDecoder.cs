/*
 * Decodes a whole Ogg Vorbis file into an AudioClip held in memory, turning decoder errors into
 * ResourceFormatException.
 */
using NVorbis;

namespace Fling.Engine.Resources.Loaders;

/// <summary>Decodes Ogg Vorbis files with NVorbis.</summary>
internal static class OggDecoder
{
    public static AudioClip Decode(ResourceFile file)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(file.Bytes, writable: false), closeOnDispose: true);
            var samples = ReadAll(reader);
            return new AudioClip(file.Name, samples, reader.SampleRate, reader.Channels);
        }
        catch (Exception e) when (e is not (OutOfMemoryException or ResourceFormatException))
        {
            throw new ResourceFormatException($"damaged Ogg Vorbis file: {e.Message}");
        }
    }

    private static float[] ReadAll(VorbisReader reader)
    {
        // Checked before the buffer is sized, since a zero-length buffer would read nothing.
        if (reader.Channels <= 0 || reader.SampleRate <= 0) throw new ResourceFormatException("no audio stream");
        var samples = new List<float>();
        // Room for one second of interleaved samples: 48000 Hz stereo gives 96000 floats.
        var buffer = new float[reader.SampleRate * reader.Channels];
        // Counts floats, not frames; zero ends the loop, and only the filled part is appended.
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0) samples.AddRange(buffer.AsSpan(0, read));
        return samples.ToArray();
    }
}
