using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Fling.Engine.Physics;

/// <summary>
/// Splits outlines into convex pieces the solver accepts. The solver silently takes the hull of a concave polygon
/// and does not check its vertex limit (past it the process dies in narrow phase), so nothing else may reach it.
/// </summary>
internal static class PolygonPieces
{
    /// <summary>The solver's vertex limit per polygon.</summary>
    public const int MaxVertices = 8;

    /// <summary>Below this area (solver units²) a piece is dropped: it would give NaN inertia.</summary>
    private const float MinArea = 1e-6f;

    private const float SamePointDistance = 1e-5f;

    /// <summary>Convex, counter-clockwise pieces of <paramref name="outline"/>; <paramref name="problem"/> says what was dropped, if anything.</summary>
    public static List<Vertices> Split(Vertices outline, out string? problem)
    {
        problem = null;
        var clean = WithoutRepeatedPoints(outline);
        if (clean.Count < 3 || IsDegenerate(clean))
        {
            problem = $"the outline of {outline.Count} points has no area; it collides with nothing.";
            return new List<Vertices>();
        }
        if (!clean.IsSimple())
        {
            problem = "the outline crosses itself; it collides with nothing.";
            return new List<Vertices>();
        }
        clean.ForceCounterClockWise();
        if (clean.Count <= MaxVertices && clean.IsConvex()) return new List<Vertices> { clean };
        var pieces = new List<Vertices>();
        foreach (var piece in Triangulate.ConvexPartition(clean, TriangulationAlgorithm.Bayazit, true, 0.001f, false))
            AddValid(piece, pieces);
        if (pieces.Count == 0)
            problem = "the outline could not be split into convex pieces; it collides with nothing.";
        return pieces;
    }

    public static bool IsDegenerate(Vertices polygon) => Math.Abs(polygon.GetSignedArea()) < MinArea;

    private static void AddValid(Vertices piece, List<Vertices> pieces)
    {
        if (piece.Count < 3 || IsDegenerate(piece)) return;
        piece.ForceCounterClockWise();
        if (piece.Count <= MaxVertices)
        {
            pieces.Add(piece);
            return;
        }
        // Still too many corners for the solver: fall back to triangles, which always fit.
        foreach (var triangle in Triangulate.ConvexPartition(piece, TriangulationAlgorithm.Earclip, true, 0.001f, false))
        {
            if (triangle.Count >= 3 && triangle.Count <= MaxVertices && !IsDegenerate(triangle))
            {
                triangle.ForceCounterClockWise();
                pieces.Add(triangle);
            }
        }
    }

    private static Vertices WithoutRepeatedPoints(Vertices outline)
    {
        var clean = new Vertices(outline.Count);
        foreach (var point in outline)
        {
            if (clean.Count == 0 || XnaVector2.Distance(clean[^1], point) > SamePointDistance) clean.Add(point);
        }
        if (clean.Count > 1 && XnaVector2.Distance(clean[0], clean[^1]) <= SamePointDistance) clean.RemoveAt(clean.Count - 1);
        return clean;
    }
}
