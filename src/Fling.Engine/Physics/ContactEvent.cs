namespace Fling.Engine.Physics;

/// <summary>One contact change waiting to be delivered after the step. A and B carry the bodies they were on then.</summary>
internal readonly record struct ContactEvent(
    ContactPhase Phase,
    bool IsTrigger,
    Collider2D A,
    Rigidbody2D? BodyA,
    Collider2D B,
    Rigidbody2D? BodyB,
    ContactSample Sample);
