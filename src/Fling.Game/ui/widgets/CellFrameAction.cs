using Fling.Engine;
using Fling.Engine.Tweening;
using Fling.Engine.UI;

namespace Fling.UI.Widgets;

/// <summary>While enabled, a selection frame shrinks from 1.5 to full size while fading in, again and again.</summary>
public sealed class CellFrameAction : Behaviour
{
    public AnimationCurve? curve;

    private Tween? _shrink;
    private Tween? _fade;

    protected override void OnEnable()
    {
        Transform.LocalScale = new System.Numerics.Vector3(1.5f);
        _shrink = Transform.TweenScale(1f, 0.8f).Forever(curve, unscaled: false);
        _fade = GetComponent<Image>()?.TweenFade(1f, 0.8f).Forever(curve, unscaled: false);
    }

    protected override void OnDisable()
    {
        _shrink?.Kill();
        _fade?.Kill();
    }
}
