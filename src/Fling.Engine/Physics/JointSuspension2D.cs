namespace Fling.Engine.Physics;

/// <summary>A wheel's spring: damping ratio, frequency in hertz and the axis angle in degrees in the body's frame (90 is up).</summary>
public readonly record struct JointSuspension2D(float DampingRatio, float Frequency, float Angle);
