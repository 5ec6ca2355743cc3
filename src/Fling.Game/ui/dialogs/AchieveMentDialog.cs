using Fling.Engine;
using Fling.Framework;

namespace Fling.UI.Dialogs;

/// <summary>The achievement list with its rewards.</summary>
public sealed class AchieveMentDialog : Behaviour
{
    /// <summary>Opens the dialog over the board.</summary>
    public static void Show() => NotBuilt.Report("AchieveMentDialog.Show");
}
