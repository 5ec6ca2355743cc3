/*
 * Paints a shirt print on the given bounds with a single switch over the pattern. Sizes derive
 * from one unit, a sixth of the width, so a print scales with the garment, while several vertical
 * positions follow the height instead. Shapes may run over the bounds, so callers set a clip or
 * paint over the excess. PartPainter uses it for the chest and for sleeves.
 */
using Fling.AssetGen.Drawing;
using SkiaSharp;

namespace Fling.AssetGen.Skins;

/// <summary>Paints a shirt print inside the current clip, over the bounds given.</summary>
public static class PrintPainter
{
    /// <summary>Paints the pattern in the ink colour over the bounds.</summary>
    public static void Paint(SKCanvas c, SKRect b, Pattern pattern, SKColor ink, SKColor shirt)
    {
        using var fill = Painter.Fill(ink);
        // The width must be above zero, since the loops below advance by multiples of u.
        float u = b.Width / 6;
        // Plain and Overalls match no case and paint nothing here.
        switch (pattern)
        {
            case Pattern.Stripes:
                // Bars 0.7 u thick every 1.6 u leave gaps of 0.9 u.
                for (float y = b.Top + u * 0.6f; y < b.Bottom; y += u * 1.6f) c.DrawRect(b.Left - 2, y, b.Width + 4, u * 0.7f, fill);
                break;
            case Pattern.Dots:
                for (int row = 0; row * u * 1.7f < b.Height; row++)
                    for (float x = b.Left + u * (row % 2 == 0 ? 0.8f : 1.65f); x < b.Right; x += u * 1.7f)
                        c.DrawCircle(x, b.Top + u * (0.9f + row * 1.7f), u * 0.42f, fill);
                break;
            case Pattern.Zigzag:
                using (var p = Painter.Stroke(ink, u * 0.55f))
                    for (float y = b.Top + u * 1.5f; y < b.Bottom; y += u * 2.6f) c.DrawPath(Zigzag(b, y, u), p);
                break;
            case Pattern.Star:
                c.DrawPath(Paths.Star(b.MidX, b.Top + b.Height * 0.38f, u * 1.9f, u * 0.85f, 5), fill);
                break;
            case Pattern.Checker:
                // The extra u adds a column past the right edge, so rounding in the width cannot
                // leave a bare strip.
                for (int i = 0; i * u < b.Width + u; i++)
                    for (int j = 0; j * u < b.Height; j++)
                        if ((i + j) % 2 == 0) c.DrawRect(b.Left + i * u, b.Top + j * u, u, u, fill);
                break;
            case Pattern.Heart:
                c.DrawPath(Paths.Heart(new SKRect(b.MidX - u * 1.8f, b.Top + b.Height * 0.2f, b.MidX + u * 1.8f, b.Top + b.Height * 0.2f + u * 3.2f)), fill);
                break;
            case Pattern.Belly:
                c.DrawOval(new SKRect(b.Left + u * 1.1f, b.Top + b.Height * 0.18f, b.Right - u * 1.1f, b.Bottom - b.Height * 0.12f), fill);
                break;
            case Pattern.Tie:
                using (var collar = Painter.Fill(Colors.Lighten(shirt, 0.25f)))
                    c.DrawPath(Paths.Polygon(new(b.MidX - u * 1.6f, b.Top), new(b.MidX, b.Top + u * 1.2f), new(b.MidX + u * 1.6f, b.Top)), collar);
                // The tie starts at 0.9 u, above the collar's tip at 1.2 u, and is painted second
                // so that it covers the tip.
                c.DrawPath(Paths.Polygon(new(b.MidX - u * 0.45f, b.Top + u * 0.9f), new(b.MidX + u * 0.45f, b.Top + u * 0.9f),
                    new(b.MidX + u * 0.7f, b.Top + b.Height * 0.55f), new(b.MidX, b.Top + b.Height * 0.64f), new(b.MidX - u * 0.7f, b.Top + b.Height * 0.55f)), fill);
                break;
            case Pattern.Bones:
                PaintRibs(c, b, u, ink);
                break;
            case Pattern.Bolts:
                using (var panel = Painter.Fill(Colors.Darken(shirt, 0.15f)))
                    c.DrawRoundRect(new SKRect(b.Left + u * 1.3f, b.Top + b.Height * 0.22f, b.Right - u * 1.3f, b.Top + b.Height * 0.5f), u * 0.4f, u * 0.4f, panel);
                // The lamps sit at 2.1, 3.0 and 3.9 u, centred on the middle of the 6 u width and
                // on the panel's mid-height.
                for (int i = 0; i < 3; i++) c.DrawCircle(b.Left + u * (2.1f + i * 0.9f), b.Top + b.Height * 0.36f, u * 0.28f, fill);
                break;
        }
    }

    private static void PaintRibs(SKCanvas c, SKRect b, float u, SKColor ink)
    {
        using var p = Painter.Stroke(ink, u * 0.45f);
        c.DrawLine(b.MidX, b.Top + u, b.MidX, b.Top + b.Height * 0.62f, p);
        for (int i = 0; i < 4; i++)
        {
            float y = b.Top + u * (1.4f + i * 0.95f);
            // Ribs shorten downwards from 1.9 u to 1.45 u either side of the spine. Their spacing
            // follows the width but the spine's length follows the height, so a change in torso
            // proportions shifts one against the other.
            float half = u * (1.9f - i * 0.15f);
            using var rib = new SKPath();
            rib.MoveTo(b.MidX - half, y + u * 0.3f);
            rib.QuadTo(b.MidX, y - u * 0.35f, b.MidX + half, y + u * 0.3f);
            c.DrawPath(rib, p);
        }
    }

    private static SKPath Zigzag(SKRect b, float y, float u)
    {
        var path = new SKPath();
        // Starts one unit left of the bounds and ends beyond the right, which keeps the stroke's
        // ends out of view. The points then alternate 0.6 u above and below y.
        path.MoveTo(b.Left - u, y);
        bool up = true;
        for (float x = b.Left; x <= b.Right + u; x += u)
        {
            path.LineTo(x, up ? y - u * 0.6f : y + u * 0.6f);
            up = !up;
        }
        return path;
    }
}
