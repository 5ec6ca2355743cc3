using Fling.Engine;
using Fling.Engine.Physics;

namespace Fling.Gameplay;

/// <summary>On a stick-capable body part with a solid collider: sticks it to what it touches.</summary>
public sealed class CollisionTrigger : Behaviour
{
    protected override void OnCollisionEnter2D(Collision2D collision) =>
        StickRule.Touch(GameObject, collision.GameObject, collision.Rigidbody);
}
