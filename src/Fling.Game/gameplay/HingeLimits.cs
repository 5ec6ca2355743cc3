using Fling.Engine;
using Fling.Engine.Physics;

namespace Fling.Gameplay;

/// <summary>Sets its object's hinge limits, in degrees, when created: a figure joint's range of motion from the template.</summary>
public sealed class HingeLimits : Behaviour
{
    public float min;
    public float max;

    protected override void Awake()
    {
        if (GetComponent<HingeJoint2D>() is not { } hinge) return;
        hinge.UseLimits = true;
        hinge.Limits = new JointAngleLimits2D(min, max);
    }
}
