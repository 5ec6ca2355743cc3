using nkast.Aether.Physics2D.Collision.Shapes;
using NVector2 = System.Numerics.Vector2;

namespace Fling.Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> around the offset; the larger of the x and y scales scales it.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [SerializeField] private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Refresh();
        }
    }

    internal override void CreateShapes(in ShapeFrame frame, List<Shape> shapes)
    {
        var solverRadius = frame.Length(radius);
        if (!(solverRadius > 0))
        {
            Diagnostics.Log.Error($"CircleCollider2D on \"{Name}\" has no area (radius {radius}); it collides with nothing.");
            return;
        }
        shapes.Add(new CircleShape(solverRadius, ShapeDensity) { Position = frame.Point(NVector2.Zero) });
    }
}
