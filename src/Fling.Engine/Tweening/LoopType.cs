namespace Fling.Engine.Tweening;

/// <summary>How a looping tween starts its next round.</summary>
public enum LoopType
{
    /// <summary>Each round starts again from the start value.</summary>
    Restart,

    /// <summary>Rounds alternate forward and backward.</summary>
    Yoyo,

    /// <summary>Each round continues from where the previous one ended, by the same change (tweeners only; sequences restart).</summary>
    Incremental,
}
