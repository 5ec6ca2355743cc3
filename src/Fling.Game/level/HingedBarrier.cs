using System.Numerics;
using Fling.Engine.Diagnostics;
using Fling.Engine.Physics;

namespace Fling.Level;

/// <summary>A device turning on the hinge joint of its object, with the hinge's limits switched by the template.</summary>
public abstract class HingedBarrier : BarrierBase
{
    /// <summary>Whether the hinge's angle limits are on.</summary>
    public bool useLimits;

    /// <summary>The limits in degrees: x the lowest angle, y the highest.</summary>
    public Vector2 limitAngle;

    /// <summary>True when the device is broken without its hinge joint.</summary>
    protected abstract bool RequiresHinge { get; }

    protected override void Init()
    {
        base.Init();
        if (GetComponent<HingeJoint2D>() is not { } hinge)
        {
            if (RequiresHinge) Log.Error($"{GetType().Name} on \"{Name}\" needs a HingeJoint2D on its object");
            return;
        }
        hinge.UseLimits = useLimits;
        if (useLimits) hinge.Limits = new JointAngleLimits2D(limitAngle.X, limitAngle.Y);
    }
}
