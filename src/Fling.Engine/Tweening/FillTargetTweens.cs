/*
 * Animates a fill amount through getter and setter delegates over the target.
 */
namespace Fling.Engine.Tweening;

/// <summary>Fill tweens of filled images.</summary>
public static class FillTargetTweens
{
    /// <summary>
    /// Passes fillAmount on unclamped; SetTarget lets Tweens.Kill find the tween by its image.
    /// </summary>
    public static Tweener<float> TweenFill(this IFillTarget target, float fillAmount, float duration) =>
        Tweens.To(() => target.FillAmount, value => target.FillAmount = value, fillAmount, duration).SetTarget(target);
}
