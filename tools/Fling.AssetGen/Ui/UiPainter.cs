using Fling.AssetGen.Drawing;
using Fling.AssetGen.Effects;
using Fling.AssetGen.Palette;
using SkiaSharp;

namespace Fling.AssetGen.Ui;

/// <summary>Paints the interface pieces: panels, buttons, switches, frames and badges.</summary>
public static class UiPainter
{
    private const float Line = 5;

    /// <summary>A cream panel with a thick rounded frame.</summary>
    public static void Panel(SKCanvas c, int w, int h, SKColor body, SKColor frame, float radius)
    {
        using var outer = Paths.RoundRect(new SKRect(Line, Line, w - Line, h - Line), radius);
        Painter.Shape(c, outer, frame, Line, false);
        using var inner = Paths.RoundRect(new SKRect(Line + 12, Line + 12, w - Line - 12, h - Line - 16), radius - 10);
        using (var p = Painter.Fill(body)) c.DrawPath(inner, p);
    }

    /// <summary>A chunky button with a lip; pressed buttons sink and lose the lip.</summary>
    public static void Button(SKCanvas c, int w, int h, SKColor color, bool pressed)
    {
        float lip = pressed ? 3 : 12, top = pressed ? Line + 9 : Line;
        using var baseShape = Paths.RoundRect(new SKRect(Line, top, w - Line, h - Line), (h - Line * 2) * 0.4f);
        Painter.Shape(c, baseShape, Colors.Darken(color, 0.22f), Line, false);
        using var face = Paths.RoundRect(new SKRect(Line, top, w - Line, h - Line - lip), (h - Line * 2 - lip) * 0.4f);
        using (var p = Painter.Fill(pressed ? Colors.Darken(color, 0.06f) : color)) c.DrawPath(face, p);
        using var gloss = Painter.Fill(Ink.Light.WithAlpha(70));
        c.DrawRoundRect(new SKRect(Line + 14, top + 8, w - Line - 14, top + (h - lip) * 0.32f), 10, 10, gloss);
        Painter.Outline(c, baseShape, Colors.Outline(color), Line);
    }

    /// <summary>A pill track for toggles and sliders.</summary>
    public static void Track(SKCanvas c, int w, int h, SKColor color)
    {
        using var track = Paths.Capsule(new SKRect(Line, Line, w - Line, h - Line));
        Painter.Shape(c, track, color, Line, false);
        using var inset = Painter.Fill(new SKColor(0, 0, 0, 28));
        c.DrawRoundRect(new SKRect(Line + 4, Line + 3, w - Line - 4, h * 0.45f), h * 0.2f, h * 0.2f, inset);
    }

    /// <summary>A round white knob.</summary>
    public static void Knob(SKCanvas c, int w)
    {
        using var knob = Paths.Circle(w / 2f, w / 2f, w / 2f - Line);
        Painter.Shape(c, knob, Ink.Light, Line);
    }

    /// <summary>A tick box, checked or not.</summary>
    public static void Check(SKCanvas c, int w, bool on)
    {
        using var box = Paths.RoundRect(new SKRect(Line, Line, w - Line, w - Line), w * 0.22f);
        Painter.Shape(c, box, on ? Ink.Go : Ink.Light, Line, false);
        if (on) Glyphs.Paint(c, "check", new SKRect(0, 0, w, w), Ink.Light);
    }

    /// <summary>A tab: the selected one is bright, the others muted.</summary>
    public static void Tab(SKCanvas c, int w, int h, bool on)
    {
        SKColor color = on ? Ink.PanelFrame : Colors.Hex("#F3D9A8");
        using var tab = new SKPath();
        var rr = new SKRoundRect();
        float r = h * 0.4f;
        rr.SetRectRadii(new SKRect(Line, Line, w - Line, h), [new(r, r), new(r, r), new(0, 0), new(0, 0)]);
        tab.AddRoundRect(rr);
        Painter.Shape(c, tab, color, Line, false);
    }

    /// <summary>A row of a vertical choice list: rounded at all four corners, unlike a tab.</summary>
    public static void ListRow(SKCanvas c, int w, int h, bool on)
    {
        using var row = Paths.RoundRect(new SKRect(Line, Line, w - Line, h - Line), h * 0.4f);
        Painter.Shape(c, row, on ? Ink.PanelFrame : Colors.Hex("#F3D9A8"), Line, false);
    }

    /// <summary>A soft white ring for round buttons (the template tints it), drawn in a square cell so it stays round.</summary>
    public static void RoundGlow(SKCanvas c, int w)
    {
        using var glow = Painter.Stroke(SKColors.White, w * 0.07f);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.025f);
        c.DrawCircle(w / 2f, w / 2f, w * 0.4f, glow);
    }

    /// <summary>A round button holding a glyph.</summary>
    public static void Badge(SKCanvas c, int w, string glyph, SKColor color, bool pressed = false)
    {
        float sink = pressed ? 4 : 0;
        using var shadow = Paths.Circle(w / 2f, w / 2f + 5, w / 2f - Line - 2);
        using (var p = Painter.Fill(Colors.Darken(color, 0.25f))) c.DrawPath(shadow, p);
        using var disc = Paths.Circle(w / 2f, w / 2f - 2 + sink, w / 2f - Line - 2);
        Painter.Shape(c, disc, pressed ? Colors.Darken(color, 0.08f) : color, Line);
        float inset = w * 0.22f;
        Glyphs.Paint(c, glyph, new SKRect(inset, inset - 2 + sink, w - inset, w - inset - 2 + sink), Ink.Light);
    }

    /// <summary>A skin cell frame: closed cells are coloured cards, open ones are light with a coloured rim.</summary>
    public static void Cell(SKCanvas c, int w, int h, SKColor color, bool open)
    {
        using var card = Paths.RoundRect(new SKRect(Line, Line, w - Line, h - Line), 34);
        Painter.Shape(c, card, open ? Colors.Lighten(color, 0.8f) : color, Line, false);
        using var rim = Painter.Stroke(open ? color : Colors.Lighten(color, 0.35f), 8);
        c.DrawRoundRect(new SKRect(Line + 10, Line + 10, w - Line - 10, h - Line - 10), 26, 26, rim);
        if (!open)
        {
            using var dots = Painter.Fill(Colors.Lighten(color, 0.2f));
            for (int i = 0; i < 5; i++) for (int j = 0; j < 6; j++) c.DrawCircle(40 + i * 28 + (j % 2) * 14, 40 + j * 28, 4, dots);
        }
    }

    /// <summary>A padlock badge; the video lock carries a small play mark.</summary>
    public static void Lock(SKCanvas c, int w, bool video)
    {
        Glyphs.Paint(c, "lock", new SKRect(0, 0, w, w), Colors.Outline(Ink.Grey));
        Glyphs.Paint(c, "lock", new SKRect(4, 2, w - 4, w - 6), video ? Ink.Hot : Ink.Grey);
        if (!video) return;
        using var disc = Paths.Circle(w * 0.74f, w * 0.74f, w * 0.2f);
        Painter.Shape(c, disc, Ink.Light, 3, false);
        Glyphs.Paint(c, "play", new SKRect(w * 0.62f, w * 0.62f, w * 0.88f, w * 0.88f), Ink.Hot);
    }

    /// <summary>An achievement state icon: 0 in progress, 1 ready, 2 collected.</summary>
    public static void Status(SKCanvas c, int w, int status)
    {
        (string glyph, SKColor color) = status switch { 0 => ("more", Ink.Grey), 1 => ("gift", Ink.Gold), _ => ("check", Ink.Go) };
        Badge(c, w, glyph, color);
    }

    /// <summary>A coin: light for rewards still to earn, dark once paid out.</summary>
    public static void StatusCoin(SKCanvas c, int w, bool light)
    {
        if (light) CoinPainter.Gold(c, w);
        else CoinPainter.Coin(c, w, Colors.Hex("#8C8FA3"), Colors.Hex("#5F6275"));
    }

    /// <summary>A flat banner bar for announcements (filled horizontally by the game).</summary>
    public static void BannerBar(SKCanvas c, int w, int h, SKColor color)
    {
        using var bar = Paths.Capsule(new SKRect(Line, Line, w - Line, h - Line));
        Painter.Shape(c, bar, color, Line);
        using var stripe = Painter.Fill(Colors.Lighten(color, 0.25f));
        c.DrawRect(h * 0.5f, h * 0.62f, w - h, 6, stripe);
    }

    /// <summary>The level progress bar's plane, nose up.</summary>
    public static void ProgressPlane(SKCanvas c, int w)
    {
        float cx = w / 2f;
        using var body = Paths.Capsule(new SKRect(cx - w * 0.12f, w * 0.06f, cx + w * 0.12f, w * 0.9f));
        using var wings = Paths.Polygon(new(cx, w * 0.32f), new(w * 0.94f, w * 0.58f), new(w * 0.94f, w * 0.68f), new(cx, w * 0.56f), new(w * 0.06f, w * 0.68f), new(w * 0.06f, w * 0.58f));
        using var tail = Paths.Polygon(new(cx, w * 0.74f), new(w * 0.72f, w * 0.92f), new(w * 0.28f, w * 0.92f));
        Painter.Shape(c, wings, Ink.Primary, 3, false);
        Painter.Shape(c, tail, Ink.Primary, 3, false);
        Painter.Shape(c, body, Ink.Light, 3, false);
        using var window = Painter.Fill(Ink.Primary);
        c.DrawCircle(cx, w * 0.24f, w * 0.06f, window);
    }

    /// <summary>Soft rotating rays behind the worn skin.</summary>
    public static void Rays(SKCanvas c, int w)
    {
        float cx = w / 2f;
        using var ray = Painter.Fill(Colors.Hex("#FFE066").WithAlpha(150));
        for (int i = 0; i < 12; i++)
        {
            double a0 = i * Math.PI / 6, a1 = a0 + Math.PI / 14;
            c.DrawPath(Paths.Polygon(new(cx, cx), new(cx + cx * (float)Math.Cos(a0), cx + cx * (float)Math.Sin(a0)), new(cx + cx * (float)Math.Cos(a1), cx + cx * (float)Math.Sin(a1))), ray);
        }
        Painter.Glow(c, cx, cx, cx * 0.6f, Ink.Light.WithAlpha(200));
    }
}
