using Fling.Engine;
using Fling.Engine.Tweening;

namespace Fling.UI.Widgets;

/// <summary>Shared set-up of the widgets' endless tweens: restart loops, optionally eased by a curve and on real time.</summary>
internal static class LoopTween
{
    public static T Forever<T>(this T tween, AnimationCurve? curve, bool unscaled) where T : Tween
    {
        tween.SetLoops(-1, LoopType.Restart).SetUpdate(unscaled);
        if (curve is not null) tween.SetEase(curve);
        return tween;
    }
}
