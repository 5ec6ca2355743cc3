namespace Fling.UI.Stack;

/// <summary>The separate layer that holds the toast.</summary>
public sealed class ModTip : UIMod<ModTip>
{
}
