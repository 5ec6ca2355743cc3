using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Fling.Engine.Physics;

/// <summary>Lets the body turn about the anchor relative to the connected body, optionally within limits and driven by a motor.</summary>
public sealed class HingeJoint2D : Joint2D
{
    [SerializeField] private bool useLimits;
    [SerializeField] private JointAngleLimits2D limits;
    [SerializeField] private bool useMotor;
    [SerializeField] private JointMotor2D motor = new(0f, 10000f);

    public HingeJoint2D() : base(autoConfigureConnectedAnchorByDefault: true) { }

    public bool UseLimits
    {
        get => useLimits;
        set
        {
            useLimits = value;
            Reconfigure();
        }
    }

    /// <summary>Allowed turn in degrees of this body relative to the connected one, 0 when the joint was built.</summary>
    public JointAngleLimits2D Limits
    {
        get => limits;
        set
        {
            limits = value;
            Reconfigure();
        }
    }

    public bool UseMotor
    {
        get => useMotor;
        set
        {
            useMotor = value;
            Reconfigure();
        }
    }

    public JointMotor2D Motor
    {
        get => motor;
        set
        {
            motor = value;
            Reconfigure();
        }
    }

    /// <summary>The current turn in degrees of this body relative to the connected one (0 when the joint was built).</summary>
    public float JointAngle => Live is RevoluteJoint hinge ? PhysicsUnits.ToDegrees(hinge.JointAngle) : 0f;

    private protected override Joint Create(Body self, Body other, XnaVector2 selfAnchor, XnaVector2 otherAnchor) =>
        new RevoluteJoint(other, self, otherAnchor, selfAnchor, useWorldCoordinates: true);

    private protected override void Configure(Joint joint)
    {
        var hinge = (RevoluteJoint)joint;
        hinge.LimitEnabled = useLimits;
        hinge.SetLimits(PhysicsUnits.ToRadians(Math.Min(limits.Min, limits.Max)), PhysicsUnits.ToRadians(Math.Max(limits.Min, limits.Max)));
        hinge.MotorEnabled = useMotor;
        hinge.MotorSpeed = PhysicsUnits.ToRadians(motor.MotorSpeed);
        hinge.MaxMotorTorque = PhysicsUnits.TorqueToPhysics(motor.MaxMotorTorque);
    }
}
