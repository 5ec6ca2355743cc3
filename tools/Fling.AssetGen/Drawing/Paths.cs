using SkiaSharp;

namespace Fling.AssetGen.Drawing;

/// <summary>Builders for the basic outlines every asset is made of.</summary>
public static class Paths
{
    /// <summary>Rectangle with rounded corners (radius clamped to half the short side).</summary>
    public static SKPath RoundRect(SKRect r, float radius)
    {
        var p = new SKPath();
        float rad = Math.Min(radius, Math.Min(r.Width, r.Height) / 2);
        p.AddRoundRect(r, rad, rad);
        return p;
    }

    /// <summary>A pill: rectangle whose short sides are half circles.</summary>
    public static SKPath Capsule(SKRect r) => RoundRect(r, Math.Min(r.Width, r.Height) / 2);

    /// <summary>Circle by centre and radius.</summary>
    public static SKPath Circle(float cx, float cy, float radius)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, radius);
        return p;
    }

    /// <summary>Ellipse inside a rectangle.</summary>
    public static SKPath Oval(SKRect r)
    {
        var p = new SKPath();
        p.AddOval(r);
        return p;
    }

    /// <summary>Closed polygon through the points.</summary>
    public static SKPath Polygon(params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, true);
        return p;
    }

    /// <summary>Star with n points, outer and inner radius, first point straight up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int n)
    {
        var pts = new SKPoint[n * 2];
        for (int i = 0; i < n * 2; i++)
        {
            double a = -Math.PI / 2 + i * Math.PI / n;
            float rad = i % 2 == 0 ? outer : inner;
            pts[i] = new SKPoint(cx + rad * (float)Math.Cos(a), cy + rad * (float)Math.Sin(a));
        }
        return Polygon(pts);
    }

    /// <summary>Heart shape filling the rectangle.</summary>
    public static SKPath Heart(SKRect r)
    {
        var p = new SKPath();
        float w = r.Width, h = r.Height, x = r.Left, y = r.Top;
        p.MoveTo(x + w / 2, y + h);
        p.CubicTo(x - w * 0.1f, y + h * 0.55f, x + w * 0.05f, y - h * 0.05f, x + w / 2, y + h * 0.28f);
        p.CubicTo(x + w * 0.95f, y - h * 0.05f, x + w * 1.1f, y + h * 0.55f, x + w / 2, y + h);
        p.Close();
        return p;
    }

    /// <summary>Puffy cloud made of overlapping circles along the rectangle.</summary>
    public static SKPath Cloud(SKRect r, int puffs)
    {
        var p = new SKPath();
        float baseR = r.Height * 0.32f;
        p.AddRoundRect(new SKRect(r.Left + baseR * 0.5f, r.MidY, r.Right - baseR * 0.5f, r.Bottom), baseR, baseR);
        for (int i = 0; i < puffs; i++)
        {
            float t = (i + 0.5f) / puffs;
            float lift = MathF.Sin(t * MathF.PI);
            float rad = baseR * (0.9f + 0.75f * lift);
            float cx = r.Left + rad * 0.8f + t * (r.Width - rad * 1.6f);
            float cy = r.Bottom - rad - (r.Height - 2 * rad) * 0.15f * lift;
            p.AddCircle(cx, Math.Max(cy, r.Top + rad), rad);
        }
        return p.Simplify() ?? p;
    }
}
