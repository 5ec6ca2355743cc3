using System.Numerics;
using Fling.Engine.Rendering;

namespace Fling.Engine.UI;

/// <summary>
/// Geometry of a radial fill: the part of the rectangle inside a wedge that turns from a start direction about a
/// centre (a corner, an edge's middle or the centre). Angles are measured in the rectangle normalised to the
/// centre's distances to its edges, so a 90-degree quadrant's diagonal always meets its corner.
/// </summary>
internal static class RadialFill
{
    private const float Epsilon = 1e-5f;

    /// <summary>Adds the filled part as a fan of triangles from the centre; uvs follow the positions linearly.</summary>
    public static void Build(MeshBuilder mesh, Rect area, Vector2 uvLowerLeft, Vector2 uvUpperRight, FillMethod method,
        int origin, bool clockwise, float fillAmount, Color color)
    {
        var wedge = Wedge.For(method, origin, area);
        var sweep = fillAmount * wedge.Range;
        var start = wedge.InwardAngle + (clockwise ? wedge.Range / 2 : -wedge.Range / 2);
        var sign = clockwise ? -1f : 1f;
        // The outline is the start point, at most four corners and the end point.
        Span<Vector2> outline = stackalloc Vector2[6];
        var count = 0;
        outline[count++] = PointOnBox(start, wedge);
        count += CornersWithin(wedge, start, sign, sweep, outline[count..]);
        outline[count++] = PointOnBox(start + sign * sweep, wedge);
        var centre = mesh.AddVertex(wedge.Centre, SpriteUv.Map(wedge.Centre, area, uvLowerLeft, uvUpperRight), color);
        var previous = -1;
        foreach (var normalised in outline[..count])
        {
            var position = wedge.Centre + normalised * wedge.Extents;
            var index = mesh.AddVertex(position, SpriteUv.Map(position, area, uvLowerLeft, uvUpperRight), color);
            if (previous >= 0) mesh.AddTriangle(centre, previous, index);
            previous = index;
        }
    }

    /// <summary>
    /// Writes the box's corners that lie strictly inside the sweep into <paramref name="into"/>, in the order the
    /// sweep meets them, and returns how many. Fills a span rather than a list: fills are rebuilt every frame.
    /// </summary>
    private static int CornersWithin(Wedge wedge, float start, float sign, float sweep, Span<Vector2> into)
    {
        ReadOnlySpan<Vector2> corners =
        [
            new(wedge.BoxMin.X, wedge.BoxMin.Y), new(wedge.BoxMax.X, wedge.BoxMin.Y),
            new(wedge.BoxMax.X, wedge.BoxMax.Y), new(wedge.BoxMin.X, wedge.BoxMax.Y),
        ];
        Span<float> turns = stackalloc float[4];
        var count = 0;
        foreach (var corner in corners)
        {
            if (corner.LengthSquared() <= Epsilon) continue;
            var turn = Normalise((Degrees(corner) - start) * sign);
            if (turn <= Epsilon || turn >= sweep - Epsilon) continue;
            // Insertion sort by turn; equal turns keep the corners' order.
            var at = count++;
            for (; at > 0 && turns[at - 1] > turn; at--)
            {
                turns[at] = turns[at - 1];
                into[at] = into[at - 1];
            }
            turns[at] = turn;
            into[at] = corner;
        }
        return count;
    }

    /// <summary>Where the ray from the centre at <paramref name="degrees"/> leaves the normalised box.</summary>
    private static Vector2 PointOnBox(float degrees, Wedge wedge)
    {
        var radians = degrees * MathF.PI / 180f;
        var direction = new Vector2(Snap(MathF.Cos(radians)), Snap(MathF.Sin(radians)));
        var distance = float.MaxValue;
        if (direction.X > 0) distance = Math.Min(distance, wedge.BoxMax.X / direction.X);
        if (direction.X < 0) distance = Math.Min(distance, wedge.BoxMin.X / direction.X);
        if (direction.Y > 0) distance = Math.Min(distance, wedge.BoxMax.Y / direction.Y);
        if (direction.Y < 0) distance = Math.Min(distance, wedge.BoxMin.Y / direction.Y);
        return direction * distance;
    }

    private static float Snap(float value) => MathF.Abs(value) < Epsilon ? 0 : value;

    private static float Degrees(Vector2 point) => MathF.Atan2(point.Y, point.X) * 180f / MathF.PI;

    private static float Normalise(float degrees)
    {
        var turn = degrees % 360f;
        return turn < 0 ? turn + 360f : turn;
    }

    /// <summary>The centre, the normalised box around it (edges at 0 or ±1) and the direction into the box.</summary>
    private readonly record struct Wedge(Vector2 Centre, Vector2 Extents, Vector2 BoxMin, Vector2 BoxMax, float InwardAngle, float Range)
    {
        public static Wedge For(FillMethod method, int origin, Rect r) => method switch
        {
            FillMethod.Radial90 => (Origin90)origin switch
            {
                Origin90.TopLeft => new(new(r.XMin, r.YMax), r.Size, new(0, -1), new(1, 0), -45, 90),
                Origin90.TopRight => new(new(r.XMax, r.YMax), r.Size, new(-1, -1), new(0, 0), -135, 90),
                Origin90.BottomRight => new(new(r.XMax, r.YMin), r.Size, new(-1, 0), new(0, 1), 135, 90),
                _ => new(new(r.XMin, r.YMin), r.Size, new(0, 0), new(1, 1), 45, 90),
            },
            FillMethod.Radial180 => (Origin180)origin switch
            {
                Origin180.Left => new(new(r.XMin, r.Center.Y), new(r.Width, r.Height / 2), new(0, -1), new(1, 1), 0, 180),
                Origin180.Top => new(new(r.Center.X, r.YMax), new(r.Width / 2, r.Height), new(-1, -1), new(1, 0), -90, 180),
                Origin180.Right => new(new(r.XMax, r.Center.Y), new(r.Width, r.Height / 2), new(-1, -1), new(0, 1), 180, 180),
                _ => new(new(r.Center.X, r.YMin), new(r.Width / 2, r.Height), new(-1, 0), new(1, 1), 90, 180),
            },
            _ => new(r.Center, r.Size / 2, new(-1, -1), new(1, 1), StartOf360((Origin360)origin) + 180, 360),
        };

        private static float StartOf360(Origin360 origin) => origin switch
        {
            Origin360.Right => 0,
            Origin360.Top => 90,
            Origin360.Left => 180,
            _ => -90,
        };
    }
}
