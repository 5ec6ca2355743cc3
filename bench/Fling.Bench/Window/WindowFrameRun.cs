/*
 * Runs the real game in a window for a scripted number of frames and prints what those frames
 * cost. Run builds the step list, sets up the engine with its systems and first scene, and gives
 * the window the frame count ScriptedPlay works out from the steps. ScriptedPlay gathers one
 * record per frame while the window runs; Report then summarises them once it returns.
 */
using System.Globalization;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;
using Fling.Engine.MonoGame.Window;
using Fling.Engine.UI;
using Fling.Host.Desktop;

namespace Fling.Bench.Window;

/// <summary>
/// `window-frames [passes]`: the game booted as the app boots it, in a 540×960 window at a fixed 1/60 s a frame, played
/// by <see cref="ScriptedPlay"/>: passes with a dialog and the saucer chase among them. Prints the frame times, the
/// slowest frames with what came before them, and the main thread's allocation outside the physics library.
/// </summary>
internal static class WindowFrameRun
{
    public const string Command = "window-frames";

    public static int Run(string[] args)
    {
        var passes = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 40;
        // With the default 40 passes this gives 42 steps, a dialog following pass 3 and a chase
        // following pass 6, counted from 0. Fewer than 7 passes leave out the chase, fewer than 4
        // the dialog too.
        var steps = Enumerable.Range(0, passes).SelectMany(i => i == 3 ? new[] { "pass", "dialog" } : i == 6 ? new[] { "pass", "chase" } : new[] { "pass" }).ToArray();
        var data = Directory.CreateTempSubdirectory("fling-window-frames-").FullName;
        Log.SetSinks();
        using var engine = new Engine.Engine(new EngineOptions
        {
            DataDirectory = data,
            ResourceDirectory = HeadlessHost.RepositoryResources() ?? new EngineOptions().ResourceDirectory,
            Seed = 1,
            ScreenWidth = 540,
            ScreenHeight = 960,
        });
        engine.AddSystem(new EventSystem());
        engine.AddSystem(new DesktopHost());
        FlingGame.Register(engine);
        FlingGame.PrefetchFirstScreen(engine);
        // Must exist before the window starts, since its FrameCount sets the length of the run: 42
        // steps give 300 + 42 × 120 = 5340 frames.
        var play = engine.AddSystem(new ScriptedPlay(steps));
        engine.Scenes.LoadScene(FlingGame.FirstScene);
        var code = DesktopWindow.Run(engine, new WindowOptions { Frames = play.FrameCount, FixedFrameSeconds = 1.0 / 60 });
        Report(play.Frames);
        Directory.Delete(data, recursive: true);
        return code;
    }

    private static void Report(List<FrameRecord> frames)
    {
        // Only the figures leave out the settling frames. RecentEvent still gets the full list,
        // because a record's Index is its position there.
        var played = frames.Skip(ScriptedPlay.SettleFrames).ToList();
        var times = played.Select(f => f.Milliseconds).Order().ToList();
        Console.WriteLine($"{played.Count} frames of play: median {times[times.Count / 2]:0.00} ms, 99th percentile {times[times.Count * 99 / 100]:0.00} ms, worst {times[^1]:0.00} ms");
        Console.WriteLine("Slowest frames, with the script's last event within the 3 frames before:");
        foreach (var frame in played.OrderByDescending(f => f.Milliseconds).Take(12))
            Console.WriteLine($"  frame {frame.Index}: {frame.Milliseconds:0.00} ms, {frame.Allocated} B  {RecentEvent(frames, frame.Index)}");
        foreach (var kind in new[] { "pass", "dialog", "chase" })
        {
            var after = played.Where(f => RecentEvent(frames, f.Index).StartsWith(kind, StringComparison.Ordinal)).ToList();
            if (after.Count > 0) Console.WriteLine($"  worst within 3 frames of a {kind}: {after.Max(f => f.Milliseconds):0.00} ms");
        }
        var steady = played.Where(f => RecentEvent(frames, f.Index, 30).Length == 0).ToList();
        Console.WriteLine($"Allocated outside the physics library: {played.Average(f => f.Allocated):0} B per frame of play; " +
                          $"{steady.Count(f => f.Allocated > 0)} of {steady.Count} frames at least 30 frames after an event allocated, {steady.Sum(f => f.Allocated)} B in all");
    }

    /// <summary>
    /// Looks at the frame itself and then back through window - 1 earlier ones, stopping at the
    /// start of the list, and returns the nearest event. For index 500 and window 3 it reads 500,
    /// 499 and 498; "" means none of them had one.
    /// </summary>
    private static string RecentEvent(List<FrameRecord> frames, int index, int window = 3)
    {
        for (var i = index; i >= 0 && i > index - window; i--)
        {
            if (frames[i].Event.Length > 0) return frames[i].Event;
        }
        return "";
    }
}
