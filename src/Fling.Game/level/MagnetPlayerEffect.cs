using System.Numerics;
using Fling.Engine;
using Fling.Engine.Tweening;

namespace Fling.Level;

/// <summary>A ring of the magnet effect: shrinks from full size to nothing every <see cref="delay_time"/> seconds while shown.</summary>
public sealed class MagnetPlayerEffect : Behaviour
{
    public const float EndScale = 0.01f;

    public float delay_time = 1f;

    private Vector3 _fullScale = Vector3.One;

    protected override void Awake() => _fullScale = Transform.LocalScale;

    protected override void OnEnable()
    {
        Transform.LocalScale = _fullScale;
        Transform.TweenScale(_fullScale * EndScale, delay_time).SetLoops(-1, LoopType.Restart);
    }

    protected override void OnDisable() => Tweens.Kill(Transform);
}
