using System.Numerics;
using Fling.Engine.Tweening;

namespace Fling.Engine.Rendering;

/// <summary>A tween an animator state plays on its object while the state is current.</summary>
public sealed class AnimatorTween
{
    public AnimatorTweenProperty Property { get; set; }

    /// <summary>End value for position, scale and rotation; X is the end alpha for <see cref="AnimatorTweenProperty.Alpha"/>.</summary>
    public Vector3 Target { get; set; }

    /// <summary>End colour for <see cref="AnimatorTweenProperty.Color"/>.</summary>
    public Color TargetColor { get; set; } = Color.White;

    public float Duration { get; set; } = 0.5f;

    public Ease Ease { get; set; } = Ease.OutQuad;

    public float Delay { get; set; }

    /// <summary>Rounds to play; -1 loops until the state is left.</summary>
    public int Loops { get; set; } = 1;

    public LoopType LoopType { get; set; } = LoopType.Restart;
}
