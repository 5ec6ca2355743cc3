using Fling.Engine;
using Fling.Framework;

namespace Fling.UI.Dialogs;

/// <summary>The offer of an advert-free period, shown after every few interstitials.</summary>
public sealed class NoADDialog : Behaviour
{
    /// <summary>Opens the offer.</summary>
    public static void Show() => NotBuilt.Report("NoADDialog.Show");
}
