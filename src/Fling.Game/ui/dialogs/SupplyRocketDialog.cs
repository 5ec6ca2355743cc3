using System.Collections;
using System.Numerics;
using Fling.Ads;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Rendering;
using Fling.Engine.Tweening;
using Fling.Engine.UI;
using Fling.Localization;
using Fling.Skins;
using Fling.UI.Common;
using Fling.UI.Effects;
using Fling.UI.Stack;

namespace Fling.UI.Dialogs;

using Fling.Client;

/// <summary>
/// The supply rocket: paid for with coins at a price that rises with each coin rocket, or with a number of rewarded
/// videos, it draws a rocket skin, shakes, climbs away and hands over to <see cref="SkinArriveDialog"/>.
/// </summary>
public sealed class SupplyRocketDialog : UIBehaviour
{
    public const string VideoPlacement = "oversea_free_coin";
    public const float FlightSeconds = 2f;
    public const float ShakeUntil = 1.2f;
    public const float ShakeRange = 5f;
    public const int SpeedGainPerFrame = 80;

    public Text? CoinsOwn;
    public Text? CoinsOnce;
    public Text? VideoTimes;
    public RectTransform? rocket;

    /// <summary>Climbing speed in UI units per second; grows every frame of the climb.</summary>
    public int rockerSpeed = 200;

    public Transform? p1;
    public Transform? p2;
    public Transform? p3;
    public ParticleSystem? fire;
    public ParticleSystem? smoke1;
    public ParticleSystem? smoke2;
    public GameObject? CoinBG;
    public GameObject? ADBG2;
    public GameObject? back;

    /// <summary>Opens the rocket over the board.</summary>
    public static void Show() => DialogShow.Overlay<SupplyRocketDialog>(backdrop: true, timeScale: 1f);

    /// <summary>Videos watched towards the next video-paid rocket; read and written through the encrypted settings.</summary>
    public static int VideoInSkinSupply
    {
        get => SecurePrefs.GetInt(SaveKeys.VideoInSkinSupply, 0);
        set => SecurePrefs.SetInt(SaveKeys.VideoInSkinSupply, value);
    }

    /// <summary>The coin price of the next rocket.</summary>
    public static int Price => Config.supplyOnce;

    /// <summary>True from the start of a launch.</summary>
    public bool IsLaunching { get; private set; }

    public override void OnUIShow(object[] args)
    {
        if (CoinsOwn is not null) CoinsOwn.Value = Data.Coins.ToString();
        if (CoinsOnce is not null) CoinsOnce.Value = Price.ToString();
        ShowVideoProgress();
        Time.TimeScale = 1f;
        UICanvasPool.Ins?.DownCanvasSortingLayer();
    }

    public override void OnUIClose() => UICanvasPool.Ins?.UpCanvasSortingLayer();

    /// <summary>Pays for a rocket with coins, or says that they do not suffice.</summary>
    public void OnSupplyButtonClick()
    {
        if (IsLaunching) return;
        var data = Data;
        var price = Price;
        if (data.Coins < price)
        {
            CommonTip.Show(LocalizedUtil.T(LString.WAITSKINDIALOG_ONCOINBUTTONCLICK));
            return;
        }
        StatReport.Count(StatEvent.Supply, "Supply_Coin");
        StatReport.Count(StatEvent.BuySkin, "BuySkin");
        data.Coins -= price;
        Store.SupplyTimes += 1;
        Store.GetOneSkinFromRocket();
        if (CoinsOwn is not null) CoinsOwn.Value = data.Coins.ToString();
        Launch();
    }

    /// <summary>Watches one video towards a video-paid rocket.</summary>
    public void OnSupplyButtonADClick()
    {
        if (IsLaunching) return;
        if (ModAd.Ins is not { } ads || !ads.IsVideoReady())
        {
            CommonTip.Show(LocalizedUtil.T(LString.FREECOINDIALOG_ONVIDEOBTNCLICK));
            return;
        }
        StatReport.Count(StatEvent.Supply, "Supply_Start");
        ads.ShowVideo(VideoPlacement, OnVideoEnd);
    }

    /// <summary>A video closed: a finished one counts, and the last one of a rocket launches it without raising the coin price.</summary>
    public void OnVideoEnd(bool finished)
    {
        if (!finished) return;
        Time.TimeScale = 1f;
        StatReport.Count(StatEvent.Supply, "Supply_Finish");
        var videos = Config.Videos4Supply;
        VideoInSkinSupply += 1;
        if (VideoInSkinSupply >= videos)
        {
            VideoInSkinSupply = 0;
            Store.GetOneSkinFromRocket();
            Launch();
        }
        ShowVideoProgress();
    }

    /// <summary>Closes this dialog for the skin dialog.</summary>
    public void GotoSkins()
    {
        ModMenu.Ins?.Back(true);
        SkinChooseDialog.Show();
    }

    /// <summary>Closes the dialog.</summary>
    public void Back() => ModMenu.Ins?.Back(true);

    private static ModData Data => ModData.Ins ?? throw new InvalidOperationException("ModData is not in the scene.");

    private static DataStorage Store => DataStorage.Instance ?? throw new InvalidOperationException("There is no game data store.");

    private static ClientConfig Config => Client.Ins?.Config ?? throw new InvalidOperationException("There is no client configuration.");

    // One form throughout, so that the counter does not change its look after the first video.
    private void ShowVideoProgress()
    {
        if (VideoTimes is not null) VideoTimes.Value = $"{VideoInSkinSupply}/{Config.Videos4Supply}";
    }

    private void Launch()
    {
        IsLaunching = true;
        foreach (var anchor in new[] { p1, p2, p3 })
        {
            if (anchor is not null) anchor.LocalScale = new Vector3(1f, 1f, -1f);
        }
        foreach (var button in new[] { CoinBG, ADBG2, back }) HideButton(button);
        StartCoroutine(Flight());
    }

    private static void HideButton(GameObject? button)
    {
        if (button is null) return;
        foreach (var control in button.GetComponentsInChildren<Selectable>(true)) control.Interactable = false;
        // The back key would close the dialog mid-flight and lose the paid rocket's result.
        foreach (var backKey in button.GetComponentsInChildren<MenuBackBtn>(true)) backKey.Enabled = false;
        button.Transform.TweenScale(0f, 0.5f).OnComplete(() => button.SetActive(false));
    }

    private IEnumerator Flight()
    {
        var t = FlightSeconds;
        fire?.Play();
        var random = (GameObject.Engine ?? Engine.Engine.RequireCurrent()).Random;
        while (t > ShakeUntil)
        {
            t -= Time.DeltaTime;
            Nudge(new Vector2(ShakeRange * (2f * random.NextSingle() - 1f), ShakeRange * (2f * random.NextSingle() - 1f)));
            yield return null;
        }
        smoke2?.Stop();
        smoke1?.Stop();
        while (t > 0f)
        {
            t -= Time.DeltaTime;
            Nudge(new Vector2(0f, Time.DeltaTime * rockerSpeed));
            rockerSpeed += SpeedGainPerFrame;
            yield return null;
        }
        ModMenu.Ins?.Back(true);
        SkinArriveDialog.Show();
    }

    private void Nudge(Vector2 move)
    {
        if (rocket is not null) rocket.AnchoredPosition += move;
    }
}
