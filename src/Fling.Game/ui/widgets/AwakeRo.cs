using System.Numerics;
using Fling.Engine;
using Fling.Engine.Tweening;

namespace Fling.UI.Widgets;

/// <summary>While enabled, swings its object from upright to 40 degrees each second, again and again.</summary>
public sealed class AwakeRo : Behaviour
{
    public AnimationCurve? animationCurve;

    private Tween? _swing;

    protected override void OnEnable()
    {
        Transform.LocalRotation = Quaternion.Identity;
        _swing = Transform.TweenLocalRotate(new Vector3(0f, 0f, 40f), 1f).Forever(animationCurve, unscaled: false);
    }

    protected override void OnDisable() => _swing?.Kill();
}
