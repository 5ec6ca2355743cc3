namespace Fling.Gameplay;

/// <summary>The current engine's seeded random numbers, so runs repeat for a given seed.</summary>
public static class GameRandom
{
    public static Random Current => Engine.Engine.RequireCurrent().Random;

    /// <summary>A uniform value in [0, 1).</summary>
    public static float Value() => (float)Current.NextDouble();
}
