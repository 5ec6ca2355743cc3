using System.Numerics;
using Fling.Engine.Tweening;

namespace Fling.UI.Widgets;

/// <summary>Button feedback by position: the rest place plus <see cref="hover"/> or <see cref="pressed"/>.</summary>
public sealed class UIButtonOffset : PointerTween<Vector3>
{
    public Vector3 hover;
    public Vector3 pressed = new(2f, -2f, 0f);

    protected override Vector3 Hover => Rest + hover;

    protected override Vector3 Pressed => Rest + pressed;

    protected override Vector3 Read() => Target.LocalPosition;

    protected override void Write(Vector3 value) => Target.LocalPosition = value;

    protected override Tween Animate(Vector3 value, float seconds) => Target.TweenLocalMove(value, seconds);
}
