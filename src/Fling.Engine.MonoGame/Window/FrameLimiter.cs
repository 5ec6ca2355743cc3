using System.Diagnostics;

namespace Fling.Engine.MonoGame.Window;

/// <summary>
/// Holds the loop to a number of frames a second by waiting out what is left of each frame's period, so an idle
/// window does not spin the processor whether or not vertical sync works. A frame that ran late by more than a
/// period starts the count again instead of being caught up with a burst.
/// </summary>
internal sealed class FrameLimiter
{
    // Sleeping is only accurate to about a millisecond: the last stretch is waited out by yielding.
    private static readonly long SleepMargin = Stopwatch.Frequency / 1000;

    private readonly long _period;
    private long _due;

    public FrameLimiter(double framesPerSecond)
    {
        if (!(framesPerSecond > 0)) throw new ArgumentOutOfRangeException(nameof(framesPerSecond), "a frame rate must be positive");
        FramesPerSecond = framesPerSecond;
        _period = (long)(Stopwatch.Frequency / framesPerSecond);
    }

    public double FramesPerSecond { get; }

    /// <summary>Returns when the next frame is due.</summary>
    public void WaitForNextFrame()
    {
        var now = Stopwatch.GetTimestamp();
        if (now - _due > _period) _due = now;
        while (_due - now > 0)
        {
            if (_due - now > SleepMargin) Thread.Sleep(1);
            else Thread.Yield();
            now = Stopwatch.GetTimestamp();
        }
        _due += _period;
    }
}
