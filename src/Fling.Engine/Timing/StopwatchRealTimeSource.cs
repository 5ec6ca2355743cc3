using System.Diagnostics;

namespace Fling.Engine;

/// <summary>Real time from the high-resolution stopwatch; the origin is the moment of creation.</summary>
public sealed class StopwatchRealTimeSource : IRealTimeSource
{
    private readonly long _origin = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(_origin).TotalSeconds;
}
