namespace Fling.Engine;

/// <summary>The per-frame callbacks that only overriding behaviour types take part in.</summary>
internal enum BehaviourPhase
{
    FixedUpdate,
    Update,
    LateUpdate,
}
