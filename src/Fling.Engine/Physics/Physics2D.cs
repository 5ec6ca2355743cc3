using System.Numerics;

namespace Fling.Engine.Physics;

/// <summary>World-wide physics settings and queries of the current engine (<see cref="Engine.Current"/>).</summary>
public static class Physics2D
{
    /// <summary>Gravity in world units per second squared; (0, -9.81) in a new engine.</summary>
    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Stops (or, with <paramref name="ignore"/> false, resumes) collisions and triggers between exactly these two colliders.
    /// A pair already touching ends its contact with an exit at the next step.</summary>
    public static void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        World.SetIgnored(a, b, ignore);
    }

    /// <summary>True when collisions between the two colliders are ignored.</summary>
    public static bool GetIgnoreCollision(Collider2D a, Collider2D b) => World.IsIgnored(a, b);

    private static PhysicsWorld World => PhysicsWorld.Of(Engine.RequireCurrent());
}
