namespace Fling.Engine.MonoGame.Window;

/// <summary>How the game window starts and when it stops.</summary>
public sealed class WindowOptions
{
    public string Title { get; init; } = "Fling";

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>Drawn frames after which the window closes; null runs until the game quits or the window is closed.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG file that receives the back buffer after the last frame (needs <see cref="Frames"/>).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>JSON file that receives what the UI shows in the last frame (needs <see cref="Frames"/>).</summary>
    public string? UiLayoutPath { get; init; }

    /// <summary>
    /// Game time each frame lasts, decoupled from the wall clock and without waiting for vsync, so that scripted
    /// runs are deterministic and fast; null runs in real time with vsync and the frame cap.
    /// </summary>
    public double? FixedFrameSeconds { get; init; }

    /// <summary>
    /// Most frames a second in real time: null follows the display's refresh rate (60 when it is unknown), 0 lifts
    /// the cap. Runs with <see cref="FixedFrameSeconds"/> are never capped.
    /// </summary>
    public int? MaxFramesPerSecond { get; init; }

    /// <summary>Runs on the main thread once the window and its graphics device are up, before the first frame.</summary>
    public Action? BeforeFirstFrame { get; init; }

    /// <summary>Start with the F3 overlay shown.</summary>
    public bool ShowOverlay { get; init; }
}
