using Fling.Ads;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.UI;
using Fling.Gameplay;
using Fling.UI.Common;
using Fling.UI.Stack;

namespace Fling.UI.Dialogs;

using Fling.Client;
using Fling.Localization;

/// <summary>
/// The no-ads offer, opened after every few interstitials: a rewarded video watched to the end starts an advert-free
/// period of the configured length, during which no interstitial shows.
/// </summary>
public sealed class NoADDialog : UIBehaviour
{
    public const string VideoPlacement = "NoAdVideo";

    public Text? RemoveAdText;

    /// <summary>Length of the advert-free period the video grants, in seconds.</summary>
    public float remove_ad_time = 300f;

    private bool _closed;

    /// <summary>Opens the offer over the dimming backdrop.</summary>
    public static void Show() => DialogShow.Overlay<NoADDialog>(true, null);

    public override void OnUIShow(object[] args)
    {
        remove_ad_time = DialogConfig.Current.remove_inter_time;
        if (RemoveAdText is not null) RemoveAdText.Value = OfferText(remove_ad_time);
    }

    /// <summary>"No ads for N minutes" in the current language, the minutes whole.</summary>
    public static string OfferText(float removeSeconds)
    {
        var minutes = (int)(removeSeconds / 60f);
        return $"{LocalizedUtil.T(LString.Let_Ad_Disappear)} {minutes} {LocalizedUtil.TCount(LString.Minutes, minutes)}";
    }

    /// <summary>Asks for the video; watched to the end, the advert-free period starts and the dialog closes.</summary>
    public void OnButtonADClick()
    {
        if (_closed) return;
        if (ModAd.Ins?.IsVideoReady() != true)
        {
            CommonTip.Show(LocalizedUtil.T(LString.NOADDIALOG_ONBUTTONADCLICK));
            return;
        }
        ModAd.Ins.ShowVideo(VideoPlacement, finish =>
        {
            if (!finish || _closed) return;
            Time.TimeScale = 1f;
            remove_ad_time = DialogConfig.Current.remove_inter_time;
            StartAdvertFreePeriod((int)remove_ad_time);
            EventManager.ShowADTime.Trigger();
            Close();
        });
    }

    /// <summary>Closes without the advert-free period.</summary>
    public void OnButtonCloseClick()
    {
        if (!_closed) Close();
    }

    private static void StartAdvertFreePeriod(int seconds)
    {
        if (ModData.Ins is not { } data)
        {
            Log.Error("NoADDialog: there is no player data (ModData); the advert-free period is not started");
            return;
        }
        data.AD_Time = ModData.DeadLine(seconds);
        data.isADRemove = true;
    }

    private void Close()
    {
        _closed = true;
        ModMenu.Ins?.Back(true);
    }
}
