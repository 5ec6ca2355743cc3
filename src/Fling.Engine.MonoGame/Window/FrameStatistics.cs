using System.Diagnostics;

namespace Fling.Engine.MonoGame.Window;

/// <summary>
/// Times each frame's update and draw and its wall time, from the start of its update to the end of its present (so
/// rasterising and waiting for the display count), and counts what it allocates; for the F3 overlay (the last half
/// second) and the summary logged at exit (every frame after the warm-up). Idle time that a frame cap leaves between
/// frames is no frame's. Updates that run ahead of a draw count into the frame that draws them.
/// </summary>
internal sealed class FrameStatistics
{
    public const int WarmUpFrames = 60;
    private const double WindowSeconds = 0.5;

    private readonly Func<long> _clock;
    private readonly double _ticksPerMillisecond;
    private long _windowStart;
    private long? _frameStart;
    private long _phaseStart;
    private long _frameAllocationStart;
    private double _frameUpdate;
    private double _frameDraw;
    private FrameTotals _window;
    private FrameTotals _total;
    private long _totalAllocated;

    /// <param name="clock">Time stamps, <paramref name="ticksPerSecond"/> a second; the stopwatch when null.</param>
    public FrameStatistics(Func<long>? clock = null, long ticksPerSecond = 0)
    {
        _clock = clock ?? Stopwatch.GetTimestamp;
        _ticksPerMillisecond = (clock is null ? Stopwatch.Frequency : ticksPerSecond) / 1000.0;
        _windowStart = _clock();
    }

    public int DrawnFrames { get; private set; }

    /// <summary>Averages over the last half second and its worst frame.</summary>
    public FrameSummary Recent { get; private set; }

    public void BeginUpdate()
    {
        _phaseStart = _clock();
        if (_frameStart is not null) return;
        _frameStart = _phaseStart;
        _frameAllocationStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public void EndUpdate() => _frameUpdate += Since(_phaseStart);

    public void BeginDraw() => _phaseStart = _clock();

    /// <summary>Ends the draw; <paramref name="excludedBytes"/> are allocations that are not part of a normal frame.</summary>
    public void EndDraw(long excludedBytes = 0)
    {
        _frameDraw += Since(_phaseStart);
        if (IsMeasured) _totalAllocated += GC.GetAllocatedBytesForCurrentThread() - _frameAllocationStart - excludedBytes;
    }

    /// <summary>Ends the frame once it is presented.</summary>
    public void EndFrame()
    {
        var frame = Since(_frameStart ?? _phaseStart);
        _window.Add(_frameUpdate, _frameDraw, frame);
        if (IsMeasured) _total.Add(_frameUpdate, _frameDraw, frame);
        _frameStart = null;
        _frameUpdate = _frameDraw = 0;
        DrawnFrames++;
        var seconds = Since(_windowStart) / 1000.0;
        if (seconds < WindowSeconds) return;
        Recent = _window.Summary(_window.Frames / seconds);
        _window = default;
        _windowStart = _clock();
    }

    /// <summary>One line for the log: averages over the frames after the warm-up, and the worst of them.</summary>
    public string Summary()
    {
        if (_total.Frames == 0) return $"Frame timing: {DrawnFrames} frames drawn, too few to measure after {WarmUpFrames} warm-up frames.";
        var s = _total.Summary(0);
        return $"Frame timing: {_total.Frames} frames after warm-up, update {s.UpdateMs:0.000} ms, draw {s.DrawMs:0.000} ms, " +
               $"frame {s.FrameMs:0.000} ms (worst {s.WorstMs:0.000} ms), allocated {_totalAllocated / (double)_total.Frames:0} bytes per frame.";
    }

    private bool IsMeasured => DrawnFrames >= WarmUpFrames;

    private double Since(long start) => (_clock() - start) / _ticksPerMillisecond;

    /// <summary>Milliseconds summed over some frames, and the longest frame.</summary>
    private struct FrameTotals
    {
        private double _update;
        private double _draw;
        private double _frame;
        private double _worst;

        public int Frames { get; private set; }

        public void Add(double update, double draw, double frame)
        {
            _update += update;
            _draw += draw;
            _frame += frame;
            _worst = Math.Max(_worst, frame);
            Frames++;
        }

        public readonly FrameSummary Summary(double fps) => new(fps, _update / Frames, _draw / Frames, _frame / Frames, _worst);
    }
}
