/*
 * Places a theme's motifs in the sky or on the ground of a picture that repeats sideways. Sky and
 * Ground draw a random position and size from the caller's Rng, then paint the same motif at x -
 * w, x and x + w, so one that crosses an edge carries on at the other. Item and Plant pick the
 * shape from the theme's decor and take no random numbers themselves, which keeps the three copies
 * alike.
 */
using Fling.AssetGen.Core;
using Fling.AssetGen.Drawing;
using Fling.AssetGen.Palette;
using SkiaSharp;

namespace Fling.AssetGen.Backgrounds;

/// <summary>Scatters a theme's motif over a background; each item is drawn twice across the seam.</summary>
public static class DecorPainter
{
    /// <summary>Sky motifs: clouds, stars, bubbles, sprinkles or leaves.</summary>
    public static void Sky(SKCanvas c, Theme t, int w, int h, Rng rng)
    {
        // Frost gets 60 small stars in place of 7 clouds, spread lower too: for h = 1024 they lie
        // between y 41 and 614, the clouds only down to 461.
        int count = t.Decor == ThemeDecor.Frost ? 60 : 7;
        for (int i = 0; i < count; i++)
        {
            float x = rng.Range(0, w), y = rng.Range(h * 0.04f, h * (t.Decor == ThemeDecor.Frost ? 0.6f : 0.45f));
            float s = rng.Range(0.6f, 1.2f);
            // With w = 512, a cloud at x = 500 is also drawn at -12 and 1012; the copy at -12
            // shows its right part at the left edge.
            foreach (float dx in new[] { -w, 0f, w }) Item(c, t, x + dx, y, s, i);
        }
    }

    private static void Item(SKCanvas c, Theme t, float x, float y, float s, int i)
    {
        switch (t.Decor)
        {
            case ThemeDecor.Frost:
                // The index sets the alpha in a cycle of 140, 168, 196 and 224, so the copies of
                // one star are equally bright.
                using (var star = Paths.Star(x, y, 5 * s, 2 * s, 4)) using (var p = Painter.Fill(t.Accent1.WithAlpha((byte)(140 + i % 4 * 28)))) c.DrawPath(star, p);
                break;
            case ThemeDecor.Ocean:
                // The ring hangs a fixed 200 pixels below the cloud, whatever the scale.
                using (var ring = Painter.Stroke(Ink.Light.WithAlpha(150), 3)) c.DrawCircle(x, y + 200, 10 * s, ring);
                Cloud(c, x, y, s * 0.8f);
                break;
            case ThemeDecor.Candy:
                Cloud(c, x, y, s, Colors.Hex("#FFF5FB"));
                break;
            default:
                Cloud(c, x, y, s);
                break;
        }
    }

    private static void Cloud(SKCanvas c, float x, float y, float s, SKColor? color = null)
    {
        // The cloud is centred on x, y and measures 140 by 56 pixels at scale 1.
        var r = new SKRect(x - 70 * s, y - 28 * s, x + 70 * s, y + 28 * s);
        using var cloud = Paths.Cloud(r, 4);
        using var p = Painter.Fill((color ?? Ink.Light).WithAlpha(215));
        c.DrawPath(cloud, p);
    }

    /// <summary>Ground motifs standing on the near hills: flowers, cacti, pines, lollipops, shells.</summary>
    public static void Ground(SKCanvas c, Theme t, int w, Func<float, float> groundAt, Rng rng)
    {
        const int count = 6;
        for (int i = 0; i < count; i++)
        {
            // Each plant keeps to the middle 70 percent of its own slot. For w = 512 a slot is
            // 85.3 pixels, so neighbours stand at least 25.6 pixels apart, also across the seam.
            float x = (i + rng.Range(0.15f, 0.85f)) * w / count, s = rng.Range(0.7f, 1.3f);
            // The height is read at the unshifted x, so all copies stand equally high; the extra 8
            // pixels sink the foot into the hill.
            foreach (float dx in new[] { -w, 0f, w }) Plant(c, t, x + dx, groundAt(x) + 8, s);
        }
    }

    private static void Plant(SKCanvas c, Theme t, float x, float y, float s)
    {
        switch (t.Decor)
        {
            case ThemeDecor.Desert:
                // The side arm starts inside the trunk and the upright part overlaps the arm, so
                // the three capsules join into one plant.
                using (var cactus = Paths.Capsule(new SKRect(x - 9 * s, y - 60 * s, x + 9 * s, y + 10)))
                using (var arm = Paths.Capsule(new SKRect(x + 4 * s, y - 40 * s, x + 24 * s, y - 26 * s)))
                using (var up = Paths.Capsule(new SKRect(x + 14 * s, y - 56 * s, x + 26 * s, y - 30 * s)))
                    foreach (var path in new[] { cactus, arm, up }) using (var p = Painter.Fill(Colors.Mix(t.Accent1, t.HillNear, 0.25f))) c.DrawPath(path, p);
                break;
            case ThemeDecor.Frost or ThemeDecor.Autumn:
                SKColor tree = t.Decor == ThemeDecor.Frost ? Colors.Hex("#E8F4FF") : t.Accent2;
                using (var pine = Paths.Polygon(new(x, y - 70 * s), new(x + 26 * s, y), new(x - 26 * s, y)))
                using (var p = Painter.Fill(tree.WithAlpha(220))) c.DrawPath(pine, p);
                break;
            case ThemeDecor.Candy:
                using (var stick = Painter.Stroke(Ink.Light, 5)) c.DrawLine(x, y, x, y - 40 * s, stick);
                // The sweet reaches down to 32 * s above the foot and covers the stick's end at 40
                // * s, so it must be drawn second.
                using (var pop = Paths.Circle(x, y - 48 * s, 16 * s)) using (var p = Painter.Fill(t.Accent1)) c.DrawPath(pop, p);
                break;
            case ThemeDecor.Ocean:
                using (var shell = Paths.Oval(new SKRect(x - 14 * s, y - 10 * s, x + 14 * s, y + 6 * s))) using (var p = Painter.Fill(t.GroundTop)) c.DrawPath(shell, p);
                break;
            default:
                using (var stem = Painter.Stroke(Colors.Darken(t.HillNear, 0.2f), 4)) c.DrawLine(x, y, x, y - 26 * s, stem);
                using (var bloom = Paths.Circle(x, y - 30 * s, 8 * s)) using (var p = Painter.Fill(t.Accent2)) c.DrawPath(bloom, p);
                break;
        }
    }
}
