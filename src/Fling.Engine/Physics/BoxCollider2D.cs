/*
 * Turns the size into one four-cornered solver polygon when the base class attaches the collider,
 * and asks for a rebuild whenever the size is set.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using NVector2 = System.Numerics.Vector2;

namespace Fling.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on the offset, in the object's local space.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [SerializeField] private NVector2 size = NVector2.One;

    public NVector2 Size
    {
        get => size;
        set
        {
            size = value;
            Refresh();
        }
    }

    internal override void CreateShapes(in ShapeFrame frame, List<Shape> shapes)
    {
        // A size of (2, 1) gives corners at x ±1 and y ±0.5 before the frame maps them into body
        // space.
        var half = size / 2f;
        var corners = new Vertices(4)
        {
            frame.Point(new NVector2(-half.X, -half.Y)),
            frame.Point(new NVector2(half.X, -half.Y)),
            frame.Point(new NVector2(half.X, half.Y)),
            frame.Point(new NVector2(-half.X, half.Y)),
        };
        if (PolygonPieces.IsDegenerate(corners))
        {
            Diagnostics.Log.Error($"BoxCollider2D on \"{Name}\" has no area (size {size}); it collides with nothing.");
            return;
        }
        // The corners are listed counter-clockwise, but a frame that mirrors one axis would
        // reverse them.
        corners.ForceCounterClockWise();
        shapes.Add(new PolygonShape(corners, ShapeDensity));
    }
}
