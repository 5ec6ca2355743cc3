using System.Numerics;
using Fling.Engine;
using Fling.Engine.Tweening;

namespace Fling.UI.Widgets;

/// <summary>
/// A pop-in: the object's local scale goes once from <see cref="from"/> to <see cref="to"/> over <see cref="duration"/>,
/// eased by <see cref="curve"/> when one is given. It plays only when asked, for example each time its dialog opens.
/// </summary>
public sealed class TweenScale : Behaviour, IComponentTween
{
    public Vector3 from = new(0.8f);
    public Vector3 to = Vector3.One;
    public float duration = 0.2f;
    public bool ignoreTimeScale = true;
    public AnimationCurve? curve;

    private Tween? _tween;

    public void ResetToBeginning()
    {
        _tween?.Kill();
        Transform.LocalScale = from;
    }

    public void PlayForward()
    {
        _tween?.Kill();
        _tween = Transform.TweenScale(to, duration).SetUpdate(ignoreTimeScale);
        if (curve is not null) _tween.SetEase(curve);
    }

    protected override void OnDisable() => _tween?.Kill();
}
