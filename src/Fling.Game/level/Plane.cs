using System.Numerics;
using Fling.Engine;
using Fling.Engine.Physics;

namespace Fling.Level;

/// <summary>A plane flying at a set velocity. It stops for good when it runs into untagged scenery.</summary>
public sealed class Plane : BarrierBase
{
    /// <summary>The velocity it flies at from the start.</summary>
    public Vector2 velocity;

    /// <summary>The plane body's velocity.</summary>
    public Vector2 Velocity
    {
        get => Rb2d?.Velocity ?? velocity;
        set
        {
            if (Rb2d is { } body) body.Velocity = value;
        }
    }

    protected override void Init()
    {
        base.Init();
        Velocity = velocity;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        base.OnCollisionEnter2D(collision);
        if (IsScenery(collision)) Stop();
    }

    // Scenery: a collider without a moving body, tagged as nothing in particular (not a device, part or pickup).
    private static bool IsScenery(Collision2D collision) =>
        collision.GameObject.CompareTag(GameObject.DefaultTag)
        && collision.Rigidbody is null or { BodyType: RigidbodyType2D.Static };

    private void Stop()
    {
        if (Rb2d is not { } body) return;
        body.Velocity = Vector2.Zero;
        body.BodyType = RigidbodyType2D.Static;
    }
}
