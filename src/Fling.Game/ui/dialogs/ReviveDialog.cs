using Fling.Engine;
using Fling.Framework;

namespace Fling.UI.Dialogs;

/// <summary>The revive offer after a fall during a good streak.</summary>
public sealed class ReviveDialog : Behaviour
{
    /// <summary>Opens the offer: <paramref name="type"/> 1 half the best streak, 2 half the goal, 3 the best beaten; with the current streak and its target.</summary>
    public static void Show(int type, int current, int target) => NotBuilt.Report("ReviveDialog.Show");
}
