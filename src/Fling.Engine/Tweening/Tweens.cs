using System.Numerics;

namespace Fling.Engine.Tweening;

/// <summary>
/// Shortcuts to the tween manager of the current engine (<see cref="Engine.Current"/>, its <see cref="TweenSystem"/>).
/// Without an engine, each tween made here is killed at once and an error is logged.
/// </summary>
public static class Tweens
{
    private static readonly TweenManager Detached = TweenManager.CreateDetached();

    /// <summary>The manager the shortcuts use.</summary>
    public static TweenManager Manager => Engine.Current?.GetSystem<TweenSystem>()?.Manager ?? Detached;

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Manager.To(getter, setter, endValue, duration);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Manager.To(getter, setter, endValue, duration);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Manager.To(getter, setter, endValue, duration);

    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        Manager.To(getter, setter, endValue, duration);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Manager.To(getter, setter, endValue, duration);

    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration,
        Func<T, T, float, T> lerp, Func<T, T, T>? add = null) =>
        Manager.To(getter, setter, endValue, duration, lerp, add);

    public static Sequence Sequence() => Manager.Sequence();

    /// <summary>Kills every tween of <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => Manager.KillTweensOf(target, complete);

    /// <summary>Kills every tween; returns how many.</summary>
    public static int KillAll(bool complete = false) => Manager.KillAll(complete);

    public static bool IsTweening(object target) => Manager.IsTweening(target);

    public static int PlayingCount => Manager.PlayingCount;
}
