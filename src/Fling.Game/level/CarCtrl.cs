using Fling.Engine;
using Fling.Engine.Physics;
using Fling.Gameplay;

namespace Fling.Level;

/// <summary>Starts the car's wheel motors when a body part enters its trigger, so the car drives off with the figure.</summary>
public sealed class CarCtrl : Behaviour
{
    /// <summary>The first wheel's joint.</summary>
    public WheelJoint2D? _wheelJoint_1;

    /// <summary>The second wheel's joint.</summary>
    public WheelJoint2D? _wheelJoint_2;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!BodyPart.Is(other.GameObject)) return;
        StartMotor(_wheelJoint_1);
        StartMotor(_wheelJoint_2);
    }

    private static void StartMotor(WheelJoint2D? wheel)
    {
        if (IsAlive(wheel)) wheel!.UseMotor = true;
    }
}
