using Fling.Engine;
using Fling.Framework;

namespace Fling.UI.Dialogs;

/// <summary>The offer of a free dash for a rewarded video, shown now and then after a fall.</summary>
public sealed class FreeDashDialog : Behaviour
{
    /// <summary>Opens the offer over the board.</summary>
    public static void Show() => NotBuilt.Report("FreeDashDialog.Show");
}
