using Fling.Engine;
using Fling.Framework;

namespace Fling.UI.Dialogs;

/// <summary>The skin collection, opened from the board's skin button.</summary>
public sealed class SkinChooseDialog : Behaviour
{
    /// <summary>Opens the dialog over the board.</summary>
    public static void Show() => NotBuilt.Report("SkinChooseDialog.Show");
}
