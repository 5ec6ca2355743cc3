namespace Fling.Level;

/// <summary>The dash pickup ("UIPre/Prop_Dash").</summary>
public sealed class PropDash : OnTriggerCommon
{
    public PropDash() => _PropType = PropType.Prop_Dash;
}
