using System.Numerics;
using Fling.Engine.Rendering;

namespace Fling.Engine.UI;

/// <summary>Geometry of a filled image: the part of the sprite shown for a fill amount between 0 and 1.</summary>
internal static class FilledGeometry
{
    private const float Nothing = 0.001f;

    public static void Build(MeshBuilder mesh, Rect area, Vector2 uvLowerLeft, Vector2 uvUpperRight, FillMethod method,
        int origin, bool clockwise, float fillAmount, Color color)
    {
        var fill = Math.Clamp(fillAmount, 0f, 1f);
        if (fill < Nothing) return;
        if (fill >= 1f)
        {
            mesh.AddQuad(area.Min, area.Max, uvLowerLeft, uvUpperRight, color);
            return;
        }
        switch (method)
        {
            case FillMethod.Horizontal:
            case FillMethod.Vertical:
                var shown = Linear(area, method == FillMethod.Horizontal, origin == 1, fill);
                mesh.AddQuad(shown.Min, shown.Max, SpriteUv.Map(shown.Min, area, uvLowerLeft, uvUpperRight),
                    SpriteUv.Map(shown.Max, area, uvLowerLeft, uvUpperRight), color);
                break;
            default:
                RadialFill.Build(mesh, area, uvLowerLeft, uvUpperRight, method, origin, clockwise, fill, color);
                break;
        }
    }

    /// <summary>The shown strip: from the left or bottom edge, or from the far edge when <paramref name="fromFarEdge"/>.</summary>
    private static Rect Linear(Rect area, bool horizontal, bool fromFarEdge, float fill)
    {
        if (horizontal)
        {
            var width = area.Width * fill;
            return new Rect(fromFarEdge ? area.XMax - width : area.XMin, area.Y, width, area.Height);
        }
        var height = area.Height * fill;
        return new Rect(area.X, fromFarEdge ? area.YMax - height : area.YMin, area.Width, height);
    }
}
