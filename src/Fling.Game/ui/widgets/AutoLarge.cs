using System.Numerics;
using Fling.Engine;
using Fling.Engine.Tweening;

namespace Fling.UI.Widgets;

/// <summary>Grows its object out of nothing to full size over <see cref="time"/> of game time when asked.</summary>
public sealed class AutoLarge : Behaviour
{
    public float time = 0.3f;

    public void EnLarge()
    {
        Transform.LocalScale = new Vector3(0f, 0f, 1f);
        Transform.TweenScale(Vector3.One, time).SetEase(Ease.Linear);
    }
}
