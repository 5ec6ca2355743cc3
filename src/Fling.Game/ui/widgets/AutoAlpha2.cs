using Fling.Engine;
using Fling.Engine.Tweening;
using Fling.Engine.UI;

namespace Fling.UI.Widgets;

/// <summary>While enabled, fades its image from opaque to <see cref="alpha"/> over <see cref="time"/>, again and again, on real time.</summary>
public sealed class AutoAlpha2 : Behaviour
{
    public AnimationCurve? Curve;
    public float time = 1f;
    public float alpha;

    private Tween? _fade;

    protected override void OnEnable()
    {
        if (GetComponent<Graphic>() is not { } graphic) return;
        graphic.Alpha = 1f;
        _fade = graphic.TweenFade(alpha, time).Forever(Curve, unscaled: true);
    }

    protected override void OnDisable() => _fade?.Kill();
}
