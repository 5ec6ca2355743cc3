namespace Fling.Engine;

/// <summary>
/// Time of the current engine (<see cref="Engine.Current"/>). Game time is scaled by <see cref="TimeScale"/>
/// and stands still at 0; real (unscaled) time always runs.
/// </summary>
public static class Time
{
    private static GameClock Clock => Engine.RequireCurrent().Clock;

    /// <inheritdoc cref="GameClock.TimeScale"/>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <inheritdoc cref="GameClock.FixedDeltaTime"/>
    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }

    /// <inheritdoc cref="GameClock.MaximumDeltaTime"/>
    public static float MaximumDeltaTime
    {
        get => Clock.MaximumDeltaTime;
        set => Clock.MaximumDeltaTime = value;
    }

    /// <inheritdoc cref="GameClock.DeltaTime"/>
    public static float DeltaTime => Clock.DeltaTime;

    /// <inheritdoc cref="GameClock.UnscaledDeltaTime"/>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Game seconds since the engine started (the usual "time"); inside a fixed step, the time of that step.</summary>
    public static float GameTime => (float)Clock.GameTime;

    /// <inheritdoc cref="GameClock.FixedTime"/>
    public static float FixedTime => (float)Clock.FixedTime;

    /// <inheritdoc cref="GameClock.UnscaledTime"/>
    public static float UnscaledTime => (float)Clock.UnscaledTime;

    /// <inheritdoc cref="GameClock.RealtimeSinceStartup"/>
    public static float RealtimeSinceStartup => (float)Clock.RealtimeSinceStartup;

    /// <inheritdoc cref="GameClock.FrameCount"/>
    public static int FrameCount => Clock.FrameCount;

    /// <inheritdoc cref="GameClock.InFixedStep"/>
    public static bool InFixedStep => Clock.InFixedStep;
}
