using Fling.Engine;
using Fling.Engine.Tweening;

namespace Fling.UI.Widgets;

/// <summary>While enabled, scales itself from 1 to <see cref="scale"/> over <see cref="time"/>, again and again, on real time.</summary>
public sealed class AutoSacle : Behaviour
{
    public AnimationCurve? Curve;
    public float time = 1f;
    public float scale = 1f;

    private Tween? _pulse;

    protected override void OnEnable()
    {
        Transform.LocalScale = System.Numerics.Vector3.One;
        _pulse = Transform.TweenScale(scale, time).Forever(Curve, unscaled: true);
    }

    protected override void OnDisable() => _pulse?.Kill();
}
