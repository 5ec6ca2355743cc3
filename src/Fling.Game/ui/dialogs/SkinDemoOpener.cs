using Fling.Engine;

namespace Fling.UI.Dialogs;

/// <summary>Opens the skin dialog once the demo scene has started, when every stack and store is in place.</summary>
public sealed class SkinDemoOpener : Behaviour
{
    protected override void Start() => SkinChooseDialog.Show();
}
