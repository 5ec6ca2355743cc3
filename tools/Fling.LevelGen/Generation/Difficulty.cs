namespace Fling.LevelGen.Generation;

/// <summary>
/// How hard a level is, from its number: gaps widen, heights spread, levels lengthen, plain platforms give way to moving and reacting devices.
/// <see cref="Ease"/> (0..1) softens a level the autoplayer could not pass.
/// </summary>
public readonly record struct Difficulty(float Value)
{
    /// <summary>The curve over the levels 1..400, a little steeper early on.</summary>
    public static Difficulty ForLevel(int level, int lastLevel = 400)
    {
        var t = Math.Clamp((level - 1f) / (lastLevel - 1f), 0f, 1f);
        return new Difficulty(MathF.Pow(t, 0.8f));
    }

    /// <summary>The same level made easier by <paramref name="factor"/> (0 = as is, 1 = easiest).</summary>
    public Difficulty Ease(float factor) => new(Value * (1f - Math.Clamp(factor, 0f, 1f)));

    /// <summary>Stops between the start and the end bar: a few more as gaps widen, so later levels run longer.</summary>
    public int Stops(Random random) => (int)MathF.Round(5.5f + 3f * Value + (float)random.NextDouble() - 0.5f);

    /// <summary>Free distance between one stop's edge and the next one's.</summary>
    public float Gap(Random random) => 9f + 9f * Value + (float)random.NextDouble() * (3f + 4f * Value);

    /// <summary>The largest step up or down from one stop to the next.</summary>
    public float HeightStep => 4f + 8f * Value;

    /// <summary>The share of stops that move or react.</summary>
    public float LivelyShare => 0.15f + 0.6f * Value;

    /// <summary>The chance of a hazard in a gap, once hazards are unlocked.</summary>
    public float HazardChance => 0.1f + 0.35f * Value;
}
