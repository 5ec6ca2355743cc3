using System.Numerics;

namespace Fling.Engine.Rendering;

/// <summary>Builds a flat strip of quads along points in the xy plane, with a width and a colour per point.</summary>
internal static class Ribbon
{
    // Sharp corners would make the mitred edge shoot far out; beyond this the join is cut short.
    private const float MinimumMiterDot = 0.35f;

    /// <summary>Adds the strip's vertices and triangles to the open command of <paramref name="list"/>.</summary>
    public static void Add(DrawList list, ReadOnlySpan<Vector3> points, ReadOnlySpan<float> widths, ReadOnlySpan<Color> colors, bool loop)
    {
        var count = points.Length;
        if (count < 2) return;
        var first = -1;
        var previous = -1;
        for (var i = 0; i < count; i++)
        {
            var offset = HalfWidthOffset(points, i, loop) * (widths[i] * 0.5f);
            var v = count > 1 ? (float)i / (count - 1) : 0f;
            var lower = list.AddVertex(points[i] - offset, new Vector2(v, 1f), colors[i]);
            list.AddVertex(points[i] + offset, new Vector2(v, 0f), colors[i]);
            if (previous >= 0) list.AddQuad(previous, lower, lower + 1, previous + 1);
            if (first < 0) first = lower;
            previous = lower;
        }
        if (loop && count > 2) list.AddQuad(previous, first, first + 1, previous + 1);
    }

    // The direction from the point's centre line to its left edge, lengthened at corners so edges stay parallel.
    private static Vector3 HalfWidthOffset(ReadOnlySpan<Vector3> points, int i, bool loop)
    {
        var count = points.Length;
        var before = i > 0 ? points[i - 1] : loop ? points[count - 1] : points[i];
        var after = i < count - 1 ? points[i + 1] : loop ? points[0] : points[i];
        var incoming = Direction(before, points[i]);
        var outgoing = Direction(points[i], after);
        if (incoming == Vector2.Zero) incoming = outgoing;
        if (outgoing == Vector2.Zero) outgoing = incoming;
        if (outgoing == Vector2.Zero) outgoing = incoming = NearestDirection(points, i);
        var tangent = incoming + outgoing;
        tangent = tangent.LengthSquared() > 1e-12f ? Vector2.Normalize(tangent) : outgoing;
        var normal = new Vector2(-tangent.Y, tangent.X);
        var segmentNormal = new Vector2(-outgoing.Y, outgoing.X);
        var dot = Math.Max(MinimumMiterDot, Math.Abs(Vector2.Dot(normal, segmentNormal)));
        return new Vector3(normal / dot, 0f);
    }

    // Repeated points give no direction: use the nearest distinct neighbours instead.
    private static Vector2 NearestDirection(ReadOnlySpan<Vector3> points, int i)
    {
        for (var distance = 1; distance < points.Length; distance++)
        {
            if (i + distance < points.Length && Direction(points[i], points[i + distance]) is var ahead && ahead != Vector2.Zero) return ahead;
            if (i - distance >= 0 && Direction(points[i - distance], points[i]) is var behind && behind != Vector2.Zero) return behind;
        }
        return Vector2.UnitX;
    }

    private static Vector2 Direction(Vector3 from, Vector3 to)
    {
        var d = new Vector2(to.X - from.X, to.Y - from.Y);
        return d.LengthSquared() > 1e-12f ? Vector2.Normalize(d) : Vector2.Zero;
    }
}
