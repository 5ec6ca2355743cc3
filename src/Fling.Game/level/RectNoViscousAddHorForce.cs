using System.Numerics;
using Fling.Engine;
using Fling.Engine.Physics;
using Fling.Gameplay;

namespace Fling.Level;

/// <summary>A slippery zone: each physics step it pushes every body part inside its trigger to the left.</summary>
public sealed class RectNoViscousAddHorForce : Behaviour
{
    private static readonly Vector2 Push = new Vector2(-1f, 0f) * ConstDefine.smoothPlaneAddForce;

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!BodyPart.Is(other.GameObject)) return;
        other.AttachedRigidbody?.AddForce(Push, ForceMode2D.Impulse);
    }
}
