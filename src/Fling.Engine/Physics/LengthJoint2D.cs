using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Fling.Engine.Physics;

/// <summary>Holds the two anchors at <see cref="Distance"/>: rigidly, or as a spring with a stiffness of its own.</summary>
public abstract class LengthJoint2D : Joint2D
{
    [SerializeField] private bool autoConfigureDistance = true;
    [SerializeField] private float distance = 1f;

    protected LengthJoint2D() : base(autoConfigureConnectedAnchorByDefault: false) { }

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

    /// <summary>The kept (or rest) distance in world units.</summary>
    public float Distance
    {
        get => distance;
        set
        {
            distance = value;
            Reconfigure();
        }
    }

    /// <summary>The spring's frequency in hertz; 0 holds the distance rigidly.</summary>
    private protected abstract float SpringFrequency { get; }

    private protected abstract float SpringDampingRatio { get; }

    private protected sealed override Joint Create(Body self, Body other, XnaVector2 selfAnchor, XnaVector2 otherAnchor)
    {
        if (autoConfigureDistance) distance = PhysicsUnits.ToWorld(XnaVector2.Distance(selfAnchor, otherAnchor));
        return new DistanceJoint(other, self, otherAnchor, selfAnchor, useWorldCoordinates: true);
    }

    private protected sealed override void Configure(Joint joint) =>
        JointLength.Set((DistanceJoint)joint, distance, SpringFrequency, SpringDampingRatio);
}
