namespace Fling.Engine.Physics;

/// <summary>Hinge limits in degrees: the body's turn relative to the connected body since the joint was made.</summary>
public readonly record struct JointAngleLimits2D(float Min, float Max);
