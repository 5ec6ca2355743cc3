using Fling.Engine.Diagnostics;

namespace Fling.Engine.Tweening;

/// <summary>
/// A running animation of a value over time, driven by a <see cref="TweenManager"/> or by the <see cref="Sequence"/> that holds it.
/// Configure it with the <see cref="TweenSettings"/> extensions right after creating it (before its first frame).
/// Order of callbacks: OnStart (once, when the delay is over), OnUpdate (each frame it moves), OnComplete (when it reaches its end),
/// OnKill (when it stops for good: after completion, on <see cref="Kill"/>, or when its target is destroyed).
/// A callback that throws is logged as an error and kills its tween.
/// </summary>
public abstract class Tween
{
    private float _delayLeft;
    private bool _started;
    private bool _completed;
    private bool _paused;
    private bool _killed;
    private float _time;
    private float _lastNestedTime = float.NaN;

    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? CompleteCallback;
    internal Action? KillCallback;

    /// <summary>One round's length in seconds, without the delay and the loops.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds played since the delay ended, over all rounds.</summary>
    public float Elapsed => _time;

    /// <summary>What the tween animates; it stops when this is a destroyed engine object. Kill by target uses it.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds to wait before the tween starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>Number of rounds; -1 loops forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Easing.Default;

    /// <summary>When set, shapes the progress instead of <see cref="Ease"/>: curve(progress 0..1).</summary>
    public AnimationCurve? EaseCurve { get; internal set; }

    /// <summary>True when the tween runs on real time, unaffected by the time scale.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>True when the end value is an offset from the start value.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>When true (the default) the tween is killed once it completes; otherwise it stays, and can be restarted.</summary>
    public bool AutoKill { get; internal set; } = true;

    /// <summary>False once the tween has been killed; a killed tween never runs again.</summary>
    public bool IsActive => !_killed;

    /// <summary>True while the tween is alive, not paused and not complete (also during its delay).</summary>
    public bool IsPlaying => !_killed && !_paused && !_completed;

    /// <summary>True once the tween has reached its end (until it is restarted).</summary>
    public bool IsComplete => _completed;

    internal bool IsStarted => _started;

    /// <summary>The sequence that drives this tween, if any.</summary>
    internal Sequence? Parent { get; set; }

    /// <summary>Played seconds of all rounds; infinity when looping forever.</summary>
    internal float TotalDuration => Loops < 0 ? float.PositiveInfinity : Duration * Math.Max(Loops, 1);

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (_killed) return;
        if (complete) Complete();
        if (_killed) return;
        _killed = true;
        OnKilled();
        Invoke(KillCallback, "OnKill");
    }

    /// <summary>Jumps to the end (of the current round when looping forever) and completes.</summary>
    public void Complete()
    {
        if (_killed || _completed) return;
        if (StopIfTargetDestroyed()) return;
        if (!_started && !Start()) return;
        if (Loops < 0)
        {
            var round = Duration > 0f ? (int)Math.Min(_time / Duration, int.MaxValue - 1) : 0;
            Render(round, RoundEndPosition(round));
        }
        else
        {
            _time = TotalDuration;
            RenderAt(_time);
        }
        _delayLeft = 0f;
        Finish();
    }

    /// <summary>Pauses the tween where it is.</summary>
    public void Pause() => _paused = true;

    /// <summary>Resumes a paused tween.</summary>
    public void Play() => _paused = false;

    /// <summary>Goes back to the beginning (delay included) and plays forward. Does nothing once killed.</summary>
    public void Restart()
    {
        if (!GoToBeginning()) return;
        _paused = false;
    }

    /// <summary>Goes back to the beginning and pauses there. Does nothing once killed.</summary>
    public void Rewind()
    {
        if (!GoToBeginning()) return;
        _paused = true;
    }

    /// <summary>Captures the start and end values when the tween starts (after its delay).</summary>
    protected abstract void OnStartup();

    /// <summary>Shows the tween at <paramref name="position"/> (0..Duration, already reversed on backward yoyo rounds) of round <paramref name="round"/>.</summary>
    protected abstract void Render(int round, float position);

    /// <summary>Called once when the tween is killed, before its OnKill callback.</summary>
    protected virtual void OnKilled()
    {
    }

    /// <summary>Puts the target back at the start values (the tween has started before).</summary>
    protected virtual void RenderBeginning() => Render(0, 0f);

    /// <summary>Eased progress 0..1 (beyond for overshooting eases) at <paramref name="position"/> of a round.</summary>
    protected float EasedProgress(float position)
    {
        var t = Duration > 0f ? position / Duration : 1f;
        return EaseCurve?.Evaluate(t) ?? Easing.Evaluate(Ease, t);
    }

    /// <summary>Runs a callback; if it throws, logs the error and kills the tween. Returns false when it threw.</summary>
    protected bool Invoke(Action? callback, string name)
    {
        if (callback is null) return true;
        try
        {
            callback();
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Tween {name} callback failed; the tween is killed: {e}");
            if (name != "OnKill") Kill();
            return false;
        }
    }

    /// <summary>One frame of a top-level tween.</summary>
    internal void Tick(float delta)
    {
        if (_killed || _paused || _completed) return;
        if (StopIfTargetDestroyed()) return;
        if (_delayLeft > 0f)
        {
            _delayLeft -= delta;
            if (_delayLeft > 0f) return;
            delta = -_delayLeft;
            _delayLeft = 0f;
        }
        if (!_started && (!Start() || _completed)) return;
        _time = Math.Min(_time + delta, TotalDuration);
        RenderAt(_time);
        if (!Invoke(UpdateCallback, "OnUpdate") || _killed || _completed) return;
        if (_time >= TotalDuration) Finish();
    }

    /// <summary>Moves a tween held by a sequence to <paramref name="time"/> (its delay included, 0..<see cref="NestedDuration"/>).</summary>
    internal void GoToNested(float time)
    {
        if (_killed || time == _lastNestedTime) return;
        if (StopIfTargetDestroyed()) return;
        _lastNestedTime = time;
        var played = time - Delay;
        if (!_started)
        {
            if (played < 0f) return;
            if (!Start()) return;
        }
        _time = Math.Clamp(played, 0f, NestedPlayTime);
        RenderAt(_time);
        if (!Invoke(UpdateCallback, "OnUpdate") || _killed) return;
        var atEnd = _time >= NestedPlayTime;
        if (atEnd && !_completed)
        {
            _completed = true;
            Invoke(CompleteCallback, "OnComplete");
        }
        else if (!atEnd)
        {
            _completed = false;
        }
    }

    /// <summary>The time a tween takes inside a sequence: delay plus its rounds (one round when it loops forever).</summary>
    internal float NestedDuration => Delay + NestedPlayTime;

    private float NestedPlayTime => Loops < 0 ? Duration : TotalDuration;

    internal bool StopIfTargetDestroyed()
    {
        if (!TweenTargets.IsDestroyed(Target)) return false;
        Kill();
        return true;
    }

    internal void ResetDelay() => _delayLeft = Delay;

    private bool Start()
    {
        _started = true;
        OnStartup();
        return Invoke(StartCallback, "OnStart") && !_killed;
    }

    private void Finish()
    {
        _completed = true;
        if (!Invoke(CompleteCallback, "OnComplete")) return;
        // A completion callback may have restarted the tween.
        if (AutoKill && Parent is null && _completed) Kill();
    }

    private bool GoToBeginning()
    {
        if (_killed) return false;
        _time = 0f;
        _delayLeft = Delay;
        _completed = false;
        _lastNestedTime = float.NaN;
        if (_started && !StopIfTargetDestroyed()) RenderBeginning();
        return !_killed;
    }

    private void RenderAt(float time)
    {
        var duration = Duration;
        int round;
        float inRound;
        if (duration <= 0f)
        {
            round = Loops < 0 ? 0 : Math.Max(Loops, 1) - 1;
            inRound = duration;
        }
        else if (time >= (Parent is null ? TotalDuration : NestedPlayTime))
        {
            round = Math.Max(Loops, 1) - 1;
            inRound = duration;
        }
        else
        {
            round = (int)Math.Min(time / duration, int.MaxValue - 1);
            inRound = time - round * duration;
        }
        Render(round, IsBackward(round) ? duration - inRound : inRound);
    }

    protected float RoundEndPosition(int round) => IsBackward(round) ? 0f : Duration;

    protected bool IsBackward(int round) => LoopType == LoopType.Yoyo && round % 2 == 1;
}
