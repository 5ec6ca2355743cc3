namespace Fling.AssetGen.Sound;

/// <summary>One-pole low-pass filter; the high-pass is the input minus the low-pass.</summary>
public sealed class OnePole
{
    private float _state;

    /// <summary>Filters one sample with the cutoff in hertz.</summary>
    public float LowPass(float x, float cutoff)
    {
        float a = 1 - MathF.Exp(-2 * MathF.PI * cutoff / Wav.SampleRate);
        _state += a * (x - _state);
        return _state;
    }

    /// <summary>High-passes one sample with the cutoff in hertz.</summary>
    public float HighPass(float x, float cutoff) => x - LowPass(x, cutoff);
}
