using System.Numerics;
using Fling.Engine;
using Fling.Engine.Physics;
using Fling.Gameplay;
using Fling.Engine.Rendering;

namespace Fling.Level;

/// <summary>A box that springs open when a body part lands on it, throws that part straight up and makes its objects stickable.</summary>
public sealed class ShockBox : Behaviour
{
    private const string OpenTrigger = "Open";
    private const string StickableTag = "Obstacle";

    /// <summary>Upward speed given to the touching body part.</summary>
    public float reflectForce = 5000f;

    /// <summary>Objects that take the tag "Obstacle" at the touch.</summary>
    public GameObject?[] changeTag = Array.Empty<GameObject?>();

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!BodyPart.Is(collision.GameObject)) return;
        GetComponent<Animator>()?.SetTrigger(OpenTrigger);
        if (collision.Rigidbody is { } body) body.Velocity = new Vector2(0f, reflectForce);
        foreach (var target in changeTag)
        {
            if (IsAlive(target)) target!.Tag = StickableTag;
        }
    }
}
