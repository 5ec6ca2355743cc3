/*
 * Plays whole sequences of falls, adverts and dialogs and checks the counters that link them. The
 * constructor boots the Menu scene with a short pacing setup and waits for the figure. Tests then
 * make it fall or reach an end bar by teleporting it, and answer dialogs by pressing their
 * buttons. State carries over from step to step within a test, so the order of falls, waits and
 * watched adverts matters.
 */
using System.Numerics;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Physics;
using Fling.Gameplay;
using Fling.UI.Dialogs;

namespace Fling.Game.Tests.Ads;

/// <summary>The advert pacing and the revive played out with the figure in the Menu scene and the desktop host's adverts.</summary>
[Collection(GameCollection.Name)]
public sealed class PacingScenarioTests : IDisposable
{
    /// <summary>
    /// An interstitial comes on every fourth counted fall, followed by a cool-down of 3 seconds.
    /// </summary>
    private readonly AdvertScene _scene = new("""{"showInterTimes": 4, "inter_cd_time": 3, "StartDash": 0, "ShiyongP": 0}""");

    public PacingScenarioTests()
    {
        _scene.Data.isADRemove = false;
        Assert.True(_scene.Host.RunUntil(() => _scene.Logic.Cur_Player_Tran is not null));
        // Trial-skin offers would take falls out of the interstitial count.
        Fling.Client.Client.Ins!.Config.ShiyongP = 0f;
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Read afresh on each use, because a fall destroys the figure and a kept reference would point
    /// to the dead one.
    /// </summary>
    private GameObject Player => _scene.Logic.Cur_Player_Tran!.GameObject;

    [Fact]
    public void Falls_count_to_an_interstitial_a_cool_down_follows_and_every_second_one_offers_no_ads_which_stops_them()
    {
        ModData.cur_level_index = 10;
        // Three falls stay one short of the limit of 4; the next one brings the advert.
        FallTimes(3);
        Assert.Null(_scene.Advert);
        FallTimes(1);
        Assert.Equal("level_inter", _scene.Advert?.Placement);
        _scene.WatchAdvert();
        Assert.Equal((1, 0), (_scene.Data.Show_Inter_Times, _scene.Logic.InterCounter));

        // Falls during the cool-down don't count, so the counter stays at 0 and four more are
        // needed after it.
        FallTimes(2);
        Assert.Equal(0, _scene.Logic.InterCounter);
        _scene.Host.StepSeconds(3.1);

        FallTimes(4);
        Assert.Equal("level_inter", _scene.Advert?.Placement);
        _scene.WatchAdvert();
        // The second interstitial sets the count from 1 back to 0 and brings up the no-ads offer.
        Assert.Equal(0, _scene.Data.Show_Inter_Times);
        var offer = _scene.TopDialog<NoADDialog>()!;

        AdvertScene.Press(offer.GameObject, "Board/BG/Btn_AD");
        _scene.Host.Step(2);
        _scene.WatchAdvert();
        Assert.True(_scene.Data.isADRemove);
        // Lets the cool-down run out first, so that only the advert-free period can be what holds
        // the advert back.
        _scene.Host.StepSeconds(3.1);
        FallTimes(4);
        Assert.Null(_scene.Advert);

        // The advert-free period ends on the first frame after its deadline (on the wall clock).
        _scene.Data.AD_Time = ModData.DeadLine(0) - 1;
        _scene.Host.Step();
        Assert.False(_scene.Data.isADRemove);
        FallTimes(4);
        Assert.Equal("level_inter", _scene.Advert?.Placement);
    }

    [Fact]
    public void A_streak_of_12_survives_a_fall_through_the_revive_video_and_the_next_pass_continues_it()
    {
        // A record of 20 against a streak of 12 gives the dialog's "12/20".
        ModData.ConPassLvNum = 20;
        _scene.Logic.lastBestLevel = 20;
        _scene.Logic.conLevel = 3;
        _scene.Logic.coinCost = 4;
        _scene.Data.Cur_conPassLv = 12;

        Fall();
        var dialog = _scene.TopDialog<ReviveDialog>()!;
        Assert.Equal(("12/20", 1, 0f), (dialog.pro!.Value, dialog.num, Time.TimeScale));
        Assert.False(_scene.Logic.canRevive);

        AdvertScene.Press(dialog.GameObject, "Content/BG/Button");
        _scene.Host.Step(2);
        Assert.Equal("ReviveDialog", _scene.Advert?.Placement);
        _scene.WatchAdvert();

        // The watched video closes the dialog and restarts time, with the streak, level count and
        // coin cost as they were before the fall.
        Assert.True(dialog.IsDestroyed);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal((12, 3, 4), (_scene.Data.Cur_conPassLv, _scene.Logic.conLevel, _scene.Logic.coinCost));

        _scene.Host.Step(5);
        ReachEndBar(ModData.cur_level_index);
        // Reaching the bar raises conLevel from 3 to 4 and coinCost from 4 to 5, while the stored
        // streak stays at 12.
        Assert.Equal((12, 4, 5), (_scene.Data.Cur_conPassLv, _scene.Logic.conLevel, _scene.Logic.coinCost));
    }

    [Fact]
    public void A_fall_on_a_first_record_shows_the_streak_alone_on_a_full_bar()
    {
        // With no record to compare with, the dialog shows "46" without a slash and fills its bar
        // to 1.
        ModData.ConPassLvNum = 0;
        _scene.Logic.lastBestLevel = 0;
        _scene.Data.Cur_conPassLv = 46;

        Fall();

        var dialog = _scene.TopDialog<ReviveDialog>()!;
        Assert.Equal((3, "46", 1f), (dialog.num, dialog.pro!.Value, dialog.revivepro!.FillAmount));
    }

    private void FallTimes(int times)
    {
        for (var i = 0; i < times; i++) Fall();
    }

    private void Fall() => _scene.Fall();

    private void ReachEndBar(int level)
    {
        // The level must be among those that now exist, or the lookup throws.
        var bar = _scene.Logic.cur_exist_level_dict[level]._endBar!;
        // The fixed joints go first, so that they can't hold the figure back when it is moved.
        foreach (var joint in Player.GetComponentsInChildren<FixedJoint2D>()) EngineObject.DestroyImmediate(joint);
        _scene.Logic.is_stop_detection = false;
        // Keeps the bar's X and Z and sets only the height; the two steps that follow let the game
        // notice the pass.
        AdvertScene.Teleport(Player.Transform, bar.Position with { Y = 5 });
        _scene.Host.Step(2);
    }
}
