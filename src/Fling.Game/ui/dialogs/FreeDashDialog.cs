using Fling.Ads;
using Fling.Engine;
using Fling.Framework;
using Fling.Gameplay;
using Fling.UI.Common;
using Fling.UI.Stack;

namespace Fling.UI.Dialogs;

using Fling.Client;
using Fling.Localization;

/// <summary>
/// The offer of a free dash for a rewarded video, shown now and then after a fall. It hides the board while it shows
/// and the game stands still; the next aim of the figure sets the time scale again when it is closed without a video.
/// </summary>
public sealed class FreeDashDialog : Behaviour
{
    public const string VideoPlacement = "FreeCrushDialog";

    private bool _closed;

    /// <summary>Opens the offer on its own page over the dimming backdrop; the game stands still.</summary>
    public static void Show()
    {
        if (DialogShow.Cover<FreeDashDialog>(true, 0f) is null) return;
        StatCount.Send(StatEvent.StartDash, "StartDash_Open");
    }

    /// <summary>Asks for the video; watched to the end, the dash starts and the dialog closes with the game running.</summary>
    public void OnVideoBtnClick()
    {
        if (_closed) return;
        if (ModAd.Ins?.IsVideoReady() != true)
        {
            CommonTip.Show(LocalizedUtil.T(LString.FREECOINDIALOG_ONVIDEOBTNCLICK));
            return;
        }
        StatCount.Send(StatEvent.StartDash, "StartDash_Start");
        ModAd.Ins.ShowVideo(VideoPlacement, finish =>
        {
            if (!finish || _closed) return;
            StatCount.Send(StatEvent.StartDash, "StartDash_Finish");
            EventCenter.Broadcast(EventDefine.DashStart, true);
            // The dash icon's flight to its slot comes with the prop effects.
            NotBuilt.Report("UICanvasPool.ShowAfterGetProp");
            Time.TimeScale = 1f;
            Back();
        });
    }

    /// <summary>The close control: closes the dialog and leaves the time scale as it is.</summary>
    public void Back()
    {
        if (_closed) return;
        _closed = true;
        ModMenu.Ins?.Back(true);
    }
}
