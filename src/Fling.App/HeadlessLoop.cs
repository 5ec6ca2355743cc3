using System.Diagnostics;

namespace Fling.App;

/// <summary>Drives an engine without a window: a fixed 1/60 s per frame for a set number of frames, or paced by the
/// stopwatch until the game quits or the process is interrupted.</summary>
public static class HeadlessLoop
{
    /// <summary>Game time of one frame when frames are counted.</summary>
    public const double FrameSeconds = 1.0 / 60.0;

    public static void Run(Engine.Engine engine, int? frames)
    {
        if (frames is { } count)
        {
            for (var i = 0; i < count && !engine.IsQuitRequested; i++) engine.Frame(FrameSeconds);
            return;
        }
        var interrupted = false;
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            interrupted = true;
        };
        var last = Stopwatch.GetTimestamp();
        while (!engine.IsQuitRequested && !Volatile.Read(ref interrupted))
        {
            var now = Stopwatch.GetTimestamp();
            engine.Frame(Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
            var spare = FrameSeconds - Stopwatch.GetElapsedTime(now).TotalSeconds;
            if (spare > 0) Thread.Sleep(TimeSpan.FromSeconds(spare));
        }
    }
}
