using Fling.Engine;
using Fling.Framework;

namespace Fling.UI.Dialogs;

/// <summary>The music and effect volumes.</summary>
public sealed class VolumeSetDialog : Behaviour
{
    /// <summary>Opens the dialog over the board.</summary>
    public static void Show() => NotBuilt.Report("VolumeSetDialog.Show");
}
