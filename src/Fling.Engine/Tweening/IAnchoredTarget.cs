using System.Numerics;

namespace Fling.Engine.Tweening;

/// <summary>A UI rectangle placed by its anchored position, which tweens can move.</summary>
public interface IAnchoredTarget
{
    Vector2 AnchoredPosition { get; set; }
}
