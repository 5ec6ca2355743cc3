using System.Numerics;
using Fling.Engine.Rendering;
using Fling.Engine.Resources;

namespace Fling.Engine.UI;

/// <summary>9-slice geometry: the sprite's border keeps its size, the edges stretch along one axis and the centre along both.</summary>
internal static class SlicedGeometry
{
    /// <param name="borderScale">Rectangle units per border pixel.</param>
    public static void Build(MeshBuilder mesh, Rect rect, Sprite sprite, float borderScale, bool fillCenter, Color color)
    {
        var border = sprite.Border;
        var (left, right) = Fit(border.Left * borderScale, border.Right * borderScale, rect.Width);
        var (bottom, top) = Fit(border.Bottom * borderScale, border.Top * borderScale, rect.Height);
        // On the stack: every sliced image builds its mesh every frame.
        Span<float> xs = stackalloc float[] { rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.YMin, rect.YMin + bottom, rect.YMax - top, rect.YMax };
        var (outerMin, outerMax) = SpriteUv.Outer(sprite);
        var (innerMin, innerMax) = SpriteUv.Inner(sprite);
        Span<float> us = stackalloc float[] { outerMin.X, innerMin.X, innerMax.X, outerMax.X };
        Span<float> vs = stackalloc float[] { outerMin.Y, innerMin.Y, innerMax.Y, outerMax.Y };
        for (var column = 0; column < 3; column++)
        {
            for (var row = 0; row < 3; row++)
            {
                if (!fillCenter && column == 1 && row == 1) continue;
                if (xs[column] == xs[column + 1] || ys[row] == ys[row + 1]) continue;
                mesh.AddQuad(new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]),
                    new Vector2(us[column], vs[row]), new Vector2(us[column + 1], vs[row + 1]), color);
            }
        }
    }

    /// <summary>Borders that do not fit the length shrink in proportion, so they meet without overlapping.</summary>
    private static (float Start, float End) Fit(float start, float end, float length)
    {
        var total = start + end;
        if (total <= length || total <= 0) return (start, end);
        var scale = Math.Max(0, length) / total;
        return (start * scale, end * scale);
    }
}
