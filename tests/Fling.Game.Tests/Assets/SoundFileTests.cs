/*
 * Parses shipped WAV files chunk by chunk and checks their samples: effects must be audible and
 * begin and end near zero, and the music must be long enough and join its end to its start.
 * ReadPcm16 asserts the format as well, so a file in another encoding fails there before any
 * sample is judged.
 */
using System.Buffers.Binary;
using System.Text;

namespace Fling.Game.Tests.Assets;

public class SoundFileTests
{
    public static TheoryData<string> Effects() =>
    [
        "SoundEffect/fs/1", "SoundEffect/gg/1", "SoundEffect/cjb/1", "Audio/btndown",
        "SoundEffect/hurt/1", "SoundEffect/hurt/2", "SoundEffect/hurt/3",
    ];

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effect_is_16_bit_pcm_that_starts_and_ends_silent(string path)
    {
        short[] samples = ReadPcm16(path);

        Assert.NotEmpty(samples);
        // Widened to int first because Math.Abs throws on the short -32768.
        Assert.InRange(Math.Abs((int)samples[0]), 0, 300);
        Assert.InRange(Math.Abs((int)samples[^1]), 0, 300);
        Assert.True(samples.Max(s => Math.Abs((int)s)) > 3000, "too quiet");
    }

    [Fact]
    public void Music_loops_for_at_least_a_minute_without_a_seam()
    {
        short[] samples = ReadPcm16("SoundEffect/bj/bgm");

        Assert.True(samples.Length >= 60 * 44100, $"only {samples.Length / 44100.0:F1} s");
        // Looping jumps from the last sample straight to the first, so the size of that step is
        // what would be heard as a click.
        Assert.InRange(Math.Abs(samples[^1] - samples[0]), 0, 600);
        Assert.InRange(Math.Abs((int)samples[0]), 0, 600);
    }

    private static short[] ReadPcm16(string resourcePath)
    {
        byte[] b = File.ReadAllBytes(Path.Combine(RepoPaths.Resources, resourcePath + ".wav"));
        Assert.Equal("RIFF", Encoding.ASCII.GetString(b, 0, 4));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(b, 8, 4));
        int pos = 12, rate = 0, bits = 0, format = 0;
        while (pos + 8 <= b.Length)
        {
            string id = Encoding.ASCII.GetString(b, pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(pos + 4));
            var body = b.AsSpan(pos + 8, size);
            if (id == "fmt ")
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(body);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id == "data")
            {
                // These values stay 0 until a "fmt " chunk is read, so a file whose data comes
                // first fails here. The leading 1 is the WAV format tag for PCM.
                Assert.Equal((1, 44100, 16), (format, rate, bits));
                var samples = new short[size / 2];
                for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]);
                return samples;
            }
            // RIFF pads odd chunks to an even length: a 5-byte body moves pos by 8 + 5 + 1 = 14.
            pos += 8 + size + (size & 1);
        }
        throw new InvalidDataException(resourcePath + " has no data chunk");
    }
}
