namespace Fling.AssetGen.Sound;

/// <summary>
/// One synthesised note: start and hold in seconds, pitch gliding from start to end frequency,
/// a waveform, an envelope, a gain, an optional low-pass cutoff and a vibrato depth in semitones.
/// </summary>
public sealed record Note(float Start, float Hold, float Freq, Wave Wave, Envelope Env, float Gain)
{
    /// <summary>Frequency at the end of the note (a glide when it differs from Freq).</summary>
    public float EndFreq { get; init; } = -1;

    /// <summary>Low-pass cutoff in hertz; 0 leaves the note unfiltered.</summary>
    public float Cutoff { get; init; }

    /// <summary>High-pass cutoff in hertz; 0 leaves the lows in.</summary>
    public float HighCut { get; init; }

    /// <summary>Vibrato depth in semitones at 5.5 Hz.</summary>
    public float Vibrato { get; init; }

    /// <summary>Duty cycle of the pulse wave.</summary>
    public float Duty { get; init; } = 0.25f;

    /// <summary>Hertz of a MIDI note number.</summary>
    public static float Hz(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);
}
