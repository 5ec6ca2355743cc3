/*
 * Builds the game's interface art and writes it to the output folder. Generate drives the run: it
 * builds and writes the two atlases in turn, then renders one picture per control scheme. Each
 * atlas starts as a list of sprite specs, a name and size with a drawing callback, which
 * AtlasImage.Build turns into the atlas. The callbacks hand the painting to UiPainter and other
 * painters, so this class mainly decides names, sizes, colours and stretch borders.
 */
using Fling.AssetGen.Atlas;
using Fling.AssetGen.Core;
using Fling.AssetGen.Drawing;
using Fling.AssetGen.Effects;
using Fling.AssetGen.Palette;
using Fling.AssetGen.Skins;
using SkiaSharp;

namespace Fling.AssetGen.Ui;

/// <summary>
/// Writes the interface kit "Atlas/UI" (panels, buttons, switches, frames, badges, banners,
/// the progress bar), the icon set "Atlas/Icons" ("icon_{glyph}", the power-up timer icons)
/// and the control-scheme pictures "Textures/ConScheme_1" and "_2". Sized for a 1080 × 1920 canvas.
/// </summary>
public static class UiKitGenerator
{
    /// <summary>
    /// Each entry yields two sprites in BuildUi, so "green" becomes "btn_green" and
    /// "btn_green_pressed". Renaming an entry renames both.
    /// </summary>
    private static readonly (string Name, SKColor Color)[] ButtonColors =
        [("green", Ink.Go), ("blue", Ink.Primary), ("orange", Ink.PanelFrame), ("red", Ink.Hot), ("violet", Ink.Violet), ("grey", Ink.Grey)];

    /// <summary>Badge colour of each icon glyph.</summary>
    private static SKColor IconColor(string glyph) => glyph switch
    {
        "video" or "noads" or "restart" or "close" => Ink.Hot,
        "coin" or "gift" or "achievement" or "treasure" or "star" => Ink.PanelFrame,
        "skins" or "supply" or "ufo" or "glue" or "more" => Ink.Violet,
        "check" or "play" or "level" or "double" => Ink.Go,
        _ => Ink.Primary,
    };

    /// <summary>Writes the UI atlases and pictures; the figure design dresses the scheme pictures.</summary>
    public static void Generate(OutputFolder output, SkinDesign figure)
    {
        // Each atlas is disposed as soon as it has been written, before the next one is built, so
        // the two are not held at the same time.
        using (var ui = BuildUi()) ui.WriteTo(output, "Atlas");
        using (var icons = BuildIcons()) icons.WriteTo(output, "Atlas");
        for (int scheme = 1; scheme <= 2; scheme++)
        {
            // A for loop has one variable shared by all its lambdas. The copy gives each callback
            // its own number, so the picture matches its file name even if the drawing were to run
            // after the loop had moved on.
            int s = scheme;
            output.Write($"Textures/ConScheme_{s}.png", Png.Render(ControlSchemePainter.Width, ControlSchemePainter.Height, c => ControlSchemePainter.Paint(c, s, figure)));
        }
    }

    /// <summary>The interface kit atlas.</summary>
    public static AtlasImage BuildUi()
    {
        // A sprite's size appears twice, once in the spec and once in its drawing callback, and
        // the two must be changed together or the art will not fit its cell. Sliced entries carry
        // a border for stretching, while plain ones have none set here. The on and off or pressed
        // variants of a piece share size and border, so swapping them does not shift the layout.
        var specs = new List<SpriteSpec>
        {
            Sliced("panel", 160, 160, 60, c => UiPainter.Panel(c, 160, 160, Ink.Panel, Ink.PanelFrame, 48)),
            Sliced("panel_inner", 96, 96, 32, c => UiPainter.Panel(c, 96, 96, Colors.Hex("#FFFFFF"), Colors.Hex("#F6DDB0"), 28)),
            Sliced("panel_header", 160, 110, 50, c => UiPainter.BannerBar(c, 160, 110, Ink.Hot)),
            Sliced("toast_bg", 120, 80, 38, c => UiPainter.Track(c, 120, 80, Ink.Dark.WithAlpha(215))),
            Sliced("black_bg", 16, 16, 0, c => { using var p = Painter.Fill(SKColors.Black); c.DrawRect(0, 0, 16, 16, p); }),
            Sliced("white", 16, 16, 0, c => { using var p = Painter.Fill(SKColors.White); c.DrawRect(0, 0, 16, 16, p); }),
            Sliced("toggle_on", 150, 80, 38, c => UiPainter.Track(c, 150, 80, Ink.Go)),
            Sliced("toggle_off", 150, 80, 38, c => UiPainter.Track(c, 150, 80, Ink.Grey)),
            new("toggle_knob", 76, 76, c => UiPainter.Knob(c, 76)),
            new("check_on", 80, 80, c => UiPainter.Check(c, 80, true)),
            new("check_off", 80, 80, c => UiPainter.Check(c, 80, false)),
            Sliced("slider_bg", 120, 48, 22, c => UiPainter.Track(c, 120, 48, Colors.Hex("#E3D5C0"))),
            Sliced("slider_fill", 120, 48, 22, c => UiPainter.Track(c, 120, 48, Ink.Primary)),
            new("slider_knob", 84, 84, c => UiPainter.Knob(c, 84)),
            Sliced("tab_on", 160, 100, 44, c => UiPainter.Tab(c, 160, 100, true)),
            Sliced("tab_off", 160, 100, 44, c => UiPainter.Tab(c, 160, 100, false)),
            Sliced("list_on", 160, 100, 44, c => UiPainter.ListRow(c, 160, 100, true)),
            Sliced("list_off", 160, 100, 44, c => UiPainter.ListRow(c, 160, 100, false)),
            new("btn_close", 110, 110, c => UiPainter.Badge(c, 110, "close", Ink.Hot)),
            new("btn_close_pressed", 110, 110, c => UiPainter.Badge(c, 110, "close", Ink.Hot, true)),
            new("btn_back", 110, 110, c => UiPainter.Badge(c, 110, "back", Ink.Primary)),
            new("btn_back_pressed", 110, 110, c => UiPainter.Badge(c, 110, "back", Ink.Primary, true)),
            new("arrow_left", 110, 110, c => UiPainter.Badge(c, 110, "left", Ink.PanelFrame)),
            new("arrow_right", 110, 110, c => UiPainter.Badge(c, 110, "right", Ink.PanelFrame)),
            Sliced("cell1", 300, 360, 60, c => UiPainter.Cell(c, 300, 360, Ink.Primary, false)),
            Sliced("cell2", 300, 360, 60, c => UiPainter.Cell(c, 300, 360, Ink.Hot, false)),
            Sliced("cellbox1", 300, 360, 60, c => UiPainter.Cell(c, 300, 360, Ink.Primary, true)),
            Sliced("cellbox2", 300, 360, 60, c => UiPainter.Cell(c, 300, 360, Ink.Hot, true)),
            new("locknor", 120, 120, c => UiPainter.Lock(c, 120, false)),
            new("lockad", 120, 120, c => UiPainter.Lock(c, 120, true)),
            new("status0", 100, 100, c => UiPainter.Status(c, 100, 0)),
            new("status1", 100, 100, c => UiPainter.Status(c, 100, 1)),
            new("status2", 100, 100, c => UiPainter.Status(c, 100, 2)),
            new("baiqian", 72, 72, c => UiPainter.StatusCoin(c, 72, true)),
            new("heiqian", 72, 72, c => UiPainter.StatusCoin(c, 72, false)),
            new("s1", 720, 120, c => UiPainter.BannerBar(c, 720, 120, Ink.Violet)),
            new("s2", 720, 120, c => UiPainter.BannerBar(c, 720, 120, Ink.PanelFrame)),
            new("su", 140, 140, c => UiPainter.Badge(c, 140, "ufo", Ink.Violet)),
            new("sb", 140, 140, c => UiPainter.Badge(c, 140, "treasure", Ink.PanelFrame)),
            new("eye", 90, 60, c => MiniGamePainter.UfoEye(c, 90, 60)),
            Sliced("progress_bg", 120, 44, 22, c => UiPainter.Track(c, 120, 44, Ink.Dark.WithAlpha(120))),
            Sliced("progress_fill", 120, 44, 22, c => UiPainter.Track(c, 120, 44, Ink.Gold)),
            new("progress_plane", 80, 80, c => UiPainter.ProgressPlane(c, 80)),
            new("level_badge", 110, 110, c => { using var d = Paths.Circle(55, 55, 49); Painter.Shape(c, d, Ink.Primary, 5); }),
            new("red_point", 40, 40, c => { using var d = Paths.Circle(20, 20, 16); Painter.Shape(c, d, Ink.Hot, 4); }),
            new("dot_on", 32, 32, c => { using var d = Paths.Circle(16, 16, 12); Painter.Shape(c, d, Ink.PanelFrame, 3, false); }),
            new("dot_off", 32, 32, c => { using var d = Paths.Circle(16, 16, 12); Painter.Shape(c, d, Colors.Hex("#E3D5C0"), 3, false); }),
            new("rays", 400, 400, c => UiPainter.Rays(c, 400)),
            Sliced("outline_glow", 120, 120, 50, c => { using var p = Painter.Stroke(Colors.Hex("#FFE066"), 10); p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4); c.DrawRoundRect(new SKRect(12, 12, 108, 108), 36, 36, p); }),
            Sliced("coin_bar", 160, 80, 40, c => UiPainter.Track(c, 160, 80, Ink.Dark.WithAlpha(150))),
            new("glow_round", 128, 128, c => UiPainter.RoundGlow(c, 128)),
            new("fill_round", 128, 128, c => { using var p = Painter.Fill(SKColors.White); c.DrawCircle(64, 64, 60, p); }),
        };
        // Unlike a for loop, foreach gives each round fresh variables, so the callbacks can
        // capture color directly and each button keeps its own.
        foreach (var (name, color) in ButtonColors)
        {
            specs.Add(Sliced("btn_" + name, 200, 130, 56, c => UiPainter.Button(c, 200, 130, color, false)));
            specs.Add(Sliced("btn_" + name + "_pressed", 200, 130, 56, c => UiPainter.Button(c, 200, 130, color, true)));
        }
        return AtlasImage.Build("UI", 100, specs);
    }

    /// <summary>The icon atlas: a badge per glyph plus the four power-up timer icons and ring.</summary>
    public static AtlasImage BuildIcons()
    {
        // Every glyph name becomes an icon without further registration. A glyph that IconColor
        // does not list gets the Ink.Primary badge, so a new one needs an entry there only if it
        // should look different.
        var specs = Glyphs.Names.Select(g => new SpriteSpec("icon_" + g, 128, 128, c => UiPainter.Badge(c, 128, g, IconColor(g)))).ToList();
        // These sprites take their names straight from the power-up table, without the "icon_"
        // prefix, so changing a name in that table changes the sprite name too.
        foreach (var (name, glyph, color) in EffectsGenerator.PowerUps)
            specs.Add(new SpriteSpec(name, 110, 110, c => EffectsGenerator.Bubble(c, 110, glyph, color)));
        // A radius of 60 plus half the 12-wide stroke reaches 66, inside the 70 available from the
        // centre, so the ring is not clipped. The background below uses the same figures and so
        // lies exactly under the ring; change both together.
        specs.Add(new SpriteSpec("timer_ring", 140, 140, c => { using var p = Painter.Stroke(Ink.Light, 12); c.DrawCircle(70, 70, 60, p); }));
        specs.Add(new SpriteSpec("timer_bg", 140, 140, c => { using var p = Painter.Stroke(Ink.Dark.WithAlpha(110), 12); c.DrawCircle(70, 70, 60, p); }));
        return AtlasImage.Build("Icons", 100, specs);
    }

    /// <summary>
    /// Describes a sprite whose corners keep their size while the middle stretches. The border is
    /// the wanted corner size in pixels, and 0 means no fixed corners.
    /// </summary>
    private static SpriteSpec Sliced(string name, int w, int h, int border, Action<SKCanvas> draw)
    {
        // Each border is held to one pixel less than half the side, so opposite borders cannot
        // meet and at least two pixels remain to stretch when the side is even. For "progress_bg",
        // 120 by 44 with a border of 22, bx stays 22 and by drops to 21, leaving 44 - 42 = 2 rows.
        int bx = Math.Min(border, w / 2 - 1), by = Math.Min(border, h / 2 - 1);
        // Opposite sides get the same value, with horizontal and vertical borders alternating.
        // Zero is handled apart because the limit above would turn negative for a side shorter
        // than two pixels.
        return new SpriteSpec(name, w, h, draw) { Border = border == 0 ? [0, 0, 0, 0] : [bx, by, bx, by] };
    }
}
