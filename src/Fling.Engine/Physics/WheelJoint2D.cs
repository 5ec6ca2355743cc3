using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Fling.Engine.Physics;

/// <summary>
/// Holds a wheel (the connected body) on this body: the wheel turns freely, slides along the suspension axis
/// against a spring, and may be driven by a motor (positive speed turns it counter-clockwise).
/// </summary>
public sealed class WheelJoint2D : Joint2D
{
    [SerializeField] private JointSuspension2D suspension = new(0.7f, 2f, 90f);
    [SerializeField] private bool useMotor;
    [SerializeField] private JointMotor2D motor = new(0f, 10000f);

    public WheelJoint2D() : base(autoConfigureConnectedAnchorByDefault: true) { }

    /// <summary>The suspension; its angle is read when the joint is built.</summary>
    public JointSuspension2D Suspension
    {
        get => suspension;
        set
        {
            var angleChanged = value.Angle != suspension.Angle;
            suspension = value;
            if (angleChanged) Rebuild();
            else Reconfigure();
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

    private protected override Joint Create(Body self, Body other, XnaVector2 selfAnchor, XnaVector2 otherAnchor)
    {
        var angle = PhysicsUnits.ToRadians(suspension.Angle);
        var axis = self.GetWorldVector(new XnaVector2(MathF.Cos(angle), MathF.Sin(angle)));
        var wheel = new WheelJoint(self, other, otherAnchor, axis, useWorldCoordinates: true);
        wheel.LocalAnchorA = self.GetLocalPoint(selfAnchor);
        return wheel;
    }

    private protected override void Configure(Joint joint)
    {
        var wheel = (WheelJoint)joint;
        wheel.Frequency = Math.Max(0f, suspension.Frequency);
        wheel.DampingRatio = Math.Max(0f, suspension.DampingRatio);
        wheel.MotorEnabled = useMotor;
        wheel.MotorSpeed = PhysicsUnits.ToRadians(motor.MotorSpeed);
        wheel.MaxMotorTorque = PhysicsUnits.TorqueToPhysics(motor.MaxMotorTorque);
    }
}
