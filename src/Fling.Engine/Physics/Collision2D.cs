using System.Numerics;

namespace Fling.Engine.Physics;

/// <summary>
/// A solid contact as seen by one side, passed to OnCollisionEnter2D/Stay2D/Exit2D. The engine reuses one instance
/// for every callback: read it during the callback and copy what must be kept.
/// </summary>
public sealed class Collision2D
{
    /// <summary>The other side's collider.</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>This side's collider.</summary>
    public Collider2D OtherCollider { get; private set; } = null!;

    /// <summary>The other side's rigid body, or null for static scenery.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>This side's rigid body, or null.</summary>
    public Rigidbody2D? OtherRigidbody => OtherCollider.AttachedRigidbody;

    /// <summary>The other side's game object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other side's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The first contact point in world space (for an exit, the last one seen).</summary>
    public Vector2 ContactPoint { get; private set; }

    /// <summary>The contact normal in world space, pointing from this side towards the other.</summary>
    public Vector2 Normal { get; private set; }

    /// <summary>The other side's velocity relative to this side's at the contact point, in world units per second.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    internal void Set(Collider2D self, Collider2D other, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
    {
        OtherCollider = self;
        Collider = other;
        ContactPoint = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }
}
