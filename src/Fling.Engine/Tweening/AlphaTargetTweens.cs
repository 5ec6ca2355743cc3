namespace Fling.Engine.Tweening;

/// <summary>Fade tweens of canvas groups and other things with an opacity of their own.</summary>
public static class AlphaTargetTweens
{
    public static Tweener<float> TweenFade(this IAlphaTarget target, float alpha, float duration) =>
        Tweens.To(() => target.Alpha, value => target.Alpha = value, alpha, duration).SetTarget(target);
}
