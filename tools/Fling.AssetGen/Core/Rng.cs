namespace Fling.AssetGen.Core;

/// <summary>Small seeded generator (SplitMix64) so every run draws the same numbers.</summary>
public sealed class Rng
{
    private ulong _state;

    /// <summary>Creates a generator for the seed; a sub-stream key keeps families independent.</summary>
    public Rng(ulong seed, ulong stream = 0)
    {
        _state = seed * 0x9E3779B97F4A7C15UL ^ (stream + 0x632BE59BD9B4E019UL);
        NextULong();
    }

    /// <summary>Next raw 64-bit value.</summary>
    public ulong NextULong()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in [min, max).</summary>
    public float Range(float min, float max) => (float)(min + (max - min) * NextDouble());

    /// <summary>Uniform integer in [min, max).</summary>
    public int Next(int min, int max) => min + (int)(NextDouble() * (max - min));

    /// <summary>Uniform sample in [-1, 1), for noise.</summary>
    public float Signed() => (float)(NextDouble() * 2.0 - 1.0);
}
