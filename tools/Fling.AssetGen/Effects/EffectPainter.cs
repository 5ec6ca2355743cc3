/*
 * Draws the effect sprites on a caller's canvas, each method standing alone with no shared state.
 * EffectsGenerator calls them with fixed sizes and packs the results into the "Effects" and
 * "UIEffects" atlases. Shapes scale with the given size, but some insets and outlines are plain
 * pixels, so those look heavier on smaller sprites. Nothing is random: the same arguments give the
 * same picture.
 */
using Fling.AssetGen.Drawing;
using Fling.AssetGen.Palette;
using SkiaSharp;

namespace Fling.AssetGen.Effects;

/// <summary>Paints the world effects: magnet, cloud platform, blood, trails, smoke, fire, ribbons.</summary>
public static class EffectPainter
{
    /// <summary>A pulsing magnet ring around the figure.</summary>
    public static void MagnetRing(SKCanvas c, float w)
    {
        float cx = w / 2;
        Painter.Glow(c, cx, cx, cx, Colors.Hex("#FF5E7E").WithAlpha(60));
        using var ring = Painter.Stroke(Colors.Hex("#FF5E7E").WithAlpha(200), w * 0.035f);
        // Dash and gap scale with w, so the rhythm holds at other sizes: at w = 250 they are 20
        // and 12.5 pixels.
        ring.PathEffect = SKPathEffect.CreateDash([w * 0.08f, w * 0.05f], 0);
        c.DrawCircle(cx, cx, cx * 0.86f, ring);
    }

    /// <summary>A small spark pulled by the magnet.</summary>
    public static void MagnetSpark(SKCanvas c, float w) => CoinPainter.Sparkle(c, w, Colors.Hex("#FF8FA8"));

    /// <summary>The cloud that catches a falling figure.</summary>
    public static void CloudPlatform(SKCanvas c, int w, int h)
    {
        using var cloud = Paths.Cloud(new SKRect(4, 4, w - 4, h - 4), 5);
        using (var p = Painter.Fill(Ink.Light)) c.DrawPath(cloud, p);
        Painter.Pattern(c, cloud, (cv, b) =>
        {
            using var belly = Painter.Fill(Colors.Hex("#FFE9A8"));
            // Only the top edge shapes the belly, at 28% of the height above the bottom; the
            // rectangle is a full b.Height tall and runs on below b.
            cv.DrawRect(b.Left, b.Bottom - b.Height * 0.28f, b.Width, b.Height, belly);
        });
        // The outline comes last so that the belly colour cannot cover it.
        Painter.Outline(c, cloud, Colors.Hex("#F2B441"), 4);
    }

    /// <summary>A cartoon splat; the variant changes the droplets.</summary>
    public static void Blood(SKCanvas c, float w, int variant)
    {
        float cx = w / 2;
        using var p = Painter.Fill(Ink.Blood);
        c.DrawCircle(cx, cx, w * 0.24f, p);
        for (int i = 0; i < 6 + variant; i++)
        {
            // Droplets are spread evenly and then turned by variant radians: variant 0 gives six
            // at 60 degrees, variant 2 gives eight at 45 degrees.
            double a = i * 2 * Math.PI / (6 + variant) + variant;
            // The remainders cycle through three distances (0.30, 0.38, 0.46 of w) and three sizes
            // (0.05, 0.075, 0.10 of w). With w = 50, variant 0 and i = 1, the droplet sits 19
            // pixels out with a radius of 5.
            float d = w * (0.3f + 0.08f * ((i + variant) % 3)), s = w * (0.05f + 0.025f * ((i * 2 + variant) % 3));
            c.DrawCircle(cx + d * (float)Math.Cos(a), cx + d * (float)Math.Sin(a), s, p);
        }
        using var shine = Painter.Fill(Ink.Light.WithAlpha(120));
        c.DrawCircle(cx - w * 0.08f, cx - w * 0.08f, w * 0.05f, shine);
    }

    /// <summary>A soft horizontal trail texture: opaque in the middle, fading at top and bottom.</summary>
    public static void Trail(SKCanvas c, int w, int h)
    {
        // The ends are white with zero alpha rather than transparent black, so the fade does not
        // turn grey. Colour changes only along y, so every column is alike.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
            [SKColors.White.WithAlpha(0), SKColors.White, SKColors.White.WithAlpha(0)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader };
        c.DrawRect(0, 0, w, h, p);
    }

    /// <summary>A round smoke puff.</summary>
    public static void Smoke(SKCanvas c, float w)
    {
        using var puff = Paths.Cloud(new SKRect(w * 0.08f, w * 0.2f, w * 0.92f, w * 0.85f), 3);
        using (var p = Painter.Fill(Colors.Hex("#F1F3F8").WithAlpha(235))) c.DrawPath(puff, p);
        Painter.Outline(c, puff, Colors.Hex("#C7CEDB"), w * 0.03f);
    }

    /// <summary>A flame tongue pointing down.</summary>
    public static void Fire(SKCanvas c, int w, int h, bool inner)
    {
        using var flame = new SKPath();
        flame.MoveTo(w * 0.1f, 2);
        // The two curves mirror each other about w / 2 and meet at the tip; Close then draws the
        // flat top edge.
        flame.CubicTo(w * 0.05f, h * 0.5f, w * 0.4f, h * 0.75f, w * 0.5f, h - 2);
        flame.CubicTo(w * 0.6f, h * 0.75f, w * 0.95f, h * 0.5f, w * 0.9f, 2);
        flame.Close();
        Painter.Gradient(c, flame, inner ? Colors.Hex("#FFF3B0") : Colors.Hex("#FFD23F"), inner ? Colors.Hex("#FFD23F") : Colors.Hex("#FF6B3D"), 0);
    }

    /// <summary>A curly ribbon strip in one colour.</summary>
    public static void Ribbon(SKCanvas c, int w, int h, SKColor color)
    {
        using var path = new SKPath();
        path.MoveTo(w * 0.5f, 2);
        // The control points lie outside the sprite, but the curve itself swings only between
        // about 0.33 w and 0.67 w. Half the band adds 0.17 w, which still fits.
        path.CubicTo(w * 1.1f, h * 0.25f, w * -0.1f, h * 0.5f, w * 0.5f, h * 0.75f);
        path.QuadTo(w * 0.9f, h * 0.9f, w * 0.5f, h - 2);
        using var band = Painter.Stroke(color, w * 0.34f);
        // Flat caps end the band at the path's ends; round ones would add half its width, 6.8
        // pixels at w = 40, and run off the canvas.
        band.StrokeCap = SKStrokeCap.Butt;
        c.DrawPath(path, band);
        using var edge = Painter.Stroke(Colors.Lighten(color, 0.4f), w * 0.08f);
        c.DrawPath(path, edge);
    }

    /// <summary>Speed lines behind a dashing figure.</summary>
    public static void DashStreak(SKCanvas c, int w, int h)
    {
        for (int i = 0; i < 4; i++)
        {
            float y = h * (0.2f + i * 0.2f);
            // The gradient spans the full width, not the line, so streaks starting at 0.1 w or 0.2
            // w are already faintly visible there and grow solid to the right.
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, y), new SKPoint(w, y),
                [Colors.Hex("#7CF0FF").WithAlpha(0), Colors.Hex("#7CF0FF")], null, SKShaderTileMode.Clamp);
            using var p = new SKPaint { IsAntialias = true, Shader = shader, StrokeWidth = h * 0.08f, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke };
            c.DrawLine(w * (0.1f + 0.1f * (i % 2)), y, w * 0.95f, y, p);
        }
    }
}
