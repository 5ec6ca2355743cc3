/*
 * Launches the dialog demo three times and compares pixels at fixed window points: with the dialog
 * open, with a toast raised by the T key, and after Escape. Each launch is a new process, so the
 * toast and Escape scripts both start from a freshly opened dialog. RunDemo checks the exit code
 * and the log before it opens the screenshot.
 */
using Fling.Engine;
using Fling.UI.Common;

namespace Fling.App.Tests.Window;

/// <summary>The dialog demo in a real window: a dialog over a dimmed board, a toast over it, and Escape closing the dialog.</summary>
public sealed class DialogWindowTests
{
    private const double BackdropAlpha = 0xB4 / 255.0;

    /// <summary>
    /// Lies outside the dialog panel, so it shows the board dimmed or undimmed.
    /// </summary>
    private static readonly (int X, int Y) BoardPoint = (270, 900);
    private static readonly (int X, int Y) PanelPoint = (270, 600);
    /// <summary>
    /// Lies where the toast appears over the panel, so the same point is sampled with and without
    /// it.
    /// </summary>
    private static readonly (int X, int Y) ToastPoint = (270, 430);

    private static Screenshot RunDemo(AppRun run, string shot, int frames, string? script)
    {
        // The frame count must leave time for the script's key and its effect before the
        // screenshot is taken.
        var args = new List<string> { "--scene", DialogDemoScene.Name, "--frames", frames.ToString(), "--screenshot", run.File(shot) };
        if (script is not null)
        {
            File.WriteAllText(run.File("script.txt"), script);
            args.AddRange(new[] { "--script", run.File("script.txt") });
        }
        run.Run("null", args.ToArray());
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.DoesNotContain("[ERROR]", run.Output);
        return new Screenshot(run.File(shot));
    }

    /// <summary>
    /// The colour expected under a black backdrop: each channel keeps 1 - 180/255, about 29%.
    /// </summary>
    private static Color Dimmed(Color color) =>
        new((float)(color.R * (1 - BackdropAlpha)), (float)(color.G * (1 - BackdropAlpha)), (float)(color.B * (1 - BackdropAlpha)));

    [WindowFact]
    public void A_dialog_opens_over_the_dimmed_board_opaque_to_the_desktop_a_toast_rises_over_it_and_escape_closes_it()
    {
        using var run = new AppRun();

        var open = RunDemo(run, "open.png", 40, null);
        var board = open.At(BoardPoint.X, BoardPoint.Y);
        Assert.True(Screenshot.Near(board, Dimmed(DialogDemoScene.BoardColor)), $"board pixel {board} is not the dimmed board");
        var panel = open.At(PanelPoint.X, PanelPoint.Y);
        Assert.True(panel.R > 200 && panel.G > 200, $"panel pixel {panel} is not the light dialog panel");
        // A window pixel with alpha below full could let the desktop show through, even if its
        // colour looks right.
        Assert.True(open.TranslucentPixels() == 0, $"{open.TranslucentPixels()} pixels of the window are not opaque");
        var underToast = open.At(ToastPoint.X, ToastPoint.Y);

        var toast = RunDemo(run, "toast.png", 90, "0.5 key T\n").At(ToastPoint.X, ToastPoint.Y);
        // Compared with the panel at the same point, not with a fixed colour: red must drop by
        // more than 60 levels out of 255.
        Assert.True(toast.R < underToast.R - 60, $"toast pixel {toast} does not stand out from the panel {underToast}");

        var closed = RunDemo(run, "closed.png", 60, "0.5 key Escape\n");
        // The panel point must show the board as well: that proves the dialog is gone, and the
        // full board colour proves the backdrop went with it.
        foreach (var (x, y) in new[] { BoardPoint, PanelPoint })
        {
            var pixel = closed.At(x, y);
            Assert.True(Screenshot.Near(pixel, DialogDemoScene.BoardColor), $"pixel {pixel} at ({x}, {y}) is not the undimmed board");
        }
    }
}
