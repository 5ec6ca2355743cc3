using Fling.Engine;
using Fling.Framework;

namespace Fling.UI.Dialogs;

/// <summary>The supply rocket that draws a random skin for coins.</summary>
public sealed class SupplyRocketDialog : Behaviour
{
    /// <summary>Opens the dialog over the board.</summary>
    public static void Show() => NotBuilt.Report("SupplyRocketDialog.Show");
}
