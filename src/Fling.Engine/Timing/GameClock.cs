using Fling.Engine.Diagnostics;

namespace Fling.Engine;

/// <summary>
/// Game time and real time of one engine, advanced once per frame and once per fixed step.
/// Game code reads it through <see cref="Time"/>. Times are kept in double precision.
/// </summary>
public sealed class GameClock
{
    /// <summary>Fixed steps shorter than this are raised to it, so a step derived from a tiny time scale still ends.</summary>
    public const float MinimumFixedDeltaTime = 0.0001f;

    private readonly IRealTimeSource? _realTimeSource;
    private readonly double _realTimeOrigin;
    private float _timeScale = 1f;
    private float _fixedDeltaTime;
    private float _maximumDeltaTime = 1f / 3f;
    private int _maxFixedStepsPerFrame;
    private double _gameTime;
    private double _fixedTime;
    private double _unscaledTime;
    private double _summedRealTime;
    private double _fixedAccumulator;
    private float _deltaTime;
    private float _unscaledDeltaTime;

    internal GameClock(EngineOptions options)
    {
        _realTimeSource = options.RealTimeSource;
        _realTimeOrigin = _realTimeSource?.Seconds ?? 0;
        FixedDeltaTime = options.FixedDeltaTime;
        MaxFixedStepsPerFrame = options.MaxFixedStepsPerFrame;
    }

    /// <summary>Multiplier from real to game time; 0 stops game time, fixed steps and game-time waits.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0)
            {
                Log.Error($"Time scale must be a finite number of at least 0, not {value}");
                return;
            }
            _timeScale = value;
        }
    }

    /// <summary>Length of one fixed (physics) step in game seconds; may change at run time.</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            if (!float.IsFinite(value) || value < 0)
            {
                Log.Error($"Fixed delta time must be a finite number of at least 0, not {value}");
                return;
            }
            _fixedDeltaTime = Math.Max(value, MinimumFixedDeltaTime);
        }
    }

    /// <summary>Longest real frame that counts as game time; longer stalls are clipped so the game does not jump.</summary>
    public float MaximumDeltaTime
    {
        get => _maximumDeltaTime;
        set => _maximumDeltaTime = float.IsFinite(value) && value > 0 ? value : _maximumDeltaTime;
    }

    /// <summary>Most fixed steps run in one frame; any backlog beyond it is dropped so a slow frame cannot snowball.</summary>
    public int MaxFixedStepsPerFrame
    {
        get => _maxFixedStepsPerFrame;
        set => _maxFixedStepsPerFrame = Math.Max(1, value);
    }

    /// <summary>Game seconds of this frame; inside a fixed step, <see cref="FixedDeltaTime"/>.</summary>
    public float DeltaTime => InFixedStep ? _fixedDeltaTime : _deltaTime;

    /// <summary>Real seconds of this frame, not scaled and not clipped.</summary>
    public float UnscaledDeltaTime => _unscaledDeltaTime;

    /// <summary>Game seconds since the engine started; inside a fixed step, the time of that step.</summary>
    public double GameTime => InFixedStep ? _fixedTime : _gameTime;

    /// <summary>Game time reached by fixed steps.</summary>
    public double FixedTime => _fixedTime;

    /// <summary>Sum of the real frame deltas since the engine started.</summary>
    public double UnscaledTime => _unscaledTime;

    /// <summary>Real seconds since the engine started: the real-time source when one is set, else the summed frame deltas.</summary>
    public double RealtimeSinceStartup =>
        _realTimeSource is null ? _summedRealTime : _realTimeSource.Seconds - _realTimeOrigin;

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Fixed steps begun so far.</summary>
    public long FixedStepCount { get; private set; }

    /// <summary>True while the engine runs a fixed step.</summary>
    public bool InFixedStep { get; private set; }

    /// <summary>Drops the game time gathered towards the next fixed step, so that steps fall on the same frames as after the start.</summary>
    public void RestartFixedSteps() => _fixedAccumulator = 0;

    internal void BeginFrame(double realDeltaSeconds)
    {
        var realDelta = double.IsFinite(realDeltaSeconds) && realDeltaSeconds > 0 ? realDeltaSeconds : 0;
        FrameCount++;
        _unscaledDeltaTime = (float)realDelta;
        _unscaledTime += realDelta;
        _summedRealTime += realDelta;
        var gameDelta = Math.Min(realDelta, _maximumDeltaTime) * _timeScale;
        _deltaTime = (float)gameDelta;
        _gameTime += gameDelta;
        _fixedAccumulator += gameDelta;
    }

    /// <summary>Starts the next fixed step when enough game time has accumulated and the cap allows it.</summary>
    internal bool TryBeginFixedStep(int stepsThisFrame)
    {
        // A tolerance well below one step absorbs rounding, so 0.02 s of game time is one step, not "almost one".
        var due = _fixedAccumulator + 1e-9 >= _fixedDeltaTime;
        if (due && stepsThisFrame >= _maxFixedStepsPerFrame)
        {
            _fixedAccumulator %= _fixedDeltaTime;
            return false;
        }
        if (!due) return false;
        _fixedAccumulator = Math.Max(0, _fixedAccumulator - _fixedDeltaTime);
        _fixedTime += _fixedDeltaTime;
        FixedStepCount++;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
