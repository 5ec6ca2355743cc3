using Fling.Engine;
using Fling.Engine.Physics;

namespace Fling.Gameplay;

/// <summary>On a stick-capable body part with a trigger collider: sticks it to what it overlaps.</summary>
public sealed class CoverTrigget : Behaviour
{
    protected override void OnTriggerEnter2D(Collider2D other) =>
        StickRule.Touch(GameObject, other.GameObject, other.AttachedRigidbody);
}
