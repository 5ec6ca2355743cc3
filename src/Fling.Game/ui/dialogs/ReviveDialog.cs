using System.Numerics;
using Fling.Ads;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Tweening;
using Fling.Engine.UI;
using Fling.Gameplay;
using Fling.UI.Common;
using Fling.UI.Stack;
using Fling.UI.Widgets;

namespace Fling.UI.Dialogs;

using Fling.Client;
using Fling.Localization;

/// <summary>
/// The offer, after a fall during a good streak, to keep the streak for a rewarded video. It shows the streak against
/// its target, a percentage of players beaten and a countdown on real time; watching the video to the end keeps the
/// streak, closing the dialog or letting the countdown run out ends it. The game stands still while it is open.
/// </summary>
public sealed class ReviveDialog : UIBehaviour
{
    public const string VideoPlacement = "ReviveDialog";

    public Text? tip1;
    public Text? tip2;
    public Text? pro;
    public Text? tip;
    public Text? countDown;
    public Image? revivepro;
    public Transform? tran;

    /// <summary>The ring around the countdown: open while the countdown runs.</summary>
    public AutoRing? ring;

    /// <summary>Seconds left on the countdown.</summary>
    public float time = 5f;

    /// <summary>Scale pulse of the countdown digit over each second, by the fraction of the second left.</summary>
    public AnimationCurve? curve;

    /// <summary>The kind of offer: 1 half the best streak, 2 half the goal, 3 the best reached or beaten.</summary>
    public int num;

    /// <summary>The close has started; it happens once.</summary>
    public bool isback;

    /// <summary>The countdown runs; it stops while the video is asked for and goes on when the video is left early.</summary>
    public bool start = true;

    private bool _closed;

    /// <summary>Opens the offer of kind <paramref name="num"/> for the streak <paramref name="p1"/> against the target <paramref name="p2"/>; the game stands still.</summary>
    public static void Show(int num, int p1, int p2)
    {
        if (DialogShow.Overlay<ReviveDialog>(false, 0f, num, p1, p2) is null) return;
        StatCount.Send(StatEvent.Revive, "Revive_Open");
    }

    public override void OnUIShow(object[] args)
    {
        num = IntArg(args, 0);
        var current = IntArg(args, 1);
        var target = IntArg(args, 2);
        if (ReviveKind.Of(num) is { } kind)
        {
            SetText(tip1, LocalizedUtil.T(kind.Tip1Key));
            SetText(tip2, LocalizedUtil.T(kind.Tip2Key));
            StatCount.Send(kind.Open);
        }
        SetText(pro, ProgressText(current, target));
        SetText(tip, LocalizedUtil.T(LString.REVIVEDIALOG_ONUISHOW5, PlayersBeaten(current)));
        if (revivepro is not null) revivepro.FillAmount = ProgressFill(current, target);
        ring?.Open();
    }

    /// <summary>The made-up share of players beaten by a streak of <paramref name="current"/>: nears 100 as the streak grows.</summary>
    public static float PlayersBeaten(int current) => 100f * current / (current + 100f);

    /// <summary>The streak against its target; with no target yet (a first record) the streak alone.</summary>
    public static string ProgressText(int current, int target) =>
        target > 0 ? $"{current}/{target}" : current.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The progress bar's fill, 0 to 1; a target of 0 or less counts as reached.</summary>
    public static float ProgressFill(int current, int target) => target <= 0 ? 1f : Math.Clamp(current / (float)target, 0f, 1f);

    /// <summary>Asks for the revive video; without one ready, a toast and the countdown goes on.</summary>
    public void OnContinueBtnClick()
    {
        if (isback) return;
        if (ModAd.Ins?.IsVideoReady() != true)
        {
            CommonTip.Show(LocalizedUtil.T(LString.NOADDIALOG_ONBUTTONADCLICK));
            return;
        }
        var kind = ReviveKind.Of(num);
        StatCount.Send(StatEvent.Revive, "Revive_Start");
        if (kind is not null) StatCount.Send(kind.Click);
        start = false;
        ring?.Close();
        ModAd.Ins.ShowVideo(VideoPlacement, finish =>
        {
            if (isback || _closed) return;
            if (!finish)
            {
                // Without the revive the offer must still run out, or it would wait for ever over a frozen game.
                start = true;
                return;
            }
            CloseDialog();
            StatCount.Send(StatEvent.Revive, "Revive_Finish");
            if (kind is not null) StatCount.Send(kind.Finish);
        });
    }

    /// <summary>Gives up the streak: it ends, the panel folds away and the dialog closes. Only the first call counts.</summary>
    public void OnCloseBtnClick()
    {
        if (isback) return;
        isback = true;
        EndRun();
        if (tran is null)
        {
            CloseDialog();
            return;
        }
        tran.TweenScaleY(0f, 0.15f).SetUpdate(true).OnComplete(CloseDialog);
    }

    protected override void Update()
    {
        if (!start) return;
        if (time > 0f)
        {
            time -= Time.UnscaledDeltaTime;
            SetText(countDown, ((int)MathF.Ceiling(time)).ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (countDown is not null && curve is not null) countDown.Transform.LocalScale = Vector3.One * curve.Evaluate(time - MathF.Floor(time));
            return;
        }
        OnCloseBtnClick();
    }

    protected override void OnDestroy() => Time.TimeScale = 1f;

    private static void EndRun()
    {
        if (ModData.Ins is { } data) data.Cur_conPassLv = 0;
        else Log.Error("ReviveDialog: there is no player data (ModData); the streak is not reset");
        if (ModLogic.Ins is not { } logic) return;
        logic.conLevel = 0;
        logic.coinCost = 1;
    }

    private void CloseDialog()
    {
        if (_closed) return;
        _closed = true;
        ModMenu.Ins?.Back(true);
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    private static int IntArg(object[] args, int index)
    {
        if (index < args.Length && args[index] is int value) return value;
        Log.Error($"ReviveDialog: argument {index} is not a whole number; 0 is used");
        return 0;
    }
}
