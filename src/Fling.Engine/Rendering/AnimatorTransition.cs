namespace Fling.Engine.Rendering;

/// <summary>
/// A move from one state (or from any state, when <see cref="From"/> is empty) to another, taken when every condition
/// holds and, with <see cref="HasExitTime"/>, once the current state has finished.
/// </summary>
public sealed class AnimatorTransition
{
    /// <summary>The state it leaves; empty means any state other than <see cref="To"/>.</summary>
    public string From { get; set; } = "";

    public string To { get; set; } = "";

    public List<AnimatorCondition> Conditions { get; set; } = new();

    public bool HasExitTime { get; set; }
}
