/*
 * Covers the free-coin box and its dialog, the supply rocket's video counter, the no-ads offer,
 * the free dash and the gift-bag reveal. The video tests share one path: show the dialog, press
 * its advert button, step two frames until the advert is up, then close it early or watch it to
 * the end. What was paid, whether the dialog closed and whether the game runs are then read from
 * the scene. The settings handed to the scene fix the numbers expected further down.
 */
using System.Globalization;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Resources;
using Fling.Gameplay;
using Fling.UI.Dialogs;
using Fling.UI.Widgets;

namespace Fling.Game.Tests.Ads;

[Collection(GameCollection.Name)]
public sealed class RewardDialogTests : IDisposable
{
    /// <summary>
    /// With freeCoinGiveConditionPro at 0 the chance of a free box above 500 coins is nil, which
    /// makes the 501 case certain. A video pays 80 coins, and 1799 is the advert-free period in
    /// seconds.
    /// </summary>
    private readonly AdvertScene _scene = new("""{"freeCoinGiveConditionPro": 0, "remove_inter_time": 1799, "normal_video_coin": 80}""");

    /// <summary>
    /// Starts outside the advert-free period, so that the flag found true after the no-ads video
    /// was set by that video.
    /// </summary>
    public RewardDialogTests() => _scene.Data.isADRemove = false;

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Hangs a copy of the box template under the menu, keeping the template's local placement
    /// because worldPositionStays is false. Callers step 0.3 s afterwards to let the zoom-in reach
    /// full scale.
    /// </summary>
    private UIZoomIn NewBox()
    {
        var box = EngineObject.Instantiate(Resources.Load<GameObject>("UI/FreeCoinBox")!);
        box.Transform.SetParent(_scene.Menu.Transform, worldPositionStays: false);
        box.SetActive(true);
        return box.GetComponent<UIZoomIn>()!;
    }

    [Theory]
    [InlineData(500, true)]
    [InlineData(501, false)]
    public void The_box_opens_the_free_mode_up_to_500_coins_and_above_only_by_chance(int coins, bool free)
    {
        _scene.Data.Coins = coins;
        var box = NewBox();
        _scene.Host.StepSeconds(0.3);
        Assert.Equal(1f, box.Transform.LocalScale.X, 3);
        Assert.True(box.GetComponent<TweenRotation>()!.Enabled);

        // The empty path addresses the box's own root, which carries the button.
        AdvertScene.Press(box.GameObject, "");

        Assert.False(box.GameObject.ActiveSelf);
        Assert.False(box.GetComponent<TweenRotation>()!.Enabled);
        var dialog = _scene.TopDialog<FreeCoinDialog>()!;
        // The two modes exclude each other: the free one shows only the get button, the video one
        // shows the advert and give-up buttons instead.
        Assert.Equal((free, !free, !free), (dialog.btn_get!.ActiveSelf, dialog.btn_ad!.ActiveSelf, dialog.btn_giveUp!.ActiveSelf));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Contains("TreasureBoxOpenTimes/TreasureBoxOpenTimes=1", _scene.Stats);
    }

    [Fact]
    public void The_free_amount_shown_is_the_amount_paid_and_a_balance_above_the_supply_price_says_so_without_a_number()
    {
        _scene.Data.Coins = 300;
        FreeCoinDialog.Show(true);
        var dialog = _scene.TopDialog<FreeCoinDialog>()!;
        // The amount is only known to lie within a range, so the text and the payment are compared
        // with the value the dialog itself holds.
        Assert.InRange(dialog.cur_need_give_num, 100, 499);
        Assert.Equal("x" + dialog.cur_need_give_num, dialog.freeCoinNum!.Value);
        Assert.Equal("You can afford a supply rocket now!", dialog.tip!.Value);

        AdvertScene.Press(dialog.GameObject, "Content/BG/Buttons/Btn_Get");
        Assert.Equal(300 + dialog.cur_need_give_num, _scene.Data.Coins);
        Assert.Null(_scene.TopDialog<FreeCoinDialog>());

        // The supply price is 100, so 40 coins are 60 short, while the 300 coins of the first half
        // already cover it and the tip names no number.
        _scene.Data.Coins = 40;
        FreeCoinDialog.Show(true);
        Assert.Equal("Only 60 more coins to a supply rocket!", _scene.TopDialog<FreeCoinDialog>()!.tip!.Value);
    }

    [Fact]
    public void The_video_mode_pays_the_video_coins_only_for_a_video_watched_to_the_end()
    {
        _scene.Data.Coins = 1000;
        FreeCoinDialog.Show(false);
        var dialog = _scene.TopDialog<FreeCoinDialog>()!;
        Assert.Equal("x80", dialog.freeCoinNum!.Value);

        AdvertScene.Press(dialog.GameObject, "Content/BG/Buttons/Btn_AD");
        _scene.Host.Step(2);
        // Closed before its end, the video pays nothing and leaves the same dialog open for a
        // second try.
        _scene.CloseAdvert();
        Assert.Equal(1000, _scene.Data.Coins);
        Assert.Same(dialog, _scene.TopDialog<FreeCoinDialog>());

        AdvertScene.Press(dialog.GameObject, "Content/BG/Buttons/Btn_AD");
        _scene.Host.Step(2);
        Assert.Equal("oversea_free_coin", _scene.Advert?.Placement);
        _scene.WatchAdvert();
        Assert.Equal((1080, 1f), (_scene.Data.Coins, Time.TimeScale));
        Assert.Null(_scene.TopDialog<FreeCoinDialog>());
        // Two presses give two click events, but the single watched video gives one finish event.
        // The part before the slash is enough to tell them apart.
        Assert.Equal(new[] { "TreasureBoxAdClickTimes", "TreasureBoxAdClickTimes", "TreasureBoxAdFinishTimes" },
            _scene.Stats.Where(s => s.StartsWith("TreasureBoxAd", StringComparison.Ordinal)).Select(s => s.Split('/')[0]));
    }

    [Fact]
    public void The_supply_rockets_video_counter_keeps_its_form_after_a_watched_video()
    {
        SupplyRocketDialog.Show();
        var rocket = _scene.TopDialog<SupplyRocketDialog>()!;
        Assert.Equal("0/5", rocket.VideoTimes!.Value);

        AdvertScene.Press(rocket.GameObject, "Panel/ADBG2");
        _scene.Host.Step(2);
        _scene.WatchAdvert();

        // One watched video moves the counter by one, and the target after the slash must survive
        // the refresh.
        Assert.Equal("1/5", rocket.VideoTimes.Value);
    }

    [Fact]
    public void The_no_ads_offer_shows_whole_minutes_and_its_video_starts_the_advert_free_period()
    {
        NoADDialog.Show();
        var dialog = _scene.TopDialog<NoADDialog>()!;
        // Seconds are cut to whole minutes: 1799 / 60 = 29.98 reads as 29, and 119 / 60 = 1.98
        // reads as 1 with the singular word.
        Assert.Equal("No ads for 29 minutes", dialog.RemoveAdText!.Value);
        Assert.Equal("No ads for 1 minute", NoADDialog.OfferText(119f));
        var shown = 0;
        EventManager.ShowADTime.Register((_, _) => shown++);

        AdvertScene.Press(dialog.GameObject, "Board/BG/Btn_AD");
        _scene.Host.Step(2);
        Assert.Equal("NoAdVideo", _scene.Advert?.Placement);
        _scene.WatchAdvert();

        Assert.True(_scene.Data.isADRemove);
        // The range lets up to four seconds pass between the reward and this reading.
        Assert.InRange(ModData.TimeLeft(_scene.Data.AD_Time), 1795, 1799);
        Assert.Equal((1, 1f), (shown, Time.TimeScale));
        Assert.Null(_scene.TopDialog<NoADDialog>());
        // An interstitial asked for within the advert-free period must not come up.
        _scene.Ad.ShowInter("menu_inter");
        Assert.Null(_scene.Advert);
    }

    [Fact]
    public void The_free_dash_hides_the_board_and_a_watched_video_starts_the_dash_with_the_game_running()
    {
        var dashes = new List<bool>();
        // Held in a variable so that the very same delegate can be removed at the end. The
        // listeners are reached through static calls, so one left behind could still be called
        // after this test.
        CallBack<bool> onDash = dashes.Add;
        EventCenter.AddListener(EventDefine.DashStart, onDash);
        FreeDashDialog.Show();
        var dialog = _scene.TopDialog<FreeDashDialog>()!;
        Assert.Equal(0f, Time.TimeScale);
        // A single group on the top page means that the board is not shown along with the dialog.
        Assert.Single(_scene.Menu.TopPage!.Groups);

        AdvertScene.Press(dialog.GameObject, "Content/BG/Buttons/Btn_AD");
        _scene.Host.Step(2);
        Assert.Equal("FreeCrushDialog", _scene.Advert?.Placement);
        _scene.WatchAdvert();

        Assert.Equal(new[] { true }, dashes);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(_scene.TopDialog<FreeDashDialog>());
        Assert.Equal(new[] { "StartDash/StartDash_Open=1", "StartDash/StartDash_Start=1", "StartDash/StartDash_Finish=1" },
            _scene.Stats.Where(s => s.StartsWith("StartDash", StringComparison.Ordinal)));
        EventCenter.RemoveListener(EventDefine.DashStart, onDash);
    }

    [Fact]
    public void The_gift_bags_gather_then_one_reveals_its_skin_and_the_others_fade_away()
    {
        _scene.Menu.Overlay(new[] { "UI/TurnplateDialog" });
        var turnplate = _scene.Menu.TopGroup!.Items[0].Instance.GetComponent<TurnplateDialog>()!;
        Assert.Equal(3, turnplate.bags.Count);
        AdvertScene.Press(turnplate.GameObject, "Open");
        // After 0.2 s the three bags must have gathered at x = 0; the reveal is pressed only from
        // that state.
        _scene.Host.StepSeconds(0.2);
        Assert.All(turnplate.bags, b => Assert.Equal(0f, b.Transform.LocalPosition.X, 3));

        AdvertScene.Press(turnplate.GameObject, "Reveal");
        _scene.Host.StepSeconds(0.6);
        var picked = turnplate.Picked!;
        Assert.True(picked.skinShow!.GameObject.ActiveSelf);
        Assert.Equal(1f, picked.skinShow.Color.A, 3);
        // The bags that were not picked disappear through the alpha of their Gift image, so that
        // is what is read here.
        foreach (var other in turnplate.bags.Where(b => b != picked))
        {
            Assert.Equal(0f, other.Transform.Find("Gift")!.GetComponent<Fling.Engine.UI.Image>()!.Color.A, 3);
        }
    }
}
