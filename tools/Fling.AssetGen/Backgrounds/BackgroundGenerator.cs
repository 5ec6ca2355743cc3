/*
 * Paints the repeating theme pictures and the space picture, encodes them as PNG and hands them to
 * the OutputFolder. For each theme, Generate writes one combined picture and three separate
 * layers; both come from PaintSky, PaintFar and PaintNear, so stacking the layers in that order
 * shows the same scene. Each painter that needs random numbers builds a new Rng from the seed and
 * a stream number, so painting a theme twice gives the same motifs in the same places. Hills use
 * whole wave periods and stars are repeated one width to each side, which lets the edges join.
 */
using Fling.AssetGen.Atlas;
using Fling.AssetGen.Core;
using Fling.AssetGen.Drawing;
using Fling.AssetGen.Palette;
using SkiaSharp;

namespace Fling.AssetGen.Backgrounds;

/// <summary>
/// Writes the repeating theme backgrounds "Background/Theme_{n}" (sky, hills and motifs in one
/// picture for the scrolling strip), their parallax layers "Theme_{n}_sky", "_far", "_near",
/// and the flying-saucer game's starry background "Background/UFO". All repeat horizontally.
/// </summary>
public sealed class BackgroundGenerator(ulong seed)
{
    /// <summary>Picture size of every background, portrait like the screen.</summary>
    public const int Width = 512, Height = 1024;

    /// <summary>Writes every background.</summary>
    public void Generate(OutputFolder output)
    {
        foreach (var theme in Themes.All)
        {
            string name = "Background/Theme_" + theme.Number;
            using (var full = RenderFull(theme)) output.Write(name + ".png", Png.Encode(full));
            output.Write(name + "_sky.png", Png.Render(Width, Height, c => PaintSky(c, theme)));
            output.Write(name + "_far.png", Png.Render(Width, Height, c => PaintFar(c, theme)));
            output.Write(name + "_near.png", Png.Render(Width, Height, c => PaintNear(c, theme)));
        }
        output.Write("Background/UFO.png", Png.Render(Width, Height, PaintSpace));
    }

    /// <summary>The combined theme picture as a bitmap, exactly as written to its file.</summary>
    public SKBitmap RenderFull(Theme t)
    {
        // The bitmap is not disposed here because it is returned: the caller owns it, as Generate
        // shows with its using.
        var bmp = Png.NewBitmap(Width, Height);
        using var canvas = new SKCanvas(bmp);
        PaintFull(canvas, t);
        return bmp;
    }

    /// <summary>The combined theme picture.</summary>
    public void PaintFull(SKCanvas c, Theme t)
    {
        // Order is depth: each later call paints over the earlier ones.
        PaintSky(c, t);
        PaintFar(c, t);
        PaintNear(c, t);
    }

    private void PaintSky(SKCanvas c, Theme t)
    {
        using var sky = new SKPath();
        sky.AddRect(new SKRect(0, 0, Width, Height));
        Painter.Gradient(c, sky, t.SkyTop, t.SkyBottom, 0);
        if (t.Decor is ThemeDecor.Desert or ThemeDecor.Autumn) Painter.Glow(c, Width * 0.5f, Height * 0.52f, 170, Colors.Hex("#FFF3B0").WithAlpha(200));
        if (t.Decor == ThemeDecor.Frost) Painter.Glow(c, Width * 0.5f, Height * 0.2f, 90, Colors.Hex("#FFF7D6").WithAlpha(230));
        // Streams are 100 + number here, 200 + number for the ground and 300 for space, so they
        // stay distinct while theme numbers lie between 0 and 99.
        DecorPainter.Sky(c, t, Width, Height, new Rng(seed, (ulong)(100 + t.Number)));
    }

    private static void PaintFar(SKCanvas c, Theme t)
    {
        // The two sines in RidgeY weigh 0.65 and 0.35, so the ridge stays within 55 pixels of its
        // base: 1024 * 0.66 = 675.84 gives heights from about 621 to 731.
        using var far = Hills.Ridge(Width, Height, Height * 0.66f, 55, 2, t.Number);
        using var p = Painter.Fill(Colors.Mix(t.HillFar, t.SkyBottom, 0.25f));
        c.DrawPath(far, p);
    }

    private void PaintNear(SKCanvas c, Theme t)
    {
        // The same base, amplitude, wave count and phase go to the hill, its highlight and the
        // motifs' ground height. Change them together, or the line and the plants leave the hill.
        float ridge = Height * 0.8f;
        using var near = Hills.Ridge(Width, Height, ridge, 30, 3, t.Number * 2.1f);
        using (var p = Painter.Fill(t.HillNear)) c.DrawPath(near, p);
        using (var line = Hills.RidgeLine(Width, ridge, 30, 3, t.Number * 2.1f))
        using (var edge = Painter.Stroke(Colors.Lighten(t.HillNear, 0.25f), 6)) c.DrawPath(line, edge);
        DecorPainter.Ground(c, t, Width, x => Hills.RidgeY(x, Width, ridge, 30, 3, t.Number * 2.1f), new Rng(seed, (ulong)(200 + t.Number)));
        using var floor = Hills.Ridge(Width, Height, Height * 0.93f, 8, 4, t.Number);
        using var fp = Painter.Fill(Colors.Darken(t.HillNear, 0.12f));
        c.DrawPath(floor, fp);
    }

    private void PaintSpace(SKCanvas c)
    {
        using var sky = new SKPath();
        sky.AddRect(new SKRect(0, 0, Width, Height));
        Painter.Gradient(c, sky, Colors.Hex("#1A1446"), Colors.Hex("#5B3FA6"), 0);
        var rng = new Rng(seed, 300);
        for (int i = 0; i < 120; i++)
        {
            // The draws are taken in a fixed order, so adding or moving one changes every star
            // after it.
            float x = rng.Range(0, Width), y = rng.Range(0, Height), s = rng.Range(1, 3.5f);
            using var star = Painter.Fill(Ink.Light.WithAlpha((byte)rng.Next(120, 255)));
            // A star at x = 510 with radius 3 is also drawn at -2, which fills in its missing part
            // at the left edge.
            foreach (float dx in new[] { -Width, 0f, Width }) c.DrawCircle(x + dx, y, s, star);
        }
        foreach (var (x, y, r, col) in new[] { (120f, 260f, 46f, "#FF7AB6"), (400f, 620f, 70f, "#7CF0FF"), (260f, 880f, 30f, "#FFD23F") })
        {
            using var planet = Paths.Circle(x, y, r);
            Painter.Shape(c, planet, Colors.Hex(col), 4);
            // The ring comes after the planet and so crosses its face; for r = 46 it reaches 73.6
            // pixels to each side.
            using var ringPaint = Painter.Stroke(Ink.Light.WithAlpha(160), 5);
            c.DrawOval(new SKRect(x - r * 1.6f, y - r * 0.35f, x + r * 1.6f, y + r * 0.35f), ringPaint);
        }
    }
}
