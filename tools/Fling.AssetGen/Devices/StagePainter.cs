/*
 * Draws the fixed and turning parts of a level, one method per sprite, onto a canvas whose origin
 * is the sprite's top-left corner. The methods keep no state; Inset gives several of them the same
 * margin, and Hub is both a sprite of its own and the pin that bars, crosses, rings, squares and
 * the see-saw stand draw last. Patterned slabs and pillars are filled, patterned, shaded and then
 * outlined, in that order, so the outline stays on top.
 */
using Fling.AssetGen.Drawing;
using Fling.AssetGen.Palette;
using SkiaSharp;

namespace Fling.AssetGen.Devices;

/// <summary>Paints the fixed parts of a level: platforms, goal, edges, pillars, bars and hangers.</summary>
public static class StagePainter
{
    /// <summary>
    /// Outline width and margin in one: half of a centred stroke, 1.75 pixels, falls outside the
    /// shape and still fits in the sprite.
    /// </summary>
    private const float Line = 3.5f;

    /// <summary>The green start platform with a chevron band.</summary>
    public static void StartPlatform(SKCanvas c, int w, int h)
    {
        var r = Inset(w, h);
        using var slab = Paths.RoundRect(r, r.Height * 0.35f);
        using (var p = Painter.Fill(DeviceColors.Start)) c.DrawPath(slab, p);
        Painter.Pattern(c, slab, (cv, b) =>
        {
            using var band = Painter.Fill(Colors.Lighten(DeviceColors.Start, 0.35f));
            // Each chevron is 24 pixels long and the next starts 34 further on, leaving gaps of
            // 10. The last may start just over 20 pixels before the right bound, so its tip can
            // run past it and relies on Pattern to be cut.
            for (float x = b.Left + 16; x < b.Right - 20; x += 34)
                cv.DrawPath(Paths.Polygon(new(x, b.Top + b.Height * 0.3f), new(x + 12, b.Top + b.Height * 0.3f), new(x + 24, b.MidY + 4), new(x + 12, b.Bottom - b.Height * 0.2f), new(x, b.Bottom - b.Height * 0.2f), new(x + 12, b.MidY + 4)), band);
        });
        Painter.Shade(c, slab);
        Painter.Outline(c, slab, Colors.Outline(DeviceColors.Start), Line);
    }

    /// <summary>The end bar: a tall chequered goal post with a pennant.</summary>
    public static void EndBar(SKCanvas c, int w, int h)
    {
        // The top 40 pixels are left for the ball, which spans y 6 to 42 and so sits right on the
        // pole.
        var pole = new SKRect(Line, Line + 40, w - Line, h - Line);
        using var path = Paths.RoundRect(pole, 10);
        using (var p = Painter.Fill(Ink.Light)) c.DrawPath(path, p);
        Painter.Pattern(c, path, (cv, b) =>
        {
            using var dark = Painter.Fill(Ink.Dark);
            float s = b.Width / 2;
            // Two columns of squares, with one dark square per row that changes sides; the light
            // fill supplies the others. A width of 43 gives squares of 21.5 pixels.
            for (int j = 0; j * s < b.Height; j++) cv.DrawRect(b.Left + (j % 2) * s, b.Top + j * s, s, s, dark);
        });
        Painter.Outline(c, path, Ink.Dark, Line);
        using var ball = Paths.Circle(w / 2f, 24, 18);
        Painter.Shape(c, ball, DeviceColors.Yellow, Line);
    }

    /// <summary>The drop zone edge: a tileable band of soft warning stripes.</summary>
    public static void DropEdge(SKCanvas c, int w, int h)
    {
        // There is no margin at the sides, so the yellow band and its edge lines reach both ends
        // of the sprite.
        var r = new SKRect(0, Line, w, h - Line);
        using (var p = Painter.Fill(DeviceColors.Yellow)) c.DrawRect(r, p);
        // Each stripe leans right by 0.6 h. Starting at -h lets a stripe that begins outside reach
        // in at the top: for h = 38 the first one's upper edge spans -15.2 to 7.6.
        using (var stripe = Painter.Fill(Ink.Dark.WithAlpha(220)))
            for (float x = -h; x < w; x += h * 1.2f)
                c.DrawPath(Paths.Polygon(new(x, r.Bottom), new(x + h * 0.6f, r.Bottom), new(x + h * 1.2f, r.Top), new(x + h * 0.6f, r.Top)), stripe);
        using var edge = Painter.Stroke(Colors.Outline(DeviceColors.Yellow), Line);
        c.DrawLine(0, r.Top, w, r.Top, edge);
        c.DrawLine(0, r.Bottom, w, r.Bottom, edge);
    }

    /// <summary>A plain pillar in the colour given.</summary>
    public static void Pillar(SKCanvas c, int w, int h, SKColor color)
    {
        var r = Inset(w, h);
        using var shaft = Paths.RoundRect(r, r.Width * 0.3f);
        using (var p = Painter.Fill(color)) c.DrawPath(shaft, p);
        Painter.Pattern(c, shaft, (cv, b) =>
        {
            using var ring = Painter.Fill(Colors.Lighten(color, 0.3f));
            // Stopping 10 pixels before the bottom leaves room for a whole 8-pixel ring. A height
            // of 250 gives six rings, from y = 27.5 to 227.5.
            for (float y = b.Top + 24; y < b.Bottom - 10; y += 40) cv.DrawRect(b.Left, y, b.Width, 8, ring);
        });
        Painter.Shade(c, shaft);
        Painter.Outline(c, shaft, Colors.Outline(color), Line);
    }

    /// <summary>A straight bar with a hub in the middle (spin bars, see-saw planks).</summary>
    public static void Bar(SKCanvas c, int w, int h, SKColor color, bool hub)
    {
        var r = Inset(w, h);
        using var bar = Paths.Capsule(r);
        Painter.Shape(c, bar, color, Line);
        // The pin is 0.8 of the bar's inner height across, so it stays within the bar: 24.8 of 31
        // pixels for a 38-pixel sprite.
        if (hub) Hub(c, r.MidX, r.MidY, r.Height * 0.4f);
    }

    /// <summary>A four-armed spinning cross.</summary>
    public static void Cross(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, t = h * 0.11f;
        using var cross = new SKPath();
        cross.AddRoundRect(new SKRect(Line, cy - t / 2, w - Line, cy + t / 2), t / 2, t / 2);
        cross.AddRoundRect(new SKRect(cx - t / 2, Line, cx + t / 2, h - Line), t / 2, t / 2);
        // The two bars are merged so that no outline crosses the middle; if Simplify returns null,
        // the unmerged shape is used.
        using var merged = cross.Simplify() ?? new SKPath(cross);
        Painter.Shape(c, merged, DeviceColors.Violet, Line);
        Hub(c, cx, cy, t * 0.55f);
    }

    /// <summary>A ring that spins around its centre.</summary>
    public static void Ring(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, outer = w / 2f - Line, inner = outer * 0.72f;
        // With the even-odd rule the area inside both circles counts as outside, which makes the
        // hole. The default winding rule would fill it, as both circles run the same way.
        using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
        ring.AddCircle(cx, cy, outer);
        ring.AddCircle(cx, cy, inner);
        Painter.Shape(c, ring, DeviceColors.Blue, Line);
        using var spoke = Painter.Stroke(DeviceColors.Metal, 6);
        // The spoke spans the hole from rim to rim, giving the pin something to sit on.
        c.DrawLine(cx - inner, cy, cx + inner, cy, spoke);
        Hub(c, cx, cy, outer * 0.14f);
    }

    /// <summary>A square frame that spins around its centre.</summary>
    public static void Square(SKCanvas c, int w, int h)
    {
        var r = Inset(w, h);
        using var frame = new SKPath { FillType = SKPathFillType.EvenOdd };
        frame.AddRoundRect(r, 18, 18);
        // SKRect is a value type, so shrinking this copy leaves r intact for the pin below. At 175
        // pixels the frame is 168 * 0.16 = 26.88 thick.
        var hole = r;
        hole.Inflate(-r.Width * 0.16f, -r.Height * 0.16f);
        frame.AddRoundRect(hole, 10, 10);
        Painter.Shape(c, frame, DeviceColors.Red, Line);
        Hub(c, r.MidX, r.MidY, r.Width * 0.08f);
    }

    /// <summary>The round metal pin things turn on.</summary>
    public static void Hub(SKCanvas c, float cx, float cy, float rad)
    {
        using var hub = Paths.Circle(cx, cy, rad);
        Painter.Shape(c, hub, DeviceColors.Metal, Line);
        using var bolt = Painter.Fill(Colors.Darken(DeviceColors.Metal, 0.3f));
        c.DrawCircle(cx, cy, rad * 0.35f, bolt);
    }

    /// <summary>The see-saw's triangular stand.</summary>
    public static void SeesawBase(SKCanvas c, int w, int h)
    {
        using var tri = Paths.Polygon(new(w / 2f, Line + 6), new(w - Line - 4, h - Line), new(Line + 4, h - Line));
        Painter.Shape(c, tri, DeviceColors.Wood, Line);
        // The pin covers y 7.5 to 27.5 and so hides the stand's tip at 9.5.
        Hub(c, w / 2f, Line + 14, 10);
    }

    /// <summary>One chain link, a rounded ring standing upright.</summary>
    public static void ChainLink(SKCanvas c, int w, int h)
    {
        using var link = Painter.Stroke(DeviceColors.Metal, w * 0.28f);
        c.DrawRoundRect(new SKRect(w * 0.18f, w * 0.18f, w * 0.82f, h - w * 0.18f), w * 0.3f, w * 0.3f, link);
        using var edge = Painter.Stroke(Colors.Outline(DeviceColors.Metal), 1.5f);
        // This thin line follows the outer rim of the metal: the thick stroke is centred at 0.18 w
        // and is 0.28 w wide, so its outside lies at 0.18 - 0.14 = 0.04 w.
        c.DrawRoundRect(new SKRect(w * 0.04f, w * 0.04f, w * 0.96f, h - w * 0.04f), w * 0.4f, w * 0.4f, edge);
    }

    /// <summary>A golden chandelier with candles.</summary>
    public static void Chandelier(SKCanvas c, int w, int h)
    {
        SKColor gold = Colors.Hex("#FFC83D");
        using var arms = new SKPath();
        arms.MoveTo(w * 0.08f, h * 0.45f);
        // The control point lies below the sprite, but the curve sinks only halfway to it: (0.45 +
        // 1.05) / 2 = 0.75 of the height.
        arms.QuadTo(w * 0.5f, h * 1.05f, w * 0.92f, h * 0.45f);
        using (var stroke = Painter.Stroke(gold, 10)) c.DrawPath(arms, stroke);
        using (var stroke = Painter.Stroke(Colors.Outline(gold), 2)) c.DrawPath(arms, stroke);
        using var body = Paths.Oval(new SKRect(w * 0.38f, h * 0.18f, w * 0.62f, h * 0.8f));
        Painter.Shape(c, body, gold, Line);
        foreach (float x in new[] { 0.1f, 0.3f, 0.7f, 0.9f })
        {
            // The arms hang lower towards the middle, so the inner candles start lower. The exact
            // comparison works because the list holds the same literals; change both together.
            float top = x is 0.1f or 0.9f ? h * 0.22f : h * 0.42f;
            using var candle = Paths.RoundRect(new SKRect(w * x - 7, top, w * x + 7, top + h * 0.22f), 3);
            Painter.Shape(c, candle, Ink.Light, 2.5f, false);
            // The glow goes under the flame, so it must be drawn first.
            Painter.Glow(c, w * x, top - 8, 16, Colors.Hex("#FFE066").WithAlpha(200));
            using var flame = Paths.Oval(new SKRect(w * x - 4, top - 16, w * x + 4, top - 2));
            Painter.Shape(c, flame, Colors.Hex("#FF9F1C"), 0, false);
        }
        using var gem = Paths.Star(w / 2f, h * 0.88f, 12, 6, 4);
        Painter.Shape(c, gem, Colors.Hex("#7CF0FF"), 2, false);
    }

    private static SKRect Inset(int w, int h) => new(Line, Line, w - Line, h - Line);
}
