using Fling.AssetGen.Core;

namespace Fling.AssetGen.Sound;

/// <summary>
/// Renders notes into a sample buffer. In loop mode every write wraps around the end, so a note
/// that rings past the loop point sounds at the start and the loop joins without a seam.
/// </summary>
public sealed class Synth(int length, bool loop, Rng rng)
{
    /// <summary>The mixed samples.</summary>
    public float[] Samples { get; } = new float[length];

    /// <summary>Adds another buffer of the same length into this one.</summary>
    public void Mix(float[] other, float gain)
    {
        for (int i = 0; i < Samples.Length; i++) Samples[i] += other[i] * gain;
    }

    /// <summary>Adds a note to the mix.</summary>
    public void Play(Note n)
    {
        int start = (int)(n.Start * Wav.SampleRate);
        int count = (int)(n.Env.Length(n.Hold) * Wav.SampleRate);
        float endFreq = n.EndFreq < 0 ? n.Freq : n.EndFreq;
        var filter = new OnePole();
        var lowCut = new OnePole();
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            int index = start + i;
            if (loop) index %= Samples.Length;
            else if (index >= Samples.Length) break;
            float t = i / (float)Wav.SampleRate;
            float glide = count > 1 ? i / (float)(count - 1) : 0;
            float freq = n.Freq * MathF.Pow(endFreq / n.Freq, glide);
            if (n.Vibrato > 0) freq *= MathF.Pow(2, n.Vibrato / 12 * MathF.Sin(2 * MathF.PI * 5.5f * t) * Math.Min(1, t * 4));
            phase += freq / Wav.SampleRate;
            float x = Oscillate(n.Wave, phase, n.Duty);
            if (n.Cutoff > 0) x = filter.LowPass(x, n.Cutoff);
            if (n.HighCut > 0) x = lowCut.HighPass(x, n.HighCut);
            Samples[index] += x * n.Env.At(t, n.Hold) * n.Gain;
        }
    }

    private float Oscillate(Wave wave, double phase, float duty)
    {
        float p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Wave.Sine => MathF.Sin(2 * MathF.PI * p),
            Wave.Triangle => 1 - 4 * MathF.Abs(p - 0.5f),
            Wave.Square => p < 0.5f ? 0.7f : -0.7f,
            Wave.Pulse => p < duty ? 0.7f : -0.7f,
            Wave.Saw => (2 * p - 1) * 0.7f,
            _ => rng.Signed(),
        };
    }
}
