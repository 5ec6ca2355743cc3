/*
 * Draws a head in layers, back to front: the rear of the hat, the face circle, optional cheeks,
 * eyes, mouth, then the front of the hat. Paint works out the centre and radius once and passes
 * them on, and the helpers place features mostly as fractions of that radius, so the face scales
 * with the head. Later layers cover earlier ones, so the order of the calls decides the picture.
 * Nothing is kept between calls; the design passed in picks each variant.
 */
using Fling.AssetGen.Drawing;
using Fling.AssetGen.Palette;
using SkiaSharp;

namespace Fling.AssetGen.Skins;

/// <summary>Paints a head: the face circle, its features and the hat above it.</summary>
public static class HeadPainter
{
    /// <summary>Paints into a head sprite of w × h pixels; the face circle sits on the pivot.</summary>
    public static void Paint(SKCanvas c, float w, float h, SkinDesign d)
    {
        // Canvas y grows downwards, so a height measured from the bottom of the sprite is
        // subtracted from h.
        float cx = w / 2, cy = h - Figure.PixelsPerUnit * Figure.HeadCentreFromBottom;
        // The radius gives up half the outline (2.25) plus one pixel, the same 3.25 margin
        // PartPainter uses as Inset, so the stroke around the circle stays within the head radius.
        float r = Figure.HeadRadius * Figure.PixelsPerUnit - PartPainter.OutlineWidth / 2 - 1;
        HatPainter.PaintBehind(c, cx, cy, r, d);
        using (var face = Paths.Circle(cx, cy, r)) Painter.Shape(c, face, d.Tone, PartPainter.OutlineWidth);
        if (d.Cheeks) Cheeks(c, cx, cy, r);
        PaintEyes(c, cx, cy, r, d);
        PaintMouth(c, cx, cy, r, d);
        HatPainter.PaintFront(c, cx, cy, r, d);
    }

    private static void Cheeks(SKCanvas c, float cx, float cy, float r)
    {
        // The alpha of 110 out of 255 lets the skin tone show through. The ovals reach at most
        // about 0.81 r from the centre, so they stay inside the face without a clip.
        using var p = Painter.Fill(Colors.Hex("#FF7A8A").WithAlpha(110));
        c.DrawOval(new SKRect(cx - r * 0.78f, cy + r * 0.12f, cx - r * 0.42f, cy + r * 0.34f), p);
        c.DrawOval(new SKRect(cx + r * 0.42f, cy + r * 0.12f, cx + r * 0.78f, cy + r * 0.34f), p);
    }

    private static void PaintEyes(SKCanvas c, float cx, float cy, float r, SkinDesign d)
    {
        // Eye centres sit 0.36 r either side of the middle, and size is the unit for the eye
        // shapes below.
        float ex = r * 0.36f, ey = cy - r * 0.08f, size = r * 0.15f;
        // The channels are bytes summed as int, so the total cannot overflow. Tone #2F3142 gives
        // 47 + 49 + 66 = 162 and gets light ink; #8D5524 gives 262 and gets dark. PaintMouth
        // repeats this test, so change both together or eyes and mouth may differ in colour.
        SKColor ink = d.Tone.Red + d.Tone.Green + d.Tone.Blue < 200 ? Ink.Light : Ink.Dark;
        using var fill = Painter.Fill(ink);
        using var line = Painter.Stroke(ink, size * 0.75f);
        // s is -1 for the eye on the left of the canvas and 1 for the right; multiplying an x
        // offset by s mirrors it about the middle of the face.
        foreach (int s in new[] { -1, 1 })
        {
            float x = cx + s * ex;
            switch (d.Eyes)
            {
                case Eyes.Dots:
                    c.DrawOval(new SKRect(x - size * 0.8f, ey - size * 1.1f, x + size * 0.8f, ey + size * 1.1f), fill);
                    Sparkle(c, x - size * 0.25f, ey - size * 0.45f, size * 0.32f);
                    break;
                case Eyes.Happy:
                    Arc(c, x, ey + size * 0.3f, size * 1.1f, true, line);
                    break;
                case Eyes.Big:
                    // White, rim, pupil and sparkle must be painted in this order. A radius of 2 ×
                    // size is 0.3 r, so the two whites stop 0.06 r short of the centre line and do
                    // not touch. The pupils shift outwards by s, while both sparkles stay up and
                    // to the left.
                    using (var white = Painter.Fill(Ink.Light)) c.DrawCircle(x, ey, size * 2.0f, white);
                    using (var rim = Painter.Stroke(Ink.Dark, 2.5f)) c.DrawCircle(x, ey, size * 2.0f, rim);
                    using (var pupil = Painter.Fill(Ink.Dark)) c.DrawCircle(x + s * size * 0.3f, ey + size * 0.2f, size * 1.1f, pupil);
                    Sparkle(c, x + s * size * 0.05f - size * 0.3f, ey - size * 0.3f, size * 0.4f);
                    break;
                case Eyes.Sleepy:
                    Arc(c, x, ey - size * 0.3f, size * 1.1f, false, line);
                    break;
                // The guarded case must come before the plain one: the right eye becomes a closed
                // arc and the left falls through to the open dot below.
                case Eyes.Wink when s > 0:
                    Arc(c, x, ey + size * 0.3f, size * 1.1f, true, line);
                    break;
                case Eyes.Wink:
                    c.DrawOval(new SKRect(x - size * 0.8f, ey - size * 1.1f, x + size * 0.8f, ey + size * 1.1f), fill);
                    Sparkle(c, x - size * 0.25f, ey - size * 0.45f, size * 0.32f);
                    break;
                case Eyes.Angry:
                    c.DrawCircle(x, ey + size * 0.2f, size * 0.85f, fill);
                    c.DrawLine(x - s * size * 1.2f, ey - size * 1.6f, x + s * size * 1.1f, ey - size * 0.8f, line);
                    break;
                case Eyes.Cross:
                    c.DrawLine(x - size, ey - size, x + size, ey + size, line);
                    c.DrawLine(x - size, ey + size, x + size, ey - size, line);
                    break;
            }
        }
        // Visor and shades have no case in the loop, so no single eyes are drawn for them; each is
        // one shape across both eyes, painted once here.
        if (d.Eyes == Eyes.Visor) Visor(c, cx, ey, r);
        if (d.Eyes == Eyes.Shades) Shades(c, cx, ey, r, size);
    }

    private static void Visor(SKCanvas c, float cx, float ey, float r)
    {
        var rect = new SKRect(cx - r * 0.72f, ey - r * 0.24f, cx + r * 0.72f, ey + r * 0.2f);
        using var visor = Paths.Capsule(rect);
        Painter.Gradient(c, visor, Colors.Hex("#7CF0FF"), Colors.Hex("#3FA9F5"), 3);
        using var glint = Painter.Fill(Ink.Light.WithAlpha(200));
        c.DrawRoundRect(new SKRect(rect.Left + r * 0.15f, rect.Top + r * 0.08f, rect.Left + r * 0.5f, rect.Top + r * 0.16f), 3, 3, glint);
    }

    private static void Shades(SKCanvas c, float cx, float ey, float r, float size)
    {
        using var fill = Painter.Fill(Ink.Dark);
        c.DrawRoundRect(new SKRect(cx - r * 0.7f, ey - size * 1.2f, cx - r * 0.08f, ey + size * 1.2f), size, size, fill);
        c.DrawRoundRect(new SKRect(cx + r * 0.08f, ey - size * 1.2f, cx + r * 0.7f, ey + size * 1.2f), size, size, fill);
        // This overload takes width and height. The bridge spans -0.12 r to 0.12 r and so reaches
        // 0.04 r into each lens, enough to close the gap left by the rounded lens corners.
        c.DrawRect(cx - r * 0.12f, ey - size * 0.8f, r * 0.24f, size * 0.5f, fill);
        using var glint = Painter.Fill(Ink.Light.WithAlpha(170));
        // Both glints start 0.12 r in from the left edge of their lens, not mirrored, so the light
        // seems to come from one side.
        c.DrawRect(cx - r * 0.58f, ey - size * 0.7f, r * 0.16f, size * 0.4f, glint);
        c.DrawRect(cx + r * 0.2f, ey - size * 0.7f, r * 0.16f, size * 0.4f, glint);
    }

    private static void PaintMouth(SKCanvas c, float cx, float cy, float r, SkinDesign d)
    {
        float my = cy + r * 0.36f, mw = r * 0.34f;
        SKColor ink = d.Tone.Red + d.Tone.Green + d.Tone.Blue < 200 ? Ink.Light : Ink.Dark;
        using var line = Painter.Stroke(ink, r * 0.09f);
        using var fill = Painter.Fill(ink);
        // Mouth.None matches no case, so nothing is drawn.
        switch (d.Mouth)
        {
            case Mouth.Smile:
                Arc(c, cx, my - mw * 0.3f, mw, false, line);
                break;
            case Mouth.Grin or Mouth.Fangs:
                using (var grin = new SKPath())
                {
                    // The outline runs along the upper lip and back along the lower one. A
                    // quadratic curve passes halfway to its control point, so the lower lip
                    // bottoms out at my + 0.475 mw, not at 1.3 mw.
                    grin.MoveTo(cx - mw * 1.1f, my - mw * 0.35f);
                    grin.QuadTo(cx, my - mw * 0.15f, cx + mw * 1.1f, my - mw * 0.35f);
                    grin.QuadTo(cx, my + mw * 1.3f, cx - mw * 1.1f, my - mw * 0.35f);
                    grin.Close();
                    c.DrawPath(grin, fill);
                    using var teeth = Painter.Fill(Ink.Light);
                    if (d.Mouth == Mouth.Fangs)
                    {
                        // Teeth are not clipped to the mouth, so their size must fit it. The fang
                        // tips end at my + 0.25 mw, where the lower lip is at about 0.29 mw.
                        c.DrawPath(Paths.Polygon(new(cx - mw * 0.7f, my - mw * 0.3f), new(cx - mw * 0.35f, my - mw * 0.3f), new(cx - mw * 0.52f, my + mw * 0.25f)), teeth);
                        c.DrawPath(Paths.Polygon(new(cx + mw * 0.7f, my - mw * 0.3f), new(cx + mw * 0.35f, my - mw * 0.3f), new(cx + mw * 0.52f, my + mw * 0.25f)), teeth);
                    }
                    else c.DrawRect(cx - mw * 0.75f, my - mw * 0.3f, mw * 1.5f, mw * 0.28f, teeth);
                }
                break;
            case Mouth.Open:
                c.DrawOval(new SKRect(cx - mw * 0.45f, my - mw * 0.35f, cx + mw * 0.45f, my + mw * 0.6f), fill);
                using (var tongue = Painter.Fill(Colors.Hex("#FF7A8A"))) c.DrawOval(new SKRect(cx - mw * 0.3f, my + mw * 0.15f, cx + mw * 0.3f, my + mw * 0.55f), tongue);
                break;
            case Mouth.Flat:
                c.DrawLine(cx - mw * 0.6f, my, cx + mw * 0.6f, my, line);
                break;
            case Mouth.Tongue:
                Arc(c, cx, my - mw * 0.3f, mw, false, line);
                // The smile's lowest point is my + 0.35 mw. The tongue starts at 0.25 mw and is
                // painted afterwards, so it overlaps the line and seems to hang from it.
                using (var tongue = Painter.Fill(Colors.Hex("#FF7A8A")))
                    c.DrawRoundRect(new SKRect(cx + mw * 0.05f, my + mw * 0.25f, cx + mw * 0.6f, my + mw * 0.85f), mw * 0.28f, mw * 0.28f, tongue);
                break;
            case Mouth.Beak:
                using (var beak = Paths.Polygon(new(cx - mw * 0.7f, my - mw * 0.55f), new(cx + mw * 0.7f, my - mw * 0.55f), new(cx, my + mw * 0.45f)))
                    Painter.Shape(c, beak, Colors.Hex("#FFA62B"), 3, false);
                break;
        }
    }

    /// <summary>
    /// Draws a curve between x - half and x + half; up bends the middle towards the top of the
    /// canvas, giving closed happy eyes, and false gives a smile. The control point is 1.3 × half
    /// away, so the curve itself rises or dips by 0.65 × half.
    /// </summary>
    private static void Arc(SKCanvas c, float x, float y, float half, bool up, SKPaint line)
    {
        using var path = new SKPath();
        path.MoveTo(x - half, y);
        path.QuadTo(x, up ? y - half * 1.3f : y + half * 1.3f, x + half, y);
        c.DrawPath(path, line);
    }

    private static void Sparkle(SKCanvas c, float x, float y, float r)
    {
        using var p = Painter.Fill(Ink.Light);
        c.DrawCircle(x, y, r, p);
    }
}
