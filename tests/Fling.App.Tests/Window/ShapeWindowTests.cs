/*
 * Runs the app at several window sizes and judges each run by two outputs, its last screenshot and
 * its UI layout file, which Run pairs into a Frame. InParallel spreads the runs over threads and
 * returns the frames keyed by size or case name. The tests then check graphic paths and bounds
 * from the layout, while WorldColours counts colours at the picture's sides to tell a drawn world
 * from a blank band.
 */
namespace Fling.App.Tests.Window;

/// <summary>
/// Portrait, square and landscape windows: the board and its dialogs keep the portrait layout, whole and inside the
/// window, nothing parked off the layout shows, and the world fills the rest.
/// </summary>
public sealed class ShapeWindowTests
{
    private const string Portrait = "540x960";
    /// <summary>
    /// Portrait must stay in this list, as its frame is the one the others are compared with.
    /// Entries must be distinct, because InParallel uses them as dictionary keys.
    /// </summary>
    private static readonly string[] Shapes = [Portrait, "480x640", "600x960", "800x600", "1024x768", "960x960", "1280x720", "1920x1080"];

    /// <summary>One finished run: its screenshot and what its UI showed.</summary>
    private sealed record Frame(Screenshot Picture, UiLayout Layout);

    [WindowFact]
    public void Every_window_shape_shows_the_whole_board_and_nothing_parked_beside_it()
    {
        var frames = InParallel(Shapes, size => Run(size, frames: 150));
        // Paths come sorted with repeats kept, so the comparison below ignores drawing order but
        // still notices a graphic shown twice instead of once.
        var expected = frames[Portrait].Layout.Paths;

        foreach (var (size, frame) in frames)
        {
            AssertDrawnWhole(size, frame);
            Assert.True(expected.SequenceEqual(frame.Layout.Paths),
                $"{size}: shows other graphics than the portrait board: {string.Join(", ", frame.Layout.Paths.Except(expected).Concat(expected.Except(frame.Layout.Paths)).Distinct().Take(8))}");
            // A flat or blank band yields one colour, so more than 8 in the outer tenth means the
            // scene is drawn there.
            Assert.True(WorldColours(frame.Picture, 0, 0.1) > 8, $"{size}: the world does not reach the left edge");
            Assert.True(WorldColours(frame.Picture, 0.9, 1) > 8, $"{size}: the world does not reach the right edge");
        }
    }

    [WindowFact]
    public void The_menu_and_the_skin_dialog_fit_inside_wide_and_low_windows()
    {
        var frames = InParallel(["480x640", "1280x720", "1920x1080"], size =>
        {
            // Control positions differ by window size, so each run finds the next click target for
            // the following one. Every run starts the app anew, which is why the last script
            // repeats the menu click before clicking the skins button.
            var menu = Run(size, frames: 150).Layout.Single("MainBoard(Clone)/Switch").Bounds.Centre;
            var skins = Run(size, frames: 150, Click(1.0, menu)).Layout.Single("Btns/Panel/Skins").Bounds.Centre;
            return Run(size, frames: 330, Click(1.0, menu) + Click(2.5, skins));
        });

        foreach (var (size, frame) in frames)
        {
            AssertDrawnWhole(size, frame);
            // Single throws unless exactly one path ends with the given text, so this also proves
            // that the dialog opened.
            foreach (var part in new[] { "SkinChooseDialog(Clone)/Panel/Title", "SkinChooseDialog(Clone)/Panel/Close", "Panel/Dots/Cur" })
                Assert.True(frame.Layout.Single(part).Bounds.Inside(frame.Layout.Width, frame.Layout.Height), $"{size}: {part} is not inside the window");
        }
    }

    [WindowFact]
    public void F11_makes_the_window_cover_the_display_and_again_gives_the_window_back()
    {
        // The keys here name cases, not sizes: both runs start from the portrait window.
        var frames = InParallel(["once", "twice"], presses => Run(Portrait, frames: 150,
            presses == "once" ? "1.0 key F11\n" : "1.0 key F11\n1.5 key F11\n"));

        var full = frames["once"];
        // Both sides must grow, so the test needs a display larger than 540×960 in each direction.
        Assert.True(full.Picture.Width > 540 && full.Picture.Height > 960, $"fullscreen drew {full.Picture.Width}x{full.Picture.Height}");
        AssertDrawnWhole("fullscreen", full);
        // Where the window did not grow with the back buffer, its far corner stays blank.
        Assert.True(WorldColours(full.Picture, 0.9, 1) > 8, "the right of the display is not drawn");
        var back = frames["twice"];
        Assert.Equal((540, 960), (back.Picture.Width, back.Picture.Height));
    }

    private static void AssertDrawnWhole(string size, Frame frame)
    {
        // Layout bounds can be judged against the picture only if both report the same size, so
        // this comes first.
        Assert.Equal((frame.Layout.Width, frame.Layout.Height), (frame.Picture.Width, frame.Picture.Height));
        var cut = frame.Layout.CutOrOutside().Select(g => $"{g.Path} {g.Bounds}").ToList();
        Assert.True(cut.Count == 0, $"{size}: controls or texts cut by the window: {string.Join("; ", cut)}");
    }

    /// <summary>
    /// Press and release at one spot, 0.1 s apart. The closing newline lets clicks be joined:
    /// Click(1.0, (270, 560)) gives "1 down 270 560" and "1.1 up", each on its own line.
    /// </summary>
    private static string Click(double at, (int X, int Y) point) => $"{at} down {point.X} {point.Y}\n{at + 0.1} up\n";

    private static Frame Run(string size, int frames, string script = "")
    {
        // Screenshot and UiLayout read their files completely on construction, so the returned
        // Frame does not depend on the run once it is disposed.
        using var run = new AppRun();
        File.WriteAllText(run.File("script.txt"), script);
        run.Run("null", "--window-size", size, "--frames", frames.ToString(), "--seed", "7", "--script", run.File("script.txt"),
            "--screenshot", run.File("shot.png"), "--ui-layout", run.File("layout.json"));
        Assert.True(run.ExitCode == 0, run.Output);
        return new Frame(new Screenshot(run.File("shot.png")), new UiLayout(run.File("layout.json")));
    }

    private static Dictionary<string, Frame> InParallel(string[] keys, Func<string, Frame> run)
    {
        // Each iteration writes only its own slot, so no lock is needed and the frames stay in key
        // order for Zip. At most four runs go at once.
        var frames = new Frame[keys.Length];
        Parallel.For(0, keys.Length, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i => frames[i] = run(keys[i]));
        return keys.Zip(frames).ToDictionary(pair => pair.First, pair => pair.Second);
    }

    /// <summary>Distinct colours in a vertical band of the picture, between two fractions of its width.</summary>
    private static int WorldColours(Screenshot picture, double from, double to)
    {
        // Samples every second column and fourth row. In a 540 pixel wide picture, 0.9 to 1 covers
        // columns 486 to 538.
        var seen = new HashSet<(byte, byte, byte)>();
        for (var x = (int)(from * picture.Width); x < (int)(to * picture.Width); x += 2)
            for (var y = 0; y < picture.Height; y += 4) seen.Add(picture.At(x, y));
        return seen.Count;
    }
}
