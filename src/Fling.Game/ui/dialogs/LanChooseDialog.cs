using Fling.Engine;
using Fling.Framework;

namespace Fling.UI.Dialogs;

/// <summary>The choice of language.</summary>
public sealed class LanChooseDialog : Behaviour
{
    /// <summary>Opens the dialog over the board.</summary>
    public static void Show() => NotBuilt.Report("LanChooseDialog.Show");
}
