using System.Numerics;
using Fling.Engine;
using Fling.Engine.Tweening;

namespace Fling.UI.Widgets;

/// <summary>Pops its object in from a dot to its own scale each time it is enabled.</summary>
public sealed class EnableScale : Behaviour
{
    private Tween? _pop;

    protected override void OnEnable()
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(0.01f);
        _pop = Transform.TweenScale(scale, 0.25f);
    }

    // Disabled halfway, the object would otherwise keep (and next time remember) a shrunken scale.
    protected override void OnDisable()
    {
        if (_pop is { IsActive: true }) _pop.Kill(complete: true);
    }
}
