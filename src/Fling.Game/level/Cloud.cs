using System.Collections;
using System.Numerics;
using Fling.Engine;
using Fling.Engine.Physics;

namespace Fling.Level;

/// <summary>A cloud that drifts upward <see cref="disappearTime"/> seconds after a body part touches it, letting go of a tied figure.</summary>
public sealed class Cloud : BarrierBase
{
    private static readonly Vector2 DriftVelocity = new(0f, 1f);

    /// <summary>Game seconds from a touch until the cloud drifts away.</summary>
    public float disappearTime;

    // Every touch counts down on its own, so a later touch sets the drift again when its own time is up.
    protected override void CallBack(Collision2D contact) => StartCoroutine(DriftAfterCountdown(contact.GameObject));

    private IEnumerator DriftAfterCountdown(GameObject bodyPart)
    {
        for (var left = disappearTime; left > 0f; left -= Time.DeltaTime) yield return null;
        if (Rb2d is not { } body) yield break;
        body.Velocity = DriftVelocity;
        if (!IsAlive(bodyPart)) yield break;
        foreach (var joint in bodyPart.GetComponents<DistanceJoint2D>())
        {
            if (joint.ConnectedBody == body) Destroy(joint);
        }
    }
}
