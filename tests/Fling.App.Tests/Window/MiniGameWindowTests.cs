namespace Fling.App.Tests.Window;

/// <summary>
/// The saucer chase in the real window: the demo scene offers it at once, the scripted first launch starts it, and the
/// icon with its distance and the banner are drawn over the level.
/// </summary>
public sealed class MiniGameWindowTests
{
    // The same fling as the play test: the figure on the start platform is dragged up and to the right.
    private const string DragScript = "1.0 down 126 653\n1.1 move 160 620\n1.2 move 200 580\n1.3 move 240 540\n1.6 up\n";

    // In a 540×960 window: the banner across the upper middle; the icon bobs at the left edge between these heights.
    private static readonly (int X, int Y) Banner = (300, 220);
    private static readonly (int X, int Y) IconTop = (75, 380);
    private const int IconBob = 100;

    private static Screenshot Shoot(AppRun run, string scene)
    {
        var script = run.File("drag.txt");
        File.WriteAllText(script, DragScript);
        var shot = run.File(scene + ".png");
        run.Run("null", "--scene", scene, "--frames", "150", "--script", script, "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Output);
        return new Screenshot(shot);
    }

    [WindowFact]
    public void A_launch_in_the_saucer_demo_shows_the_icon_and_the_banner_that_plain_play_does_not_have()
    {
        using var run = new AppRun();

        var chase = Shoot(run, "UFODemo");
        var plain = Shoot(run, "Menu");

        Assert.True(Purple(chase, Banner), $"no banner at {Banner}: {chase.At(Banner.X, Banner.Y)}");
        Assert.True(IconShown(chase), "no saucer icon at the left edge");
        Assert.False(Purple(plain, Banner) || IconShown(plain), "plain play shows mini-game pieces");
        Assert.Contains("Screenshot written", run.Output);
    }

    private static bool IconShown(Screenshot shot)
    {
        for (var y = IconTop.Y; y <= IconTop.Y + IconBob; y += 10)
        {
            if (Purple(shot, (IconTop.X, y))) return true;
        }
        return false;
    }

    private static bool Purple(Screenshot shot, (int X, int Y) around)
    {
        for (var dx = -6; dx <= 6; dx += 3)
        {
            for (var dy = -6; dy <= 6; dy += 3)
            {
                var (r, g, b) = shot.At(around.X + dx, around.Y + dy);
                if (b > 170 && r > 90 && r < 200 && g < 110) return true;
            }
        }
        return false;
    }
}
