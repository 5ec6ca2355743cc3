namespace Fling.Engine;

/// <summary>What a suspended coroutine waits for.</summary>
internal enum CoroutineWait
{
    NextFrame,
    GameTime,
    RealTime,
    FixedStep,
    Instruction,
    OtherCoroutine,
}
