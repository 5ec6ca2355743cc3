using System.Numerics;

namespace Fling.Engine.Tweening;

/// <summary>Anchored-position tweens of UI rectangles, whole or per axis.</summary>
public static class AnchoredTargetTweens
{
    public static Tweener<Vector2> TweenAnchorPos(this IAnchoredTarget target, Vector2 position, float duration) =>
        Tweens.To(() => target.AnchoredPosition, value => target.AnchoredPosition = value, position, duration).SetTarget(target);

    /// <summary>Tweens the anchored X; Y is left to whatever else moves it.</summary>
    public static Tweener<float> TweenAnchorPosX(this IAnchoredTarget target, float x, float duration) =>
        Tweens.To(() => target.AnchoredPosition.X, value => target.AnchoredPosition = target.AnchoredPosition with { X = value }, x, duration)
            .SetTarget(target);

    /// <summary>Tweens the anchored Y; X is left to whatever else moves it.</summary>
    public static Tweener<float> TweenAnchorPosY(this IAnchoredTarget target, float y, float duration) =>
        Tweens.To(() => target.AnchoredPosition.Y, value => target.AnchoredPosition = target.AnchoredPosition with { Y = value }, y, duration)
            .SetTarget(target);
}
