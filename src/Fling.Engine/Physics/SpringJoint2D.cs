using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Fling.Engine.Physics;

/// <summary>A spring between the two anchors that pulls them back to <see cref="Distance"/>.</summary>
public sealed class SpringJoint2D : Joint2D
{
    [SerializeField] private bool autoConfigureDistance = true;
    [SerializeField] private float distance = 1f;
    [SerializeField] private float dampingRatio;
    [SerializeField] private float frequency = 1f;

    public SpringJoint2D() : base(autoConfigureConnectedAnchorByDefault: false) { }

    /// <summary>When true the rest distance is taken from the anchors' positions as the joint is built.</summary>
    public bool AutoConfigureDistance
    {
        get => autoConfigureDistance;
        set
        {
            autoConfigureDistance = value;
            Rebuild();
        }
    }

    /// <summary>The rest distance in world units.</summary>
    public float Distance
    {
        get => distance;
        set
        {
            distance = value;
            Reconfigure();
        }
    }

    /// <summary>0 oscillates freely, 1 settles without overshoot.</summary>
    public float DampingRatio
    {
        get => dampingRatio;
        set
        {
            dampingRatio = value;
            Reconfigure();
        }
    }

    /// <summary>Stiffness as the spring's frequency in hertz.</summary>
    public float Frequency
    {
        get => frequency;
        set
        {
            frequency = value;
            Reconfigure();
        }
    }

    private protected override Joint Create(Body self, Body other, XnaVector2 selfAnchor, XnaVector2 otherAnchor)
    {
        if (autoConfigureDistance) distance = PhysicsUnits.ToWorld(XnaVector2.Distance(selfAnchor, otherAnchor));
        return new DistanceJoint(other, self, otherAnchor, selfAnchor, useWorldCoordinates: true);
    }

    private protected override void Configure(Joint joint) =>
        JointLength.Set((DistanceJoint)joint, distance, frequency, dampingRatio);
}
