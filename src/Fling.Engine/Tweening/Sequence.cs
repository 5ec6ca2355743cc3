using Fling.Engine.Diagnostics;

namespace Fling.Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one time line and played as one tween. The tweens in it are driven by
/// the sequence, not by the manager; build it completely before its first frame. Eases linearly unless told otherwise;
/// <see cref="LoopType.Incremental"/> loops play like <see cref="LoopType.Restart"/>.
/// Killing the sequence kills the tweens in it.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceEntry> _entries = new();
    private float _duration;
    private float _lastPlacedAt;
    private float _cursor;
    private int _cursorRound;

    internal Sequence()
    {
        Ease = Ease.Linear;
    }

    public override float Duration => _duration;

    /// <summary>Places a tween at the end of everything placed so far.</summary>
    public Sequence Append(Tween tween) => Place(_duration, tween, null);

    /// <summary>Places a tween at the same time as the item placed last.</summary>
    public Sequence Join(Tween tween) => Place(_lastPlacedAt, tween, null);

    /// <summary>Places a tween at <paramref name="at"/> seconds from the sequence's start.</summary>
    public Sequence Insert(float at, Tween tween) => Place(Math.Max(at, 0f), tween, null);

    /// <summary>Places a callback at the end of everything placed so far.</summary>
    public Sequence AppendCallback(Action callback) => Place(_duration, null, callback);

    /// <summary>Places a callback at <paramref name="at"/> seconds from the sequence's start.</summary>
    public Sequence InsertCallback(float at, Action callback) => Place(Math.Max(at, 0f), null, callback);

    /// <summary>Adds a pause at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (!CanChange()) return this;
        _lastPlacedAt = _duration;
        _duration += Math.Max(seconds, 0f);
        return this;
    }

    /// <summary>Adds a pause at the start, moving everything placed so far later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (!CanChange()) return this;
        seconds = Math.Max(seconds, 0f);
        foreach (var entry in _entries) entry.At += seconds;
        _duration += seconds;
        _lastPlacedAt += seconds;
        return this;
    }

    protected override void OnStartup()
    {
    }

    protected override void Render(int round, float position)
    {
        if (round != _cursorRound)
        {
            MoveTo(RoundEndPosition(_cursorRound), fireCallbacks: true);
            _cursorRound = round;
            ResetCallbacks();
            MoveTo(IsBackward(round) ? _duration : 0f, fireCallbacks: false);
        }
        MoveTo(_duration * EasedProgress(position), fireCallbacks: true);
    }

    protected override void RenderBeginning()
    {
        MoveTo(0f, fireCallbacks: false);
        _cursorRound = 0;
        ResetCallbacks();
    }

    protected override void OnKilled()
    {
        foreach (var entry in _entries) entry.Tween?.Kill();
    }

    private Sequence Place(float at, Tween? tween, Action? callback)
    {
        if (!CanChange() || (tween is not null && !Adopt(tween))) return this;
        var entry = new SequenceEntry(at, tween, callback);
        var index = _entries.Count;
        while (index > 0 && _entries[index - 1].At > at) index--;
        _entries.Insert(index, entry);
        _lastPlacedAt = at;
        _duration = Math.Max(_duration, entry.End);
        return this;
    }

    private bool CanChange()
    {
        if (!IsStarted && IsActive) return true;
        Log.Error("A sequence cannot change once it has started or been killed");
        return false;
    }

    private bool Adopt(Tween tween)
    {
        for (Tween? owner = this; owner is not null; owner = owner.Parent)
        {
            if (owner != tween) continue;
            Log.Error("A sequence cannot contain itself");
            return false;
        }
        if (tween.Parent is not null || tween.IsStarted || !tween.IsActive)
        {
            Log.Error("Only a fresh tween can join a sequence (this one has started, been killed or joined another)");
            return false;
        }
        if (tween.Loops < 0) Log.Warning("A tween that loops for ever plays one round inside a sequence");
        tween.Parent = this;
        return true;
    }

    private void MoveTo(float to, bool fireCallbacks)
    {
        var forward = to > _cursor || (to == _cursor && !IsBackward(_cursorRound));
        var count = _entries.Count;
        for (var step = 0; step < count && IsActive; step++)
            Drive(_entries[forward ? step : count - 1 - step], to, forward, fireCallbacks);
        _cursor = to;
    }

    private void Drive(SequenceEntry entry, float to, bool forward, bool fireCallbacks)
    {
        var reached = forward ? to > entry.At || to >= _duration : to < entry.At || to <= 0f;
        if (entry.Tween is null)
        {
            if (!fireCallbacks || entry.Fired || !reached) return;
            entry.Fired = true;
            Invoke(entry.Callback, "sequence");
            return;
        }
        var tween = entry.Tween;
        if (!tween.IsActive || (!tween.IsStarted && !(forward && reached))) return;
        tween.GoToNested(Math.Clamp(to - entry.At, 0f, tween.NestedDuration));
    }

    private void ResetCallbacks()
    {
        foreach (var entry in _entries) entry.Fired = false;
    }
}
