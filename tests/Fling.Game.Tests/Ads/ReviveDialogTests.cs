/*
 * Checks how the revive dialog presents a streak, counts down in a frozen game and then ends or
 * keeps the run. The tests show it over a fresh AdvertScene with a kind, a current streak and a
 * target, press buttons by their path where needed, and step the host to let time pass. Results
 * are read from the dialog's texts, the run values in Data and Logic, Time.TimeScale and the
 * recorded Stats. A countdown that runs out resets the run values, a watched video leaves them
 * alone, and after both the time scale is 1 again.
 */
using System.Numerics;
using Fling.Engine;
using Fling.Engine.UI;
using Fling.UI.Common;
using Fling.UI.Dialogs;

namespace Fling.Game.Tests.Ads;

[Collection(GameCollection.Name)]
public sealed class ReviveDialogTests : IDisposable
{
    private readonly AdvertScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Looks the dialog up anew at each use and finds nothing once it has closed, so tests that go
    /// past the closing keep the instance in a local first.
    /// </summary>
    private ReviveDialog Dialog => _scene.TopDialog<ReviveDialog>()!;

    private string TextAt(string path) => Dialog.Transform.Find(path)!.GetComponent<Text>()!.Value;

    /// <summary>
    /// Sets values that differ from what a lost run leaves behind (streak 0, conLevel 0, coinCost
    /// 1), so a reset and a kept run can be told apart.
    /// </summary>
    private void StartRun(int streak)
    {
        _scene.Data.Cur_conPassLv = streak;
        _scene.Logic.conLevel = 4;
        _scene.Logic.coinCost = 5;
    }

    [Fact]
    public void The_dialog_shows_the_streak_against_its_target_the_fill_the_percentage_and_the_kind_and_freezes_the_game()
    {
        // With 12 of 20 the fill is 12 / 20 = 0.6. Kind 1 sends its own HalfRecordReviveOpenTimes
        // event ahead of the common Revive_Open.
        ReviveDialog.Show(1, 12, 20);

        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(("12/20", 0.6f), (Dialog.pro!.Value, Dialog.revivepro!.FillAmount));
        Assert.Equal("You beat 10.71% of players!", Dialog.tip!.Value);
        Assert.Equal(("Best Combo", "Halfway to your best! Keep the combo?"), (Dialog.tip1!.Value, Dialog.tip2!.Value));
        Assert.Equal("Keep going?", TextAt("Content/BG/Header/Continue"));
        Assert.Equal(new[] { "HalfRecordReviveOpenTimes/HalfRecordReviveOpenTimes=1", "Revive/Revive_Open=1" }, _scene.Stats);
        Assert.Equal(6.54f, ReviveDialog.PlayersBeaten(7), 2);
    }

    // Turns of -45, -99 and -135 degrees, read back in [0, 360).
    [Theory]
    [InlineData(0, 20, -255f, 0f, 315f)]
    [InlineData(12, 20, 51f, 126.72f, 261f)]
    [InlineData(20, 20, 255f, 0f, 225f)]
    public void The_plane_flies_an_arc_over_the_progress_bar_as_it_fills(int current, int target, float x, float y, float degrees)
    {
        // The expected values fit a fill f with x = -255 + 510f, y = 132 * 4f(1 - f) and a turn of
        // -45 - 90f. For 12/20, f = 0.6 gives x = 51, y = 132 * 0.96 = 126.72 and -99 degrees,
        // read back as 261.
        ReviveDialog.Show(1, current, target);
        _scene.Host.Step();

        var plane = (RectTransform)Dialog.Transform.Find("Content/BG/Progress/Plane")!;
        Assert.Equal(x, plane.AnchoredPosition.X, 2);
        Assert.Equal(y, plane.AnchoredPosition.Y, 2);
        Assert.Equal(degrees, plane.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void An_unknown_kind_keeps_the_template_tips_and_sends_no_kind_event_and_a_target_of_0_shows_a_full_bar_and_the_streak_alone()
    {
        // The expected tips are read from the shipped template, so rewording them there does not
        // break this test.
        var template = Fling.Engine.Resources.Resources.Load<GameObject>("UI/ReviveDialog")!.GetComponent<ReviveDialog>()!;
        // A target of 0 leaves no fraction to compute, so the bar has to read full and the text
        // has to drop its slash part.
        ReviveDialog.Show(7, 9, 0);

        Assert.Equal(("9", 1f), (Dialog.pro!.Value, Dialog.revivepro!.FillAmount));
        Assert.Equal((template.tip1!.Value, template.tip2!.Value), (Dialog.tip1!.Value, Dialog.tip2!.Value));
        Assert.Equal(new[] { "Revive/Revive_Open=1" }, _scene.Stats);
    }

    [Fact]
    public void The_countdown_runs_on_real_time_and_ends_the_run_when_it_reaches_zero()
    {
        StartRun(12);
        ReviveDialog.Show(2, 12, 24);
        var dialog = Dialog;
        // The label rounds the time left upwards: after 0.5 s there are 4.5 s left and it reads 5,
        // after 1.1 s there are 3.9 s left and it reads 4.
        _scene.Host.StepSeconds(0.5);
        Assert.Equal("5", dialog.countDown!.Value);
        _scene.Host.StepSeconds(0.6);
        Assert.Equal("4", dialog.countDown.Value);
        Assert.NotEqual(Vector3.Zero, dialog.countDown.Transform.LocalScale);

        // This brings the total to 4.9 s, just short of the 5 s limit, so the dialog and the
        // streak must still be there. The next 0.4 s pass the limit and leave room for the
        // closing.
        _scene.Host.StepSeconds(3.8);
        Assert.False(dialog.IsDestroyed);
        Assert.Equal(12, _scene.Data.Cur_conPassLv);
        _scene.Host.StepSeconds(0.4);

        Assert.True(dialog.IsDestroyed);
        Assert.Null(_scene.TopDialog<ReviveDialog>());
        Assert.Equal((0, 0, 1), (_scene.Data.Cur_conPassLv, _scene.Logic.conLevel, _scene.Logic.coinCost));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Pressing_close_twice_folds_the_panel_once_and_closes_only_this_dialog()
    {
        StartRun(8);
        // A second dialog lies underneath, so a close that ran twice would show up as this one
        // disappearing too.
        NoADDialog.Show();
        ReviveDialog.Show(3, 8, 5);
        var dialog = Dialog;
        AdvertScene.Press(dialog.GameObject, "Content/BG/Close");
        AdvertScene.Press(dialog.GameObject, "Content/BG/Close");
        dialog.OnCloseBtnClick();
        _scene.Host.StepSeconds(0.3);

        Assert.True(dialog.IsDestroyed);
        Assert.NotNull(_scene.TopDialog<NoADDialog>());
        Assert.Equal(0, _scene.Data.Cur_conPassLv);
    }

    [Fact]
    public void Continue_without_a_ready_video_shows_the_toast_and_the_countdown_goes_on()
    {
        ReviveDialog.Show(1, 12, 20);
        var dialog = Dialog;
        _scene.Client.Destroy();
        _scene.Host.Step();

        AdvertScene.Press(dialog.GameObject, "Content/BG/Button");
        _scene.Host.Step();

        Assert.Equal("No video right now. Try again later!", CommonTip.Ins!.Content!.Value);
        Assert.True(dialog.start);
        Assert.True(dialog.time < 5f);
        Assert.Null(_scene.Advert);
    }

    [Fact]
    public void A_watched_video_keeps_the_run_and_one_closed_early_lets_the_countdown_go_on()
    {
        StartRun(12);
        ReviveDialog.Show(3, 12, 10);
        var dialog = Dialog;
        AdvertScene.Press(dialog.GameObject, "Content/BG/Button");
        _scene.Host.Step(2);
        Assert.Equal("ReviveDialog", _scene.Advert?.Placement);
        // While the advert is up the countdown must hold exactly this value. After the early close
        // one second of steps takes about 1 off it, with 0.2 of slack on both sides.
        var left = dialog.time;
        _scene.Host.StepSeconds(1);
        Assert.Equal((false, left), (dialog.start, dialog.time));
        _scene.CloseAdvert();
        _scene.Host.StepSeconds(1);
        Assert.True(dialog.start);
        Assert.InRange(dialog.time, left - 1.2f, left - 0.8f);

        AdvertScene.Press(dialog.GameObject, "Content/BG/Button");
        _scene.Host.Step(2);
        _scene.WatchAdvert();

        Assert.True(dialog.IsDestroyed);
        Assert.Equal((12, 4, 5), (_scene.Data.Cur_conPassLv, _scene.Logic.conLevel, _scene.Logic.coinCost));
        Assert.Equal(1f, Time.TimeScale);
        // The start and click events come once for each of the two presses, the finish events
        // once, because only the second video was watched to its end.
        Assert.Equal(new[]
        {
            "BreakRecordReviveOpenTimes/BreakRecordReviveOpenTimes=1", "Revive/Revive_Open=1",
            "Revive/Revive_Start=1", "BreakRecordReviveAdClickTimes/BreakRecordReviveAdClickTimes=1",
            "Revive/Revive_Start=1", "BreakRecordReviveAdClickTimes/BreakRecordReviveAdClickTimes=1",
            "Revive/Revive_Finish=1", "BreakRecordReviveAdFinishTimes/BreakRecordReviveAdFinishTimes=1",
        }, _scene.Stats);
    }
}
