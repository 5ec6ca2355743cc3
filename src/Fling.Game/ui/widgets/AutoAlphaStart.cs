using Fling.Engine;
using Fling.Engine.Tweening;

namespace Fling.UI.Widgets;

/// <summary>While enabled, shrinks <see cref="tran"/> from full size to 0.8 each second on real time; disabling eases it back to full size.</summary>
public sealed class AutoAlphaStart : Behaviour
{
    public Transform? tran;
    public AnimationCurve? curve;

    private Tween? _pulse;

    protected override void OnEnable()
    {
        if (tran is null) return;
        tran.LocalScale = System.Numerics.Vector3.One;
        _pulse = tran.TweenScale(0.8f, 1f).Forever(curve, unscaled: true);
    }

    protected override void OnDisable()
    {
        _pulse?.Kill();
        tran?.TweenScale(1f, 0.2f);
    }
}
