using Fling.Engine;
using Fling.Engine.Tweening;

namespace Fling.UI.Widgets;

/// <summary>A quarter second after it is created, grows its object to full size over a quarter second, on real time.</summary>
public sealed class OnBackScale : Behaviour
{
    public AnimationCurve? curve;

    protected override void Awake()
    {
        var grow = Transform.TweenScale(1f, 0.25f).SetDelay(0.25f).SetUpdate(true);
        if (curve is not null) grow.SetEase(curve);
    }
}
