using System.Numerics;
using Fling.Engine.Rendering;
using Texture2D = Fling.Engine.Resources.Texture2D;

namespace Fling.Game.Tests.UI.Readability;

/// <summary>
/// Where a picture drawn without slicing actually paints: its mesh maps screen points linearly onto its texture, so a
/// screen box can be sampled for the picture's opaque pixels (a ring of dots covers only its dots).
/// </summary>
internal sealed class PicturePixels
{
    private const float SampleStep = 4f;
    private const float OpaqueAlpha = 0.5f;

    private readonly Texture2D _texture;
    private readonly Rect _bounds;
    private readonly Vector2 _uvAtOrigin;
    private readonly Vector2 _uvPerUnit;
    private readonly float _tintAlpha;

    private PicturePixels(Texture2D texture, Rect bounds, Vector2 uvAtOrigin, Vector2 uvPerUnit, float tintAlpha)
    {
        _texture = texture;
        _bounds = bounds;
        _uvAtOrigin = uvAtOrigin;
        _uvPerUnit = uvPerUnit;
        _tintAlpha = tintAlpha;
    }

    /// <summary>The pixels of an axis-aligned mesh over one texture; null when the mesh does not map linearly (a rotated picture).</summary>
    public static PicturePixels? Of(Texture2D texture, IReadOnlyList<UIVertex> vertices, Rect bounds)
    {
        var byX = vertices.OrderBy(v => v.Position.X).ToArray();
        var byY = vertices.OrderBy(v => v.Position.Y).ToArray();
        var dx = byX[^1].Position.X - byX[0].Position.X;
        var dy = byY[^1].Position.Y - byY[0].Position.Y;
        if (dx <= 0 || dy <= 0) return null;
        var perUnit = new Vector2((byX[^1].Uv.X - byX[0].Uv.X) / dx, (byY[^1].Uv.Y - byY[0].Uv.Y) / dy);
        var origin = new Vector2(byX[0].Uv.X - perUnit.X * byX[0].Position.X, byY[0].Uv.Y - perUnit.Y * byY[0].Position.Y);
        var linear = vertices.All(v => Vector2.Distance(origin + perUnit * v.Position, v.Uv) < 1e-3f);
        return linear ? new PicturePixels(texture, bounds, origin, perUnit, vertices[0].Color.A) : null;
    }

    /// <summary>The share of <paramref name="box"/> the picture paints over with opaque pixels.</summary>
    public float CoveredShare(Rect box)
    {
        var area = box.Intersect(_bounds);
        if (area.Width <= 0 || area.Height <= 0) return 0;
        int covered = 0, samples = 0;
        for (var y = box.YMin + SampleStep / 2; y < box.YMax; y += SampleStep)
        {
            for (var x = box.XMin + SampleStep / 2; x < box.XMax; x += SampleStep)
            {
                samples++;
                if (_bounds.Contains(new Vector2(x, y)) && AlphaAt(new Vector2(x, y)) >= OpaqueAlpha) covered++;
            }
        }
        return samples == 0 ? 0 : covered / (float)samples;
    }

    private float AlphaAt(Vector2 point)
    {
        var uv = _uvAtOrigin + _uvPerUnit * point;
        var x = Math.Clamp((int)(uv.X * _texture.Width), 0, _texture.Width - 1);
        var y = Math.Clamp((int)(uv.Y * _texture.Height), 0, _texture.Height - 1);
        return _texture.GetPixel(x, y).A * _tintAlpha;
    }
}
