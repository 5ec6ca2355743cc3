using System.Numerics;
using Fling.Engine.Tweening;

namespace Fling.Engine.Rendering;

/// <summary>A tween an animator state plays on its object while the state is current.</summary>
public sealed class AnimatorTween
{
    [SerializeField] private Color targetColor = Color.White;
    [SerializeField] private float duration = 0.5f;
    [SerializeField] private Ease ease = Ease.OutQuad;
    [SerializeField] private int loops = 1;
    [SerializeField] private LoopType loopType = LoopType.Restart;
    [SerializeField] private AnimatorTweenProperty property;
    [SerializeField] private Vector3 target;
    [SerializeField] private float delay;

    public AnimatorTweenProperty Property
    {
        get => property;
        set => property = value;
    }

    /// <summary>End value for position, scale and rotation; X is the end alpha for <see cref="AnimatorTweenProperty.Alpha"/>.</summary>
    public Vector3 Target
    {
        get => target;
        set => target = value;
    }

    /// <summary>End colour for <see cref="AnimatorTweenProperty.Color"/>.</summary>
    public Color TargetColor
    {
        get => targetColor;
        set => targetColor = value;
    }

    public float Duration
    {
        get => duration;
        set => duration = value;
    }

    public Ease Ease
    {
        get => ease;
        set => ease = value;
    }

    public float Delay
    {
        get => delay;
        set => delay = value;
    }

    /// <summary>Rounds to play; -1 loops until the state is left.</summary>
    public int Loops
    {
        get => loops;
        set => loops = value;
    }

    public LoopType LoopType
    {
        get => loopType;
        set => loopType = value;
    }
}
