using System.Diagnostics;

namespace Fling.Engine.MonoGame.Window;

/// <summary>
/// Times each frame's update and draw and counts what it allocates, for the F3 overlay (the last half second) and
/// the summary logged at exit (every frame after the warm-up).
/// </summary>
internal sealed class FrameStatistics
{
    public const int WarmUpFrames = 60;
    private const double WindowSeconds = 0.5;

    private readonly Stopwatch _window = Stopwatch.StartNew();
    private long _phaseStart;
    private long _frameAllocationStart;
    private double _windowUpdate;
    private double _windowDraw;
    private int _windowFrames;
    private double _totalUpdate;
    private double _totalDraw;
    private long _totalAllocated;
    private int _measuredFrames;

    public int DrawnFrames { get; private set; }

    /// <summary>Frames per second, update and draw milliseconds, averaged over the last half second.</summary>
    public (double Fps, double UpdateMs, double DrawMs) Recent { get; private set; }

    public void BeginUpdate()
    {
        _frameAllocationStart = GC.GetAllocatedBytesForCurrentThread();
        _phaseStart = Stopwatch.GetTimestamp();
    }

    public void EndUpdate()
    {
        var ms = Stopwatch.GetElapsedTime(_phaseStart).TotalMilliseconds;
        _windowUpdate += ms;
        if (DrawnFrames >= WarmUpFrames) _totalUpdate += ms;
    }

    public void BeginDraw() => _phaseStart = Stopwatch.GetTimestamp();

    /// <summary>Ends the frame; <paramref name="excludedBytes"/> are allocations that are not part of a normal frame.</summary>
    public void EndDraw(long excludedBytes = 0)
    {
        var ms = Stopwatch.GetElapsedTime(_phaseStart).TotalMilliseconds;
        _windowDraw += ms;
        _windowFrames++;
        if (DrawnFrames >= WarmUpFrames)
        {
            _totalDraw += ms;
            _totalAllocated += GC.GetAllocatedBytesForCurrentThread() - _frameAllocationStart - excludedBytes;
            _measuredFrames++;
        }
        DrawnFrames++;
        var seconds = _window.Elapsed.TotalSeconds;
        if (seconds < WindowSeconds) return;
        Recent = (_windowFrames / seconds, _windowUpdate / _windowFrames, _windowDraw / _windowFrames);
        _windowUpdate = _windowDraw = 0;
        _windowFrames = 0;
        _window.Restart();
    }

    /// <summary>One line for the log: averages over the frames after the warm-up.</summary>
    public string Summary()
    {
        if (_measuredFrames == 0) return $"Frame timing: {DrawnFrames} frames drawn, too few to measure after {WarmUpFrames} warm-up frames.";
        return $"Frame timing: {_measuredFrames} frames after warm-up, update {_totalUpdate / _measuredFrames:0.000} ms, " +
               $"draw {_totalDraw / _measuredFrames:0.000} ms, allocated {_totalAllocated / (double)_measuredFrames:0} bytes per frame.";
    }
}
