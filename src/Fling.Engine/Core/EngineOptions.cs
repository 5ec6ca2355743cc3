using Fling.Engine.Input;

namespace Fling.Engine;

/// <summary>How an <see cref="Engine"/> is set up; read once, when the engine is created.</summary>
public sealed class EngineOptions
{
    /// <summary>Directory for the settings store, logs and downloaded files. Empty means the working directory.</summary>
    public string DataDirectory { get; init; } = "";

    /// <summary>Folder of the shipped resources (templates, scenes, pictures, sounds); by default resources/ beside the executable.</summary>
    public string ResourceDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "resources");

    /// <summary>True when there is no window, GPU or audio device (tests, the headless app).</summary>
    public bool Headless { get; init; } = true;

    /// <summary>Initial fixed (physics) step in game seconds.</summary>
    public float FixedDeltaTime { get; init; } = 0.02f;

    /// <summary>Most fixed steps per frame; a longer backlog is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; init; } = 10;

    /// <summary>Real clock behind <see cref="Time.RealtimeSinceStartup"/>; null sums the real deltas passed to <see cref="Engine.Frame"/> (deterministic).</summary>
    public IRealTimeSource? RealTimeSource { get; init; }

    /// <summary>
    /// Frames, not the wall clock, decide when work on other threads (asynchronous loads, downloads) is seen finished:
    /// each poll waits for it. With no <see cref="RealTimeSource"/> and a seed this makes a run repeatable at any load.
    /// </summary>
    public bool Repeatable { get; init; }

    /// <summary>Pointer and keyboard, polled once per frame; null means no input.</summary>
    public IInputSource? InputSource { get; init; }

    /// <summary>Seed of <see cref="Engine.Random"/>; null picks one at random.</summary>
    public int? Seed { get; init; }

    /// <summary>Initial screen size in pixels.</summary>
    public int ScreenWidth { get; init; } = 540;

    /// <inheritdoc cref="ScreenWidth"/>
    public int ScreenHeight { get; init; } = 960;
}
