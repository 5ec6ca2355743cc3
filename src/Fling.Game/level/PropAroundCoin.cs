/*
 * Runs the pickup steps inherited from OnTriggerCommon for the AroundCoin event.
 */
namespace Fling.Level;

/// <summary>The coin-ring pickup ("UIPre/Prop_DeviceAroundCoin").</summary>
public sealed class PropAroundCoin : OnTriggerCommon
{
    public PropAroundCoin() => _PropType = PropType.Prop_DeviceAroundCoin;
}
