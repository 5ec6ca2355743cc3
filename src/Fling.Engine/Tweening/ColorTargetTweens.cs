namespace Fling.Engine.Tweening;

/// <summary>Colour and fade tweens of sprites, images and texts; the tween's target is the drawn thing.</summary>
public static class ColorTargetTweens
{
    /// <summary>Tweens the whole colour to <paramref name="color"/>.</summary>
    public static Tweener<Color> TweenColor(this IColorTarget target, Color color, float duration) =>
        Tweens.To(() => target.Color, value => target.Color = value, color, duration).SetTarget(target);

    /// <summary>Tweens only the alpha channel to <paramref name="alpha"/>.</summary>
    public static Tweener<float> TweenFade(this IColorTarget target, float alpha, float duration) =>
        Tweens.To(() => target.Color.A, value => target.Color = target.Color.WithAlpha(value), alpha, duration).SetTarget(target);
}
