using Fling.Ads;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.UI;
using Fling.UI.Common;
using Fling.UI.Stack;

namespace Fling.UI.Dialogs;

using Fling.Client;
using Fling.Localization;

/// <summary>
/// The free-coin dialog opened by the free-coin box: in the free mode a Get button pays a random 100 to 499 coins; in
/// the video mode a rewarded video pays the configured video coins, or the player gives up.
/// </summary>
public sealed class FreeCoinDialog : UIBehaviour
{
    public const string VideoPlacement = "oversea_free_coin";

    public Text? freeCoinNum;
    public Text? tip;
    public GameObject? btn_get;
    public GameObject? btn_ad;
    public GameObject? btn_giveUp;

    /// <summary>The coins this dialog pays.</summary>
    public int cur_need_give_num;

    private bool _closed;

    /// <summary>Opens the dialog over the dimmed board, free when <paramref name="isFreeGet"/>, else for a video; the game runs.</summary>
    public static void Show(bool isFreeGet) => DialogShow.Overlay<FreeCoinDialog>(true, 1f, isFreeGet);

    public override void OnUIShow(object[] args)
    {
        var isFreeGet = args.Length > 0 && args[0] is true;
        btn_get?.SetActive(isFreeGet);
        btn_ad?.SetActive(!isFreeGet);
        btn_giveUp?.SetActive(!isFreeGet);
        if (tip is not null) tip.Value = SupplyTip();
        cur_need_give_num = isFreeGet
            ? Engine.Engine.RequireCurrent().Random.Next(100, 500)
            : DialogConfig.Current.normal_video_coin;
        if (freeCoinNum is not null) freeCoinNum.Value = "x" + cur_need_give_num;
        StatCount.Send(StatEvent.TreasureBoxOpenTimes);
    }

    /// <summary>The free mode's button: pays the coins and closes.</summary>
    public void OnGetBtnClick()
    {
        if (_closed) return;
        PayCoins();
        Close();
    }

    /// <summary>The video mode's button: pays the coins once a video has been watched to the end.</summary>
    public void OnVideoBtnClick()
    {
        if (_closed) return;
        if (ModAd.Ins?.IsVideoReady() != true)
        {
            CommonTip.Show(LocalizedUtil.T(LString.FREECOINDIALOG_ONVIDEOBTNCLICK));
            return;
        }
        StatCount.Send(StatEvent.TreasureBoxAdClickTimes);
        ModAd.Ins.ShowVideo(VideoPlacement, finish =>
        {
            if (!finish || _closed) return;
            Time.TimeScale = 1f;
            PayCoins();
            Close();
            StatCount.Send(StatEvent.TreasureBoxAdFinishTimes);
        });
    }

    /// <summary>Closes without coins.</summary>
    public void OnGiveUpBtnClick()
    {
        if (!_closed) Close();
    }

    /// <summary>What the coins mean for the next supply rocket: affordable now, or how many are still missing.</summary>
    private static string SupplyTip()
    {
        var need = DialogConfig.Current.supplyOnce - (ModData.Ins?.Coins ?? 0);
        return need <= 0
            ? LocalizedUtil.T(LString.FREECOINDIALOG_ONUISHOW)
            : LocalizedUtil.TCount(LString.FREECOINDIALOG_ONUISHOW_1, need, need);
    }

    private void PayCoins()
    {
        if (ModData.Ins is { } data) data.Coins += cur_need_give_num;
        else Log.Error("FreeCoinDialog: there is no player data (ModData); the coins are not paid");
    }

    private void Close()
    {
        _closed = true;
        ModMenu.Ins?.Back(true);
    }
}
