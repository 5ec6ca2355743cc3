using System.Numerics;
using Fling.Engine;
using Fling.Engine.Tweening;

namespace Fling.UI.Widgets;

/// <summary>
/// A wobble: the object's local rotation swings between <see cref="from"/> and <see cref="to"/> (Euler degrees) and
/// back, over <see cref="duration"/> each way, for as long as the component is enabled.
/// </summary>
public sealed class TweenRotation : Behaviour, IComponentTween
{
    public Vector3 from = new(0f, 0f, -8f);
    public Vector3 to = new(0f, 0f, 8f);
    public float duration = 0.3f;
    public bool ignoreTimeScale = true;

    private Tween? _tween;

    public void ResetToBeginning()
    {
        _tween?.Kill();
        Transform.LocalEulerAngles = from;
    }

    public void PlayForward()
    {
        _tween?.Kill();
        _tween = Transform.TweenLocalRotate(to, duration).SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo).SetUpdate(ignoreTimeScale);
    }

    protected override void OnEnable()
    {
        ResetToBeginning();
        PlayForward();
    }

    protected override void OnDisable() => _tween?.Kill();
}
