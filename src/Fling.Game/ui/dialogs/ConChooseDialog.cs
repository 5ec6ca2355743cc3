using Fling.Engine;
using Fling.Framework;

namespace Fling.UI.Dialogs;

/// <summary>The choice of launch control.</summary>
public sealed class ConChooseDialog : Behaviour
{
    /// <summary>Opens the dialog over the board.</summary>
    public static void Show() => NotBuilt.Report("ConChooseDialog.Show");
}
