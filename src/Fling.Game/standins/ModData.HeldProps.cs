using Fling.Level;

namespace Fling.Data;

/// <summary>Stand-in for the held power-ups until the power-ups land. Delete this file when the real one arrives.</summary>
public sealed partial class ModData
{
    /// <summary>The power-ups the player holds, each with the timer widget that shows its time left.</summary>
    public readonly Dictionary<PropType, PropTimer> curHaveProps = new();
}
