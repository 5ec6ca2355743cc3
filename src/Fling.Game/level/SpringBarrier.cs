using Fling.Engine.Diagnostics;
using Fling.Engine.Physics;

namespace Fling.Level;

/// <summary>A device held by the spring joint of its object, tuned from the template's distance, damping and frequency.</summary>
public abstract class SpringBarrier : BarrierBase
{
    /// <summary>Rest length of the spring.</summary>
    public float distance;

    /// <summary>Damping ratio of the spring, 0 to 1.</summary>
    public float dampingRatio;

    /// <summary>Frequency of the spring in hertz.</summary>
    public float frequency;

    /// <summary>The spring joint, taken at start.</summary>
    public SpringJoint2D? J2d { get; private set; }

    protected override void Init()
    {
        base.Init();
        J2d = GetComponent<SpringJoint2D>();
        if (J2d is null)
        {
            Log.Error($"{GetType().Name} on \"{Name}\" needs a SpringJoint2D on its object");
            return;
        }
        BeforeTuning(J2d);
        J2d.Distance = distance;
        J2d.DampingRatio = dampingRatio;
        J2d.Frequency = frequency;
    }

    /// <summary>Runs after the joint is found and before distance, damping and frequency are set.</summary>
    protected virtual void BeforeTuning(SpringJoint2D joint) { }
}
