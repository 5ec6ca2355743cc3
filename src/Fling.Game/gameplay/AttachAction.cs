using System.Numerics;
using Fling.Engine;
using Fling.Engine.Physics;
using Fling.Level;

namespace Fling.Gameplay;

/// <summary>
/// Ties the figure to an attachable obstacle with the game's one distance joint. The first part to start takes its
/// own distance joint as the marker of where to attach, then removes it. Only a joint of the same figure counts as set,
/// so a new figure takes over from one that is going or gone.
/// </summary>
public sealed class AttachAction : Behaviour
{
    public const float TiedDistance = 0.01f;

    private static DistanceJoint2D? dj2d;
    private static Transform? convertTransform;

    static AttachAction() => Engine.Engine.RegisterStaticReset(() =>
    {
        dj2d = null;
        convertTransform = null;
    });

    /// <summary>The one distance joint, while it exists.</summary>
    public static DistanceJoint2D? Joint => EngineObject.IsAlive(dj2d) ? dj2d : null;

    protected override void Start()
    {
        if (Joint is { } current && current.Transform.Root == Transform.Root) return;
        if (GetComponent<DistanceJoint2D>() is not { } own) return;
        dj2d = own;
        convertTransform = Transform;
        Destroy(own);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.GetComponent<BarrierBase>() is not { } barrier) return;
        if (barrier.Mat == BarrierMat.CANATTACH && Joint is null && convertTransform is { IsDestroyed: false } carrier)
            dj2d = carrier.GameObject.AddComponent<DistanceJoint2D>();
        if (Joint is not { } joint || joint.ConnectedBody is not null || collision.Rigidbody is not { } other) return;
        joint.BreakForce = barrier.BreakForce;
        joint.BreakTorque = barrier.BreakTorque;
        joint.ConnectedBody = other;
        joint.EnableCollision = true;
        joint.AutoConfigureDistance = false;
        joint.Distance = TiedDistance;
        var point = new Vector3(collision.ContactPoint, 0);
        var local = joint.Transform.InverseTransformPoint(point);
        var otherLocal = other.Transform.InverseTransformPoint(point);
        joint.Anchor = new Vector2(local.X, local.Y);
        joint.ConnectedAnchor = new Vector2(otherLocal.X, otherLocal.Y);
    }
}
