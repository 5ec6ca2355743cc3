/*
 * Supplies scale to the pointer tween base, which remembers the rest scale in Awake and tweens
 * between it and the two values here.
 */
using System.Numerics;
using Fling.Engine.Tweening;

namespace Fling.UI.Widgets;

/// <summary>Button feedback by scale: absolute <see cref="hover"/> and <see cref="pressed"/> scales.</summary>
public sealed class UIButtonScale : PointerTween<Vector3>
{
    public Vector3 hover = Vector3.One;
    public Vector3 pressed = new(0.95f, 0.95f, 0.95f);

    /// <summary>
    /// Replaces the base default of 0.2 seconds; hover and pressed ignore Rest, so a target resting
    /// at 2 shrinks to 1 on hover.
    /// </summary>
    public UIButtonScale() => duration = 0.1f;

    protected override Vector3 Hover => hover;

    protected override Vector3 Pressed => pressed;

    protected override Vector3 Read() => Target.LocalScale;

    protected override void Write(Vector3 value) => Target.LocalScale = value;

    protected override Tween Animate(Vector3 value, float seconds) => Target.TweenScale(value, seconds);
}
