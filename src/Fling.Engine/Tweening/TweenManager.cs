using System.Numerics;
using Fling.Engine.Diagnostics;

namespace Fling.Engine.Tweening;

/// <summary>
/// Creates and runs the tweens of one engine. Each frame the engine's <see cref="TweenSystem"/> calls <see cref="Update"/> with the
/// scaled frame time (game-time tweens) and <see cref="UpdateRealTime"/> with the unscaled one (tweens set to real time).
/// Tweens run from the frame after the one that created them or, when created before the update of a frame, in that frame.
/// Killing or creating tweens inside a callback is safe.
/// </summary>
public sealed class TweenManager
{
    private static readonly Predicate<Tween> IsGone = static tween => !tween.IsActive || tween.Parent is not null;

    private readonly List<Tween> _tweens = new();
    private readonly bool _detached;
    private int _updating;

    public TweenManager()
    {
    }

    private TweenManager(bool detached)
    {
        _detached = detached;
    }

    /// <summary>Tweens alive (playing, paused, waiting or completed but kept), not counting those inside sequences.</summary>
    public int ActiveCount => Count(onlyPlaying: false);

    /// <summary>Tweens alive that are neither paused nor complete, not counting those inside sequences.</summary>
    public int PlayingCount => Count(onlyPlaying: true);

    /// <summary>A manager that runs nothing: each tween made through it is killed at once with an error logged.</summary>
    internal static TweenManager CreateDetached() => new(detached: true);

    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Register(new Tweener<float>(getter, setter, endValue, duration, TweenMath.LerpFloat, TweenMath.AddFloat));

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Register(new Tweener<Vector2>(getter, setter, endValue, duration, TweenMath.LerpVector2, TweenMath.AddVector2));

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Register(new Tweener<Vector3>(getter, setter, endValue, duration, TweenMath.LerpVector3, TweenMath.AddVector3));

    /// <summary>A rotation tween along the shortest arc; relative end values are applied after the start rotation.</summary>
    public Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        Register(new Tweener<Quaternion>(getter, setter, endValue, duration, TweenMath.SlerpQuaternion, TweenMath.AddQuaternion));

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Register(new Tweener<Color>(getter, setter, endValue, duration, TweenMath.LerpColor, TweenMath.AddColor));

    /// <summary>A tween of any value type, given an unclamped interpolation and, for relative tweens, an add function.</summary>
    public Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration,
        Func<T, T, float, T> lerp, Func<T, T, T>? add = null) =>
        Register(new Tweener<T>(getter, setter, endValue, duration, lerp, add));

    /// <summary>An empty sequence to fill with Append, Join and Insert.</summary>
    public Sequence Sequence() => Register(new Sequence());

    /// <summary>Advances game-time tweens by the scaled frame time.</summary>
    public void Update(float scaledDelta) => Advance(scaledDelta, unscaled: false);

    /// <summary>Advances real-time tweens by the unscaled frame time.</summary>
    public void UpdateRealTime(float unscaledDelta) => Advance(unscaledDelta, unscaled: true);

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int KillTweensOf(object target, bool complete = false) => KillWhere(target, complete);

    /// <summary>Kills every tween; returns how many.</summary>
    public int KillAll(bool complete = false) => KillWhere(null, complete);

    /// <summary>True when a live, unfinished tween has <paramref name="target"/> as its target.</summary>
    public bool IsTweening(object target)
    {
        foreach (var tween in _tweens)
        {
            if (tween.IsActive && !tween.IsComplete && tween.Parent is null && ReferenceEquals(tween.Target, target))
                return true;
        }
        return false;
    }

    private T Register<T>(T tween) where T : Tween
    {
        if (_detached)
        {
            Log.Error("No engine is running, so no tween manager: the tween does nothing");
            tween.Kill();
            return tween;
        }
        _tweens.Add(tween);
        return tween;
    }

    private void Advance(float delta, bool unscaled)
    {
        if (delta < 0f || float.IsNaN(delta)) delta = 0f;
        _updating++;
        try
        {
            var count = _tweens.Count;
            for (var i = 0; i < count; i++)
            {
                var tween = _tweens[i];
                if (tween.IsUnscaled == unscaled && tween.Parent is null) TickSafely(tween, delta);
            }
        }
        finally
        {
            _updating--;
            RemoveDead();
        }
    }

    private static void TickSafely(Tween tween, float delta)
    {
        try
        {
            tween.Tick(delta);
        }
        catch (Exception e)
        {
            Log.Error($"A tween failed and is killed: {e}");
            tween.Kill();
        }
    }

    private int KillWhere(object? target, bool complete)
    {
        var killed = 0;
        _updating++;
        try
        {
            var count = _tweens.Count;
            for (var i = 0; i < count; i++)
            {
                var tween = _tweens[i];
                if (!tween.IsActive || tween.Parent is not null) continue;
                if (target is not null && !ReferenceEquals(tween.Target, target)) continue;
                tween.Kill(complete);
                killed++;
            }
        }
        finally
        {
            _updating--;
            RemoveDead();
        }
        return killed;
    }

    private void RemoveDead()
    {
        if (_updating == 0) _tweens.RemoveAll(IsGone);
    }

    private int Count(bool onlyPlaying)
    {
        var count = 0;
        foreach (var tween in _tweens)
        {
            if (tween.Parent is null && (onlyPlaying ? tween.IsPlaying : tween.IsActive)) count++;
        }
        return count;
    }
}
