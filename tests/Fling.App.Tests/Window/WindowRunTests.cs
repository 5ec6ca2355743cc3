/*
 * Runs the app with command-line options and judges it by exit code, output and, in the window
 * tests, the colour of one panel pixel. The click test feeds it the script from ClickScript; its
 * counterpart passes no script, so the same pixel must stay idle. The bad script test runs
 * headless and is therefore a plain Fact, not skipped when there is no display.
 */
using Fling.App.Demo;
using Fling.Engine.MonoGame.Audio;

namespace Fling.App.Tests.Window;

public sealed class WindowRunTests
{
    private static string ClickScript(AppRun run)
    {
        var (x, y) = (DemoScene.ButtonScreenPoint.X, DemoScene.ButtonScreenPoint.Y);
        var path = run.File("click.txt");
        // Since the run must exit with 0, this also checks that the parser accepts a comment line,
        // a move between press and release, and a key press.
        File.WriteAllText(path, $"# press and release on the demo button\n0.5 down {x} {y}\n0.6 move {x + 5} {y}\n0.7 up\n1.0 key F3\n");
        return path;
    }

    [WindowFact]
    public void The_demo_draws_and_a_scripted_click_changes_the_panel()
    {
        using var run = new AppRun();
        run.Run("null", "--scene", DemoScene.Name, "--frames", "90", "--script", ClickScript(run), "--screenshot", run.File("clicked.png"));
        Assert.True(run.ExitCode == 0, run.Output);
        // The null driver still offers an audio device, so the app must not report silent mode.
        Assert.DoesNotContain(MonoGameAudioBackend.SilentModeMessage, run.Output);

        var shot = new Screenshot(run.File("clicked.png"));
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColours() > 50, $"only {shot.DistinctColours()} colours: the scene was not drawn");
        var panel = shot.At((int)DemoScene.PanelScreenPoint.X, (int)DemoScene.PanelScreenPoint.Y);
        Assert.True(Screenshot.Near(panel, DemoScene.PanelClickedColor), $"panel pixel {panel} is not the clicked colour");
    }

    [WindowFact]
    public void Without_a_click_the_panel_keeps_its_colour_and_without_audio_the_app_runs_silent()
    {
        using var run = new AppRun();
        // No OpenAL driver by that name exists, so there is no audio device on any machine.
        run.Run("none", "--scene", DemoScene.Name, "--frames", "20", "--screenshot", run.File("idle.png"));
        Assert.True(run.ExitCode == 0, run.Output);
        // Single fails on no match and on several, so the message must appear exactly once.
        Assert.Single(run.Output.Split('\n'), line => line.Contains(MonoGameAudioBackend.SilentModeMessage));

        var shot = new Screenshot(run.File("idle.png"));
        var panel = shot.At((int)DemoScene.PanelScreenPoint.X, (int)DemoScene.PanelScreenPoint.Y);
        Assert.True(Screenshot.Near(panel, DemoScene.PanelIdleColor), $"panel pixel {panel} is not the idle colour");
    }

    [Fact]
    public void A_bad_script_line_stops_the_app_with_its_line_number()
    {
        using var run = new AppRun();
        File.WriteAllText(run.File("bad.txt"), "0.5 down 1 2\n0.7 fly\n");
        run.Run("none", "--headless", "--frames", "5", "--script", run.File("bad.txt"));
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("line 2: unknown action \"fly\"", run.Output);
    }
}
