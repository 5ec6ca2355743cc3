using System.Numerics;
using Fling.Engine;
using Fling.Engine.Tweening;

namespace Fling.UI.Widgets;

/// <summary>Button feedback by rotation: the rest rotation turned by <see cref="hover"/> or <see cref="pressed"/> (Euler degrees).</summary>
public sealed class UIButtonRotation : PointerTween<Quaternion>
{
    public Vector3 hover;
    public Vector3 pressed;

    protected override Quaternion Hover => Rest * Rotations.FromEuler(hover);

    protected override Quaternion Pressed => Rest * Rotations.FromEuler(pressed);

    protected override Quaternion Read() => Target.LocalRotation;

    protected override void Write(Quaternion value) => Target.LocalRotation = value;

    protected override Tween Animate(Quaternion value, float seconds) =>
        Tweens.To(() => Target.LocalRotation, v => Target.LocalRotation = v, value, seconds).SetTarget(Target);
}
