namespace Fling.Engine;

/// <summary>Yielded from a coroutine: resume once this many seconds of game time have passed (stands still at time scale 0).</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
