using Fling.Ads;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Tweening;
using Fling.Engine.UI;
using Fling.Gameplay;
using Fling.Localization;
using Fling.Skins;
using Fling.UI.Common;
using Fling.UI.Stack;

namespace Fling.UI.Dialogs;

using Fling.Client;

/// <summary>
/// After a fall, the offer to keep playing in a locked skin for a few figures for one rewarded video. Only a video
/// watched to the end starts the trial, on the figure as it is; declining counts a failure. The game stands still
/// while the offer shows and goes on where it was when it closes, so a figure caught in flight loses nothing.
/// </summary>
public sealed class TrySkinDialog : UIBehaviour
{
    public const string VideoPlacement = "video_reward";

    public new Text? Name;

    /// <summary>The panel, shrunk away on decline.</summary>
    public Transform? tran;

    /// <summary>The decline button, which grows in late so that the offer is seen first.</summary>
    public Transform? backBtn;

    public bool isback;

    private SkinInfo? _offered;

    /// <summary>The skin on offer.</summary>
    public SkinInfo? Offered => _offered;

    /// <summary>Opens the offer of <paramref name="skinInfo"/> over a frozen game.</summary>
    public static void Show(SkinInfo skinInfo)
    {
        if (DialogShow.Cover<TrySkinDialog>(backdrop: false, timeScale: 0f, skinInfo) is null) return;
        StatReport.Count(StatEvent.TrySkinOpenTimes, "TrySkinOpenTimes");
    }

    public override void OnUIShow(object[] args)
    {
        _offered = args.Length > 0 ? args[0] as SkinInfo : null;
        if (_offered is not null && Name is not null) Name.Value = LocalizedUtil.T(_offered.name);
        backBtn?.TweenScale(1f, 0.5f).SetDelay(2f).SetUpdate(true);
    }

    /// <summary>Accepts: watches the video when one is ready, else says so and stays.</summary>
    public void OnGetBtnClick()
    {
        if (ModAd.Ins is not { } ads || !ads.IsVideoReady())
        {
            CommonTip.Show(LocalizedUtil.T(LString.NOADDIALOG_ONBUTTONADCLICK));
            return;
        }
        StatReport.Count(StatEvent.TrySkinAdClickTimes, "TrySkinAdClickTimes");
        ads.ShowVideo(VideoPlacement, OnVideoEnd);
    }

    /// <summary>The video closed: watched to the end, the trial starts; either way the offer closes.</summary>
    public void OnVideoEnd(bool finished)
    {
        if (finished && _offered is not null) ModLogic.Ins?.StartTrial(_offered.skinNo);
        Close();
        if (finished) StatReport.Count(StatEvent.TrySkinAdFinishTimes, "TrySkinAdFinishTimes");
    }

    /// <summary>Declines, once: the panel shrinks, a failure is counted and the offer closes.</summary>
    public void Back()
    {
        if (isback) return;
        isback = true;
        if (tran is null) Declined();
        else tran.TweenScaleY(0f, 0.15f).SetUpdate(true).OnComplete(Declined);
    }

    protected override void OnDisable() => Time.TimeScale = 1f;

    private static void Declined()
    {
        Close();
        if (ModLogic.Ins is { } logic) logic.InterCounter += 1;
    }

    private static void Close() => ModMenu.Ins?.Back(true);
}
