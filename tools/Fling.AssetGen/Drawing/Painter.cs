using SkiaSharp;

namespace Fling.AssetGen.Drawing;

/// <summary>
/// The house style in one place: flat bright fills, a soft darker outline of the same hue,
/// a gentle top highlight and bottom shade.
/// </summary>
public static class Painter
{
    /// <summary>Plain anti-aliased fill paint.</summary>
    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Fill };

    /// <summary>Anti-aliased round-joined stroke paint.</summary>
    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        IsAntialias = true, Color = c, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>Fills a path flat, then shades and outlines it in the house style.</summary>
    public static void Shape(SKCanvas c, SKPath path, SKColor fill, float outline, bool shade = true)
    {
        using (var p = Fill(fill)) c.DrawPath(path, p);
        if (shade) Shade(c, path);
        if (outline > 0) Outline(c, path, Colors.Outline(fill), outline);
    }

    /// <summary>Fills a path with a vertical gradient from top to bottom colour, then outlines it.</summary>
    public static void Gradient(SKCanvas c, SKPath path, SKColor top, SKColor bottom, float outline)
    {
        SKRect b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
            [top, bottom], null, SKShaderTileMode.Clamp);
        using (var p = new SKPaint { IsAntialias = true, Shader = shader }) c.DrawPath(path, p);
        if (outline > 0) Outline(c, path, Colors.Outline(Colors.Mix(top, bottom, 0.5f)), outline);
    }

    /// <summary>Soft outline: a slightly transparent stroke with a whisper of blur.</summary>
    public static void Outline(SKCanvas c, SKPath path, SKColor color, float width)
    {
        using var p = Stroke(color.WithAlpha((byte)(color.Alpha * 0.92f)), width);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.35f, width * 0.12f));
        p.MaskFilter = blur;
        c.DrawPath(path, p);
    }

    /// <summary>Top highlight and a translucent bottom shade, clipped to the path.</summary>
    public static void Shade(SKCanvas c, SKPath path)
    {
        SKRect b = path.Bounds;
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using (var p = Fill(new SKColor(20, 10, 40, 34)))
            c.DrawRect(new SKRect(b.Left - 2, b.Bottom - b.Height * 0.22f, b.Right + 2, b.Bottom + 2), p);
        using (var p = Fill(new SKColor(255, 255, 255, 70)))
            c.DrawOval(new SKRect(b.Left + b.Width * 0.12f, b.Top + b.Height * 0.06f,
                b.Left + b.Width * 0.55f, b.Top + b.Height * 0.3f), p);
        c.Restore();
    }

    /// <summary>Draws a repeating pattern clipped to a path.</summary>
    public static void Pattern(SKCanvas c, SKPath path, Action<SKCanvas, SKRect> draw)
    {
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        draw(c, path.Bounds);
        c.Restore();
    }

    /// <summary>A round soft glow: a radial gradient from the colour to transparent.</summary>
    public static void Glow(SKCanvas c, float cx, float cy, float radius, SKColor color)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius,
            [color, color.WithAlpha((byte)(color.Alpha / 3)), color.WithAlpha(0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawCircle(cx, cy, radius, p);
    }
}
