namespace Fling.Engine.Physics;

/// <summary>How a force given to a rigid body is applied.</summary>
public enum ForceMode2D
{
    /// <summary>A force acting during the next physics step (mass × distance / s²).</summary>
    Force,

    /// <summary>An instantaneous change of momentum (mass × distance / s).</summary>
    Impulse,
}
