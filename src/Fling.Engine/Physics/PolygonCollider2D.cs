using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using NVector2 = System.Numerics.Vector2;

namespace Fling.Engine.Physics;

/// <summary>
/// A polygon through <see cref="Points"/> (local space, either winding). Concave outlines and outlines with more
/// corners than the solver takes are split into convex pieces, so the shape keeps its dents.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    [SerializeField] private NVector2[] points =
    {
        new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f),
    };

    /// <summary>The outline; set a new array to change it (changing the array in place is not noticed).</summary>
    public NVector2[] Points
    {
        get => points;
        set
        {
            points = value ?? Array.Empty<NVector2>();
            Refresh();
        }
    }

    internal override void CreateShapes(in ShapeFrame frame, List<Shape> shapes)
    {
        var outline = new Vertices(points.Length);
        foreach (var point in points) outline.Add(frame.Point(point));
        var pieces = PolygonPieces.Split(outline, out var problem);
        if (problem is not null) Diagnostics.Log.Error($"PolygonCollider2D on \"{Name}\": {problem}");
        foreach (var piece in pieces) shapes.Add(new PolygonShape(piece, ShapeDensity));
    }
}
