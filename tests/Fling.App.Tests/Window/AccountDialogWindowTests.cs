/*
 * Starts the app on the account dialog's demo scene twice, once untouched and once with a scripted
 * click, and judges each screenshot by the colours of single pixels. Run launches the process and
 * fails on a non-zero exit or a logged error before the picture is opened. Both launches share one
 * AppRun, and so one data directory.
 */
using Fling.Engine;
using Fling.UI.Dialogs;

namespace Fling.App.Tests.Window;

/// <summary>The account dialog in a real window: its login panel over the dimmed screen, and a click that switches to registration.</summary>
public sealed class AccountDialogWindowTests
{
    /// <summary>
    /// Backdrop opacity: 180 / 255 is about 0.706, so about 29% of the colour behind it remains.
    /// </summary>
    private const double BackdropAlpha = 0xB4 / 255.0;

    // Window pixels of the 540×960 window (half the 1080×1920 layout).
    private static readonly (int X, int Y) OutsidePoint = (15, 50);
    /// <summary>
    /// Layout coordinates are twice these: this point is (120, 960) in the layout.
    /// </summary>
    private static readonly (int X, int Y) PanelPoint = (60, 480);
    private static readonly (int X, int Y) LoginButtonPoint = (150, 540);
    private static readonly (int X, int Y) CheckInputPoint = (400, 470);
    /// <summary>
    /// This point is clicked, not sampled.
    /// </summary>
    private static readonly (int X, int Y) RegisterLinkPoint = (270, 685);

    private static Screenshot Run(AppRun run, string shot, string? script)
    {
        var args = new List<string> { "--scene", AccountDialogDemoScene.Name, "--frames", "60", "--screenshot", run.File(shot) };
        if (script is not null)
        {
            File.WriteAllText(run.File("script.txt"), script);
            args.AddRange(new[] { "--script", run.File("script.txt") });
        }
        // The "null" audio driver lets the app run without a sound device.
        run.Run("null", args.ToArray());
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.DoesNotContain("[ERROR]", run.Output);
        return new Screenshot(run.File(shot));
    }

    /// <summary>
    /// A range rather than an exact colour, so small shading differences pass; the upper limit on
    /// green and the one on blue keep out the light panel colours.
    /// </summary>
    private static bool IsOrange((byte R, byte G, byte B) p) => p.R > 220 && p.G is > 150 and < 210 && p.B < 120;

    [WindowFact]
    public void The_login_panel_is_drawn_over_the_dimmed_screen_and_a_click_on_register_switches_the_panel()
    {
        using var run = new AppRun();
        var open = Run(run, "login.png", null);
        var c = AccountDialogDemoScene.BackgroundColor;
        // Blending with black scales each channel by what the backdrop lets through: a channel of
        // 1.0 becomes about 0.294.
        var dimmed = new Color((float)(c.R * (1 - BackdropAlpha)), (float)(c.G * (1 - BackdropAlpha)), (float)(c.B * (1 - BackdropAlpha)));
        Assert.True(Screenshot.Near(open.At(OutsidePoint.X, OutsidePoint.Y), dimmed), $"pixel {open.At(OutsidePoint.X, OutsidePoint.Y)} is not the dimmed screen");
        var panel = open.At(PanelPoint.X, PanelPoint.Y);
        Assert.True(panel.R > 230 && panel.G > 220 && panel.B > 190, $"pixel {panel} is not the light panel");
        Assert.True(IsOrange(open.At(LoginButtonPoint.X, LoginButtonPoint.Y)), $"pixel {open.At(LoginButtonPoint.X, LoginButtonPoint.Y)} is not the login button");

        // The press and release are separate script steps at one point, which together make the
        // click.
        var register = Run(run, "register.png", $"0.4 down {RegisterLinkPoint.X} {RegisterLinkPoint.Y}\n0.5 up\n");
        // The first launch found orange at this same point, so its absence shows that the panel
        // changed.
        Assert.False(IsOrange(register.At(LoginButtonPoint.X, LoginButtonPoint.Y)), "the login button is still shown");
        var check = register.At(CheckInputPoint.X, CheckInputPoint.Y);
        Assert.True(check.R > 240 && check.G > 240, $"pixel {check} is not the confirmation input");
    }
}
