using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Fling.Engine.Physics;

/// <summary>Shared set-up of the solver's distance joint, which serves both the rigid and the spring joint.</summary>
internal static class JointLength
{
    /// <summary>The solver misbehaves at zero length; shorter distances are raised to this (solver units).</summary>
    private const float MinLength = 0.001f;

    public static void Set(DistanceJoint joint, float worldDistance, float frequency, float dampingRatio)
    {
        joint.Length = Math.Max(MinLength, PhysicsUnits.ToPhysics(worldDistance));
        joint.Frequency = Math.Max(0f, frequency);
        joint.DampingRatio = Math.Max(0f, dampingRatio);
    }
}
