namespace Fling.App.Tests.Window;

/// <summary>Level 1 in the real window: a scripted drag from the figure shows the aim line in its strength colour over a
/// shaded screen, and the fling carries the figure on with the screen clear again.</summary>
public sealed class PlayWindowTests
{
    // The figure stands on the start platform, about (126, 653) in a 540×960 window once the camera has settled.
    private const string DragScript = "1.0 down 126 653\n1.1 move 160 620\n1.2 move 200 580\n1.3 move 240 540\n1.6 up\n";

    private static readonly (int X, int Y) AimLineMiddle = (200, 552);
    private static readonly (int X, int Y) StartPlatform = (130, 672);
    private static readonly (int X, int Y) SkyCorner = (4, 300);

    private static Screenshot Play(AppRun run, int frames)
    {
        var script = run.File("drag.txt");
        File.WriteAllText(script, DragScript);
        var shot = run.File($"play_{frames}.png");
        run.Run("null", "--scene", "Menu", "--frames", frames.ToString(), "--script", script, "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Output);
        return new Screenshot(shot);
    }

    [WindowFact]
    public void A_scripted_drag_shows_the_aim_line_and_the_fling_carries_the_figure_off_the_start_platform()
    {
        using var run = new AppRun();

        var aiming = Play(run, 85);
        var flung = Play(run, 300);

        Assert.True(aiming.DistinctColours() > 50, "the level was not drawn");
        Assert.True(Warm(aiming, AimLineMiddle), "no warm aim line between the figure and the drag point");
        Assert.True(Brightness(aiming.At(SkyCorner.X, SkyCorner.Y)) + 60 < Brightness(flung.At(SkyCorner.X, SkyCorner.Y)),
            $"the screen's edge is not shaded while aiming: {aiming.At(SkyCorner.X, SkyCorner.Y)} against {flung.At(SkyCorner.X, SkyCorner.Y)}");
        Assert.True(Green(aiming.At(StartPlatform.X, StartPlatform.Y)), $"the start platform is not under the figure: {aiming.At(StartPlatform.X, StartPlatform.Y)}");
        Assert.False(Green(flung.At(StartPlatform.X, StartPlatform.Y)), "the camera never left the start platform: the figure was not flung on");
        Assert.False(Warm(flung, AimLineMiddle), "the aim line stayed after the release");
    }

    private static bool Green((byte R, byte G, byte B) pixel) => pixel.G > 150 && pixel.R < 160 && pixel.B < 160;

    private static int Brightness((byte R, byte G, byte B) pixel) => pixel.R + pixel.G + pixel.B;

    // A drag of about two thirds of full strength draws a line well on the way from cool blue to red.
    private static bool Warm(Screenshot shot, (int X, int Y) around)
    {
        for (var dx = -4; dx <= 4; dx++)
        {
            for (var dy = -4; dy <= 4; dy++)
            {
                var (r, _, b) = shot.At(around.X + dx, around.Y + dy);
                if (r > 150 && r > b + 40) return true;
            }
        }
        return false;
    }
}
