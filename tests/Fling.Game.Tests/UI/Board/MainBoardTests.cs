/*
 * Checks the counters, effects and messages of the main board, the free coin box, the skin
 * dialog's count and the level bar. Tests change ModData, ModLogic or DataStorage, or broadcast an
 * event, and then read the widgets. Coin and level changes through ModData show at once, whereas
 * the multiplier and the bar's progress are read after a step. Animated scales are sampled at
 * chosen times, so changing a tween's duration can break these checks.
 */
using System.Numerics;
using Fling.Data;
using Fling.Engine.UI;
using Fling.Gameplay;
using Fling.Skins;
using Fling.UI.Board;
using Fling.UI.Dialogs;
using Fling.UI.Widgets;
using Fling.UI.Stack;

namespace Fling.Game.Tests.UI.Board;

[Collection(GameCollection.Name)]
public sealed class MainBoardTests : IDisposable
{
    private readonly BoardScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private MainBoard Board => _scene.Board;

    [Fact]
    public void The_board_opens_with_every_counter_and_recomputes_them_when_a_dialog_over_it_closes()
    {
        Assert.Equal(_scene.Data.Coins.ToString(), Board.CoinCount!.Value);
        Assert.Equal("Level streak: 0", Board.conLevel!.Value);
        Assert.Equal("Coins x1", Board.coinCost!.Value);
        // The total of 60 is fixed here, while the owned count may be any number.
        Assert.Matches(@"^\d+/60$", Board.SkinCount!.Value);
        Assert.Matches(@"^0/\d+$", Board.Achievement!.Value);

        // Changing conLevel does not refresh its text. The old 0 stays while the overlay is open,
        // and closing it makes the board compute the 4.
        _scene.Logic.conLevel = 4;
        ModMenu.Ins!.Overlay(new[] { "UI/AlphaBg" });
        Assert.True(_scene.Logic.is_in_other_dialog);
        Assert.Equal("Level streak: 0", Board.conLevel.Value);

        ModMenu.Ins.Back(true);
        Assert.False(_scene.Logic.is_in_other_dialog);
        Assert.Equal("Level streak: 4", Board.conLevel.Value);
        Assert.Empty(_scene.Errors);
    }

    /// <summary>
    /// A coin value of 3 shows as x3, and as x6 while double coins run.
    /// </summary>
    [Theory]
    [InlineData(1, false, "Coins x1")]
    [InlineData(3, false, "Coins x3")]
    [InlineData(3, true, "Coins x6")]
    public void The_multiplier_shows_the_coin_value_doubled_while_double_coins_run(int coinCost, bool doubled, string expected)
    {
        _scene.Logic.coinCost = coinCost;
        _scene.Data.isDoubleCoin = doubled;
        _scene.Host.Step();
        Assert.Equal(expected, Board.coinCost!.Value);
    }

    [Fact]
    public void The_supply_glow_starts_once_when_the_coins_reach_the_price_and_stops_below_it()
    {
        var glow = Board.canSupply!;
        // 50 is below the price and 100 reaches it, so the glow must start between these two
        // assignments.
        _scene.Data.Coins = 50;
        Assert.False(glow.IsPlaying);

        _scene.Data.Coins = 100;
        Assert.True(glow.IsPlaying);
        Assert.True(glow.effect!.ActiveSelf);
        _scene.Host.StepSeconds(0.3);
        var pulsed = glow.effect.Transform.LocalScale;
        Assert.NotEqual(Vector3.One, pulsed);

        // The glow is already running. An unchanged scale shows that further coins do not restart
        // its pulse from one.
        _scene.Data.Coins = 150;
        Assert.Equal(pulsed, glow.effect.Transform.LocalScale);

        _scene.Data.Coins = 20;
        Assert.False(glow.IsPlaying);
        Assert.False(glow.effect.ActiveSelf);
    }

    [Fact]
    public void A_second_coin_change_within_the_pop_restarts_it_from_scale_one()
    {
        var counter = Board.CoinCount!;
        _scene.Data.Coins += 5;
        _scene.Host.StepSeconds(0.2);
        Assert.True(counter.Transform.LocalScale.X > 1.2f, $"scale {counter.Transform.LocalScale.X} has not popped");

        // The counter is still enlarged here. The new change must put it back to exactly one
        // before popping again, so that quick gains do not pile up scale.
        _scene.Data.Coins += 5;
        Assert.Equal(Vector3.One, counter.Transform.LocalScale);
        Assert.Equal(_scene.Data.Coins.ToString(), counter.Value);
        _scene.Host.StepSeconds(0.1);
        Assert.True(counter.Transform.LocalScale.X > 1f);
        _scene.Host.StepSeconds(0.4);
        Assert.Equal(1f, counter.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void Streak_and_bonus_messages_pop_a_word_and_free_coins_show_the_box()
    {
        var word = Board.wordAction!.Text!;
        // A message starts large and opaque at scale 2.5, then shrinks to one and fades out within
        // about a second.
        EventCenter.Broadcast(EventDefine.ConStickType, 1);
        Assert.NotEqual("", word.Value);
        Assert.Equal(2.5f, word.Transform.LocalScale.X, 3);
        Assert.Equal(1f, word.Alpha, 3);

        _scene.Host.StepSeconds(1.05);
        Assert.Equal(1f, word.Transform.LocalScale.X, 2);
        Assert.Equal(0f, word.Alpha, 2);

        // Bonus messages use the same word, so the scale must jump back to 2.5 for the second one.
        EventCenter.Broadcast(EventDefine.BonusMessage, BonusType.PassLevelShow);
        Assert.NotEqual("", word.Value);
        Assert.Equal(2.5f, word.Transform.LocalScale.X, 3);

        Assert.False(Board.freeCoinBox!.ActiveSelf);
        EventCenter.Broadcast(EventDefine.GiveFreeCoin);
        Assert.True(Board.freeCoinBox.ActiveSelf);
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void The_free_coin_box_zooms_in_and_wobbles_and_a_click_counts_for_the_achievement_hides_it_and_pays()
    {
        // A known balance makes the final sum checkable: 100 plus the amount the dialog offers.
        _scene.Data.Coins = 100;
        var store = DataStorage.Instance!;
        var opened = store.treasureBoxOpenTimes;
        EventCenter.Broadcast(EventDefine.GiveFreeCoin);
        var box = Board.freeCoinBox!;
        // The box starts almost at nothing and is full size after 0.3 seconds. The wobble is then
        // seen as a rotation that differs 0.1 seconds later.
        Assert.Equal(0.01f, box.Transform.LocalScale.X, 3);
        _scene.Host.StepSeconds(0.3);
        Assert.Equal(1f, box.Transform.LocalScale.X, 3);
        var wobble = box.GetComponent<TweenRotation>()!;
        Assert.True(wobble.Enabled);
        var rotation = box.Transform.LocalRotation;
        _scene.Host.StepSeconds(0.1);
        Assert.NotEqual(rotation, box.Transform.LocalRotation);

        // One press hides the box, stops its wobble, raises the opened count and opens the free
        // coin dialog. The coins come only from that dialog's Btn_Get.
        box.GetComponent<Button>()!.Press();
        Assert.False(box.ActiveSelf);
        Assert.False(wobble.Enabled);
        Assert.Equal(opened + 1, store.treasureBoxOpenTimes);
        var dialog = _scene.Host.FindObjectOfType<FreeCoinDialog>()!;
        dialog.Transform.Find("Content/BG/Buttons/Btn_Get")!.GetComponent<Button>()!.Press();
        Assert.Equal(100 + dialog.cur_need_give_num, _scene.Data.Coins);
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void The_skin_dialogs_owned_count_follows_a_skin_unlocked_inside_it()
    {
        _scene.Buttons.OnSkinsButtonClick();
        var dialog = _scene.Host.FindObjectOfType<SkinChooseDialog>()!;
        var store = DataStorage.Instance!;
        var owned = store.GetOwnedSkins();
        Assert.Equal($"{owned}/60", dialog.Skins!.Value);

        // A locked skin one video short of AdMax, so the next finished video unlocks it. Calling
        // OnVideoEnd directly skips the advert, and the open dialog must raise its count by
        // itself.
        var videoSkin = store.SkinInfo.First(skin => skin.level > 0 && skin.status == SkinInfo.Locked);
        videoSkin.AdCurrent = videoSkin.AdMax - 1;
        SkinUnlock.OnVideoEnd(videoSkin, finished: true);

        Assert.Equal($"{owned + 1}/60", dialog.Skins.Value);
    }

    [Fact]
    public void The_level_bar_follows_the_progress_clamped_and_shows_the_level_reached()
    {
        var bar = _scene.Host.FindObjectOfType<LevelMessage>()!;
        var from = bar.from!.Position.X;
        var to = bar.to!.Position.X;

        // The marker moves linearly between the two ends: if they lay at 0 and 400, a progress of
        // 0.25 would put it at 100. A progress of 1.5 stops at the far end.
        _scene.Logic.end_distance_pro = 0.25f;
        _scene.Host.Step();
        Assert.Equal(from + (to - from) * 0.25f, bar.target!.Position.X, 2);

        _scene.Logic.end_distance_pro = 1.5f;
        _scene.Host.Step();
        Assert.Equal(to, bar.target.Position.X, 2);

        // The right-hand label is the level reached plus one, so 7 gives 7 and 8.
        _scene.Data.Cur_Max_Level = 7;
        Assert.Equal("7", bar.curLevel!.Value);
        Assert.Equal("8", bar.nextLevel!.Value);
    }
}
