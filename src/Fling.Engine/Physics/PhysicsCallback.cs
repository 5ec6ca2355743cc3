namespace Fling.Engine.Physics;

/// <summary>The physics callbacks of a behaviour, as bits of a mask of the ones its type overrides.</summary>
[Flags]
internal enum PhysicsCallback
{
    None = 0,
    CollisionEnter = 1,
    CollisionStay = 2,
    CollisionExit = 4,
    TriggerEnter = 8,
    TriggerStay = 16,
    TriggerExit = 32,
    JointBreak = 64,
}
