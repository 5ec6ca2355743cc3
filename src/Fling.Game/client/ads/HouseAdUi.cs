using Fling.UI.Common;
using Fling.UI.Dialogs;

namespace Fling.Client.Ads;

/// <summary>
/// The screens the house advert shows: its dialog, the waiting tip and the tips.
/// </summary>
internal static class HouseAdUi
{
    /// <summary>Opens the house-ad dialog, which calls <paramref name="onReward"/> with the reward answer.</summary>
    public static void OpenDialog(Action<bool>? onReward) => KestoAdDialog.Show(onReward);

    public static void ShowWaiting() => WaitingTip.Show();

    public static void HideWaiting() => WaitingTip.Hide();

    /// <summary>Shows <paramref name="text"/> as a tip.</summary>
    public static void ShowTip(string text) => CommonTip.Show(text);
}
