namespace Fling.Engine.Rendering;

/// <summary>
/// A move from one state (or from any state, when <see cref="From"/> is empty) to another, taken when every condition
/// holds and, with <see cref="HasExitTime"/>, once the current state has finished.
/// </summary>
public sealed class AnimatorTransition
{
    [SerializeField] private string from = "";
    [SerializeField] private string to = "";
    [SerializeField] private List<AnimatorCondition> conditions = new();
    [SerializeField] private bool hasExitTime;

    /// <summary>The state it leaves; empty means any state other than <see cref="To"/>.</summary>
    public string From
    {
        get => from;
        set => from = value;
    }

    public string To
    {
        get => to;
        set => to = value;
    }

    public List<AnimatorCondition> Conditions
    {
        get => conditions;
        set => conditions = value;
    }

    public bool HasExitTime
    {
        get => hasExitTime;
        set => hasExitTime = value;
    }
}
