namespace Fling.Engine;

/// <summary>Yielded from a coroutine: resume in the next fixed step, after the physics step.</summary>
public sealed class WaitForFixedUpdate
{
}
