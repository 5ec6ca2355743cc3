namespace Fling.Level;

/// <summary>The glue pickup ("UIPre/Prop_Glue").</summary>
public sealed class PropGlue : OnTriggerCommon
{
    public PropGlue() => _PropType = PropType.Prop_Glue;
}
