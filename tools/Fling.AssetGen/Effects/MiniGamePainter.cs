/*
 * Draws the saucer's pieces, the treasure chest and the rocket as separate sprites on a caller's
 * canvas. Each method builds its picture from back to front, letting later shapes hide the raw
 * edges of earlier ones, so reordering the draws changes the result. Positions are fractions of w
 * and h, while the main outlines share one fixed pixel width. EffectsGenerator paints the chest at
 * two sizes and the other pieces at one.
 */
using Fling.AssetGen.Drawing;
using Fling.AssetGen.Palette;
using SkiaSharp;

namespace Fling.AssetGen.Effects;

/// <summary>Paints the flying saucer, the treasure box and the supply rocket.</summary>
public static class MiniGamePainter
{
    /// <summary>
    /// Outline width in pixels, also used as the inset from the sprite's edge. It does not scale,
    /// so the chest's outline is relatively heavier at 125 × 100 than at 200 × 160.
    /// </summary>
    private const float Line = 5;

    /// <summary>The saucer's body: a domed disc with lights.</summary>
    public static void UfoBody(SKCanvas c, int w, int h)
    {
        using var dome = Paths.Oval(new SKRect(w * 0.28f, h * 0.05f, w * 0.72f, h * 0.75f));
        Painter.Gradient(c, dome, Colors.Hex("#CFF6FF"), Colors.Hex("#7CCBF2"), Line);
        // The disc starts at 0.42 h and the dome ends at 0.75 h, so painting the disc second hides
        // the dome's lower part.
        using var disc = Paths.Oval(new SKRect(Line, h * 0.42f, w - Line, h - Line));
        Painter.Shape(c, disc, Colors.Hex("#9B6BFF"), Line);
        SKColor[] lamps = [Colors.Hex("#FFD23F"), Colors.Hex("#45D16E"), Colors.Hex("#FF5E7E")];
        for (int i = 0; i < 5; i++)
        {
            // Lamps stand at 0.18 to 0.82 of w in steps of 0.16. The outer two sit 8 pixels higher
            // than the rest, following the disc's curve.
            float lx = w * (0.18f + i * 0.16f), ly = h * 0.72f + (i is 0 or 4 ? -4 : 4);
            using var lamp = Paths.Circle(lx, ly, h * 0.07f);
            Painter.Shape(c, lamp, lamps[i % 3], 2.5f, false);
        }
    }

    /// <summary>The beam ring under the saucer.</summary>
    public static void UfoRing(SKCanvas c, int w, int h)
    {
        using var ring = Painter.Stroke(Colors.Hex("#7CF0FF").WithAlpha(220), h * 0.18f);
        c.DrawOval(new SKRect(w * 0.08f, h * 0.2f, w * 0.92f, h * 0.8f), ring);
        // The thin pale stroke follows the same oval as the wide one, which leaves a coloured
        // margin on both sides: at h = 90 the widths are 5.4 and 16.2 pixels.
        using var inner = Painter.Stroke(Ink.Light.WithAlpha(200), h * 0.06f);
        c.DrawOval(new SKRect(w * 0.08f, h * 0.2f, w * 0.92f, h * 0.8f), inner);
    }

    /// <summary>The tractor beam: a soft cone of light, widest at the bottom.</summary>
    public static void UfoLight(SKCanvas c, int w, int h)
    {
        using var cone = Paths.Polygon(new(w * 0.35f, 0), new(w * 0.65f, 0), new(w, h), new(0, h));
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
            [Colors.Hex("#FFF7B0").WithAlpha(230), Colors.Hex("#7CF0FF").WithAlpha(40)], null, SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(cone, p);
    }

    /// <summary>The saucer's big friendly eye that opens to pull the figure in.</summary>
    public static void UfoEye(SKCanvas c, int w, int h)
    {
        using var white = Paths.Oval(new SKRect(Line, Line, w - Line, h - Line));
        Painter.Shape(c, white, Ink.Light, Line, false);
        // The iris, pupil and glint take their radii from h alone, so they stay round in an eye
        // wider than it is tall. Dividing by 2f keeps the half pixel of an odd size.
        using var iris = Paths.Circle(w / 2f, h / 2f, h * 0.3f);
        Painter.Shape(c, iris, Colors.Hex("#45D16E"), 0, false);
        using var pupil = Painter.Fill(Ink.Dark);
        c.DrawCircle(w / 2f, h / 2f, h * 0.16f, pupil);
        using var glint = Painter.Fill(Ink.Light);
        c.DrawCircle(w / 2f - h * 0.08f, h / 2f - h * 0.1f, h * 0.06f, glint);
    }

    /// <summary>A wooden treasure chest with gold bands.</summary>
    public static void TreasureBox(SKCanvas c, int w, int h)
    {
        using var lid = new SKPath();
        // Starting at 180 degrees and sweeping 180 keeps the oval's upper half. At h = 100 its
        // flat base lies at y = 37.5, just under the box's top edge at 36, so the box painted next
        // hides the seam.
        lid.AddArc(new SKRect(Line, Line, w - Line, h * 0.7f), 180, 180);
        lid.Close();
        Painter.Shape(c, lid, Colors.Hex("#C97B3D"), Line);
        using var box = Paths.RoundRect(new SKRect(Line, h * 0.36f, w - Line, h - Line), 10);
        Painter.Shape(c, box, Colors.Hex("#D9964F"), Line);
        using var band = Painter.Fill(Ink.Gold);
        // Both bands are drawn after lid and box so they cross the two. Each leaves 0.16 w to its
        // side of the sprite, since 0.75 + 0.09 = 0.84.
        c.DrawRect(w * 0.16f, Line, w * 0.09f, h - 2 * Line, band);
        c.DrawRect(w * 0.75f, Line, w * 0.09f, h - 2 * Line, band);
        using var clasp = Paths.RoundRect(new SKRect(w * 0.42f, h * 0.3f, w * 0.58f, h * 0.54f), 5);
        Painter.Shape(c, clasp, Ink.Gold, 3, false);
    }

    /// <summary>The supply rocket, nose up.</summary>
    public static void Rocket(SKCanvas c, int w, int h)
    {
        using var finL = Paths.Polygon(new(w * 0.3f, h * 0.55f), new(Line, h * 0.85f), new(w * 0.3f, h * 0.8f));
        using var finR = Paths.Polygon(new(w * 0.7f, h * 0.55f), new(w - Line, h * 0.85f), new(w * 0.7f, h * 0.8f));
        // Fins go first so that the hull covers their inner edges.
        Painter.Shape(c, finL, Ink.Hot, Line, false);
        Painter.Shape(c, finR, Ink.Hot, Line, false);
        using var body = new SKPath();
        body.MoveTo(w / 2f, Line);
        body.CubicTo(w * 0.85f, h * 0.2f, w * 0.75f, h * 0.7f, w * 0.68f, h * 0.88f);
        body.LineTo(w * 0.32f, h * 0.88f);
        // This curve mirrors the right side: its x fractions are 1 minus those above (0.75 and
        // 0.25, 0.85 and 0.15). Change both together or the hull turns lopsided.
        body.CubicTo(w * 0.25f, h * 0.7f, w * 0.15f, h * 0.2f, w / 2f, Line);
        body.Close();
        Painter.Shape(c, body, Ink.Light, Line);
        Painter.Pattern(c, body, (cv, b) =>
        {
            using var nose = Painter.Fill(Ink.Hot);
            cv.DrawRect(b.Left, b.Top, b.Width, b.Height * 0.2f, nose);
            using var stripe = Painter.Fill(Ink.Primary);
            cv.DrawRect(b.Left, b.Top + b.Height * 0.68f, b.Width, b.Height * 0.08f, stripe);
        });
        using var window = Paths.Circle(w / 2f, h * 0.38f, w * 0.14f);
        Painter.Shape(c, window, Colors.Hex("#7CCBF2"), Line);
        // The nozzle begins at 0.86 h, above the hull's end at 0.88 h, so the two overlap without
        // a gap.
        using var nozzle = Paths.RoundRect(new SKRect(w * 0.36f, h * 0.86f, w * 0.64f, h - Line), 4);
        Painter.Shape(c, nozzle, Colors.Hex("#8FA3B8"), Line, false);
    }
}
