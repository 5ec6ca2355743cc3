using Fling.Engine.Diagnostics;
using Fling.UI.Common;

namespace Fling.Client.Ads;

/// <summary>
/// The screens the house advert shows: its dialog, the waiting tip and the tips. The dialog and the waiting tip are
/// built separately; until then each says so in the log and shows nothing.
/// </summary>
internal static class HouseAdUi
{
    /// <summary>Opens the house-ad dialog, which calls <paramref name="onReward"/> with the reward answer.</summary>
    public static void OpenDialog(Action<bool>? onReward) => Log.Error("KestoAdDialog.Show is not built yet");

    public static void ShowWaiting() => Log.Error("The waiting tip is not built yet (show)");

    public static void HideWaiting() => Log.Error("The waiting tip is not built yet (hide)");

    /// <summary>Shows <paramref name="text"/> as a tip.</summary>
    public static void ShowTip(string text) => CommonTip.Show(text);
}
