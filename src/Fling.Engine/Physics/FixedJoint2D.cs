using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Fling.Engine.Physics;

/// <summary>
/// Keeps the two bodies in the relative pose they had when the joint was built; rigid unless given a frequency.
/// A rigid hold is the same wherever its anchor lies, so the solver holds it at the body's centre: an anchor far
/// outside a light body makes the solver diverge and tear the bodies hinged to it apart.
/// </summary>
public sealed class FixedJoint2D : Joint2D
{
    [SerializeField] private float dampingRatio;
    [SerializeField] private float frequency;

    public FixedJoint2D() : base(autoConfigureConnectedAnchorByDefault: true) { }

    public float DampingRatio
    {
        get => dampingRatio;
        set
        {
            dampingRatio = value;
            Reconfigure();
        }
    }

    /// <summary>Spring frequency in hertz of the hold; 0 is rigid.</summary>
    public float Frequency
    {
        get => frequency;
        set
        {
            var wasRigid = IsRigid;
            frequency = value;
            if (IsRigid == wasRigid) Reconfigure();
            else Rebuild();
        }
    }

    private bool IsRigid => frequency <= 0f;

    private protected override Joint Create(Body self, Body other, XnaVector2 selfAnchor, XnaVector2 otherAnchor)
    {
        if (!IsRigid) return new WeldJoint(other, self, otherAnchor, selfAnchor, useWorldCoordinates: true);
        var centre = self.WorldCenter;
        return new WeldJoint(other, self, centre, centre, useWorldCoordinates: true);
    }

    private protected override void Configure(Joint joint)
    {
        var weld = (WeldJoint)joint;
        weld.FrequencyHz = frequency;
        weld.DampingRatio = dampingRatio;
    }
}
