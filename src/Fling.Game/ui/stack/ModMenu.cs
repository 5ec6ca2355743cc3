namespace Fling.UI.Stack;

/// <summary>The stack of every menu and dialog of the game.</summary>
public sealed class ModMenu : UIMod<ModMenu>
{
}
