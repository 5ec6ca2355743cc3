namespace Fling.Gameplay;

/// <summary>The current engine's seeded random numbers, so runs repeat for a given seed.</summary>
public static class GameRandom
{
    private static Random? _looks;

    static GameRandom() => Engine.Engine.RegisterStaticReset(() => _looks = null);

    public static Random Current => Engine.Engine.RequireCurrent().Random;

    /// <summary>
    /// Seeded numbers for looks alone (which variant a device shows), kept apart from <see cref="Current"/> so that
    /// dressing more or fewer devices never changes how a run plays.
    /// </summary>
    public static Random Looks => _looks ??= Engine.Engine.RequireCurrent().Options.Seed is { } seed ? new Random(seed) : new Random();

    /// <summary>A uniform value in [0, 1).</summary>
    public static float Value() => (float)Current.NextDouble();
}
