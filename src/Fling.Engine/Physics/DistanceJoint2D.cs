using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Fling.Engine.Physics;

/// <summary>Keeps the two anchors at <see cref="Distance"/> from each other, rigidly.</summary>
public sealed class DistanceJoint2D : Joint2D
{
    [SerializeField] private bool autoConfigureDistance = true;
    [SerializeField] private float distance = 1f;

    public DistanceJoint2D() : base(autoConfigureConnectedAnchorByDefault: false) { }

    /// <summary>When true the distance is taken from the anchors' positions as the joint is built.</summary>
    public bool AutoConfigureDistance
    {
        get => autoConfigureDistance;
        set
        {
            autoConfigureDistance = value;
            Rebuild();
        }
    }

    /// <summary>The kept distance in world units.</summary>
    public float Distance
    {
        get => distance;
        set
        {
            distance = value;
            Reconfigure();
        }
    }

    private protected override Joint Create(Body self, Body other, XnaVector2 selfAnchor, XnaVector2 otherAnchor)
    {
        if (autoConfigureDistance) distance = PhysicsUnits.ToWorld(XnaVector2.Distance(selfAnchor, otherAnchor));
        return new DistanceJoint(other, self, otherAnchor, selfAnchor, useWorldCoordinates: true);
    }

    private protected override void Configure(Joint joint) => JointLength.Set((DistanceJoint)joint, distance, 0f, 0f);
}
