/*
 * Runs the inherited pickup steps for double coins.
 */
using Fling.Engine.Diagnostics;

namespace Fling.Level;

/// <summary>The double-coin pickup ("UIPre/Prop_DoubleCoin").</summary>
public sealed class PropDoubleCoin : OnTriggerCommon
{
    public PropDoubleCoin() => _PropType = PropType.Prop_DoubleCoin;

    /// <summary>
    /// Called after the event broadcast, before the sound.
    /// </summary>
    protected override void OnPicked() => Log.Info("Double...Coin");
}
