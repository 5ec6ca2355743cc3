namespace Fling.Engine;

/// <summary>Yielded from a coroutine: asked once at the yield and then once per frame after Update until it stops waiting.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool KeepWaiting { get; }
}
