using System.Numerics;
using Fling.Engine;
using Fling.Engine.Tweening;

namespace Fling.Level;

/// <summary>Moves its object 10 units down and back up, 2 s each way, for as long as it is enabled.</summary>
public sealed class SwingUpAndDown : Behaviour
{
    private const float offset = -10f;
    private const float SwingSeconds = 2f;

    private Vector3 _startLocalPosition;
    private Tween? _swing;

    protected override void Awake() => _startLocalPosition = Transform.LocalPosition;

    protected override void OnEnable()
    {
        Transform.LocalPosition = _startLocalPosition;
        _swing = Transform.TweenLocalMoveY(_startLocalPosition.Y + offset, SwingSeconds).SetLoops(-1, LoopType.Yoyo);
    }

    // A re-enabled swing starts afresh instead of fighting the old tween.
    protected override void OnDisable() => _swing?.Kill();
}
