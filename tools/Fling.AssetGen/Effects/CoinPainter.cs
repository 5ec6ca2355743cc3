/*
 * Draws the coin art straight onto a caller's canvas, taking positions and radii as fractions of
 * the square's side w, so one routine serves several sprite sizes. Gold feeds the shared Ink
 * colours to Coin, and EffectPainter borrows Sparkle for its magnet spark. The methods share no
 * state, and later strokes cover earlier ones, so the order of draws inside each matters.
 */
using Fling.AssetGen.Drawing;
using Fling.AssetGen.Palette;
using SkiaSharp;

namespace Fling.AssetGen.Effects;

/// <summary>Paints coins and their shine.</summary>
public static class CoinPainter
{
    /// <summary>A gold coin with a rim and a star, filling a w × w square.</summary>
    public static void Coin(SKCanvas c, float w, SKColor face, SKColor rim)
    {
        // The radius gives up one line width on each side so the rim has room. At w = 60, line is
        // 3 and r is 27; below w = 40 the floor of 2 pixels takes over.
        float line = Math.Max(2, w * 0.05f), r = w / 2 - line, cx = w / 2;
        using var outer = Paths.Circle(cx, cx, r);
        Painter.Shape(c, outer, rim, line, false);
        using var inner = Paths.Circle(cx, cx, r * 0.78f);
        Painter.Shape(c, inner, face, 0);
        using var star = Paths.Star(cx, cx + r * 0.04f, r * 0.45f, r * 0.2f, 5);
        using (var p = Painter.Fill(Colors.Darken(face, 0.12f))) c.DrawPath(star, p);
        using var glint = Painter.Stroke(Ink.Light.WithAlpha(210), line);
        // Skia measures arc angles clockwise from the right, so 200 to 255 degrees puts the glint
        // at the upper left.
        c.DrawArc(new SKRect(cx - r * 0.62f, cx - r * 0.62f, cx + r * 0.62f, cx + r * 0.62f), 200, 55, false, glint);
    }

    /// <summary>The standard gold coin.</summary>
    public static void Gold(SKCanvas c, float w) => Coin(c, w, Ink.Gold, Ink.GoldDeep);

    /// <summary>A soft white halo around a coin (double coins).</summary>
    public static void Halo(SKCanvas c, float w)
    {
        Painter.Glow(c, w / 2, w / 2, w / 2, Ink.Light.WithAlpha(230));
        using var ring = Painter.Stroke(Ink.Light.WithAlpha(200), w * 0.04f);
        c.DrawCircle(w / 2, w / 2, w * 0.36f, ring);
    }

    /// <summary>A four-point sparkle.</summary>
    public static void Sparkle(SKCanvas c, float w, SKColor color)
    {
        Painter.Glow(c, w / 2, w / 2, w * 0.35f, color.WithAlpha(140));
        using var star = Paths.Star(w / 2, w / 2, w * 0.48f, w * 0.1f, 4);
        using var p = Painter.Fill(color);
        c.DrawPath(star, p);
    }

    /// <summary>The pickup burst: a ring of little rays.</summary>
    public static void Burst(SKCanvas c, float w)
    {
        float cx = w / 2;
        Painter.Glow(c, cx, cx, w * 0.4f, Ink.Gold.WithAlpha(150));
        using var ray = Painter.Stroke(Colors.Hex("#FFF3B0"), w * 0.05f);
        for (int i = 0; i < 10; i++)
        {
            // Steps of π/5 place the ten rays 36 degrees apart, each running from 0.28 w to 0.45 w
            // out from the centre.
            double a = i * Math.PI / 5;
            float cos = (float)Math.Cos(a), sin = (float)Math.Sin(a);
            c.DrawLine(cx + cos * w * 0.28f, cx + sin * w * 0.28f, cx + cos * w * 0.45f, cx + sin * w * 0.45f, ray);
        }
    }
}
