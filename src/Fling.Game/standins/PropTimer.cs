using Fling.Engine;
using Fling.Framework;

namespace Fling.Level;

/// <summary>Stand-in for the held power-up's timer widget until the power-ups land. Delete this file when the real one arrives.</summary>
public sealed class PropTimer : Behaviour
{
    /// <summary>Starts timing <paramref name="type"/> from its full time.</summary>
    public void StartTimer(PropType type) => NotBuilt.Report("PropTimer.StartTimer");

    /// <summary>Adds time to the running power-up.</summary>
    public void AddPropTime() => NotBuilt.Report("PropTimer.AddPropTime");
}
