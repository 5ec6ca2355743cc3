using Fling.Engine;
using Fling.Engine.Tweening;

namespace Fling.UI.Widgets;

/// <summary>
/// Puts its object at full size when created and, while enabled, pulses it from 1 to <see cref="scale"/> over
/// <see cref="time"/>, again and again, on real time. With <see cref="scale"/> at 1 it only keeps the object at full size.
/// </summary>
public sealed class AutoScale : Behaviour
{
    public AnimationCurve? Curve;
    public float time = 1f;
    public float scale = 1f;

    private Tween? _pulse;

    protected override void Awake() => Transform.LocalScale = System.Numerics.Vector3.One;

    protected override void OnEnable()
    {
        Transform.LocalScale = System.Numerics.Vector3.One;
        if (scale != 1f) _pulse = Transform.TweenScale(scale, time).Forever(Curve, unscaled: true);
    }

    protected override void OnDisable() => _pulse?.Kill();
}
