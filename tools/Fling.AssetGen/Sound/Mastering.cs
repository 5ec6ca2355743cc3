namespace Fling.AssetGen.Sound;

/// <summary>Final touches shared by every sound: loudness, edge fades, echo.</summary>
public static class Mastering
{
    /// <summary>
    /// Scales the sound so its loudness (RMS over the part above −50 dB) meets the target,
    /// without letting the peak pass the ceiling.
    /// </summary>
    public static void Normalise(float[] s, float targetRms, float ceiling = 0.89f)
    {
        double sum = 0;
        int n = 0;
        float peak = 0;
        foreach (float x in s)
        {
            float a = Math.Abs(x);
            peak = Math.Max(peak, a);
            if (a > 0.003f) { sum += x * x; n++; }
        }
        if (n == 0 || peak == 0) return;
        float rms = (float)Math.Sqrt(sum / n);
        float gain = Math.Min(targetRms / rms, ceiling / peak);
        for (int i = 0; i < s.Length; i++) s[i] *= gain;
    }

    /// <summary>Short fades at both ends so playback never starts or stops with a click.</summary>
    public static void FadeEdges(float[] s, float inSeconds = 0.003f, float outSeconds = 0.012f)
    {
        int fin = Math.Min(s.Length, (int)(inSeconds * Wav.SampleRate));
        int fout = Math.Min(s.Length, (int)(outSeconds * Wav.SampleRate));
        for (int i = 0; i < fin; i++) s[i] *= i / (float)fin;
        for (int i = 0; i < fout; i++) s[s.Length - 1 - i] *= i / (float)fout;
    }

    /// <summary>
    /// A feedback echo. Looping sounds wrap it around (run twice so the tail that crosses the
    /// loop point is already in place at the start).
    /// </summary>
    public static void Echo(float[] s, float delaySeconds, float feedback, float mix, bool loop)
    {
        int d = (int)(delaySeconds * Wav.SampleRate);
        var wet = new float[s.Length];
        for (int pass = 0; pass < (loop ? 2 : 1); pass++)
            for (int i = 0; i < s.Length; i++)
            {
                int j = i - d;
                float back = j >= 0 ? wet[j] : loop ? wet[j + s.Length] : 0;
                wet[i] = s[i] * 0.5f + back * feedback;
            }
        for (int i = 0; i < s.Length; i++) s[i] += wet[i] * mix;
    }

    /// <summary>
    /// Rotates a loop so it starts at the first zero crossing of its opening milliseconds: the
    /// loop stays seamless and the first play starts from silence.
    /// </summary>
    public static float[] StartAtZeroCrossing(float[] loop)
    {
        int limit = Math.Min(loop.Length - 1, Wav.SampleRate / 200);
        int at = 0;
        for (int i = 0; i < limit; i++)
            if (Math.Sign(loop[i]) != Math.Sign(loop[i + 1])) { at = i + 1; break; }
        return [.. loop[at..], .. loop[..at]];
    }
}
