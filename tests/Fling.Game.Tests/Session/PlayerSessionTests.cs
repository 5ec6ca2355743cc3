using Fling.Data;
using Fling.Engine;
using Fling.Engine.UI;
using Fling.Gameplay;
using Fling.Level;
using Fling.Minigames;
using Fling.UI.Board;
using Fling.UI.Common;
using Fling.UI.Dialogs;

namespace Fling.Game.Tests.Session;

/// <summary>
/// A new player's first session, step by step from the real boot: what they see and hear as they play the first
/// levels, reach a streak goal, open a free-coin box, fall and revive, win skins, play a mini-game, quit and return.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class PlayerSessionTests : IDisposable
{
    private const int Seed = 5;
    private const string ClickSound = "Audio/btndown";

    // Down and back from where the first levels end: into the drop zone.
    private const float FallDegrees = 250;

    // Flings found by a headless search in the real physics from this seed: from the start platform through levels
    // 1 and 2, each landing further on without a fall.
    private static readonly (float Degrees, float Strength)[] FirstLevels =
    {
        (45, 15), (45, 12), (45, 12), (45, 20), (45, 15), (45, 15), (65, 20), (45, 18),
    };

    private readonly PlayerSession _session = new(Seed);

    public void Dispose() => _session.Dispose();

    [Fact]
    public void A_new_players_first_session_from_the_boot_to_a_restart()
    {
        Assert.Equal(1f, _session.Sounding(MainBoard.MusicPath));

        PlayTheFirstLevels();
        OpenTheFreeCoinBox();
        FallAndReviveWithAVideo();
        LaunchARocketAfterAVideoClosedEarly();
        UnlockASkinWithVideosAndWearIt();
        PlayAMiniGameRound();
        QuitAndComeBack();

        Assert.Empty(_session.Errors);
    }

    /// <summary>Real flings pass levels 1 and 2; every launch, coin and pass sounds; the streak reaches its first goal.</summary>
    private void PlayTheFirstLevels()
    {
        var combo = Combo;
        Assert.Equal(("0", "/6"), (combo.comboText!.Value, combo.targetText!.Value));
        Assert.True(_session.WaitHeld(), "the figure never held on to the start platform");
        var goalReachedAt = -1;
        for (var i = 0; i < FirstLevels.Length; i++)
        {
            var (degrees, strength) = FirstLevels[i];
            var coins = _session.Data.Coins;
            Assert.True(_session.Fling(degrees, strength), $"fling {i + 1} ({degrees}°, {strength}) did not land");
            Assert.Equal(i + 1, _session.TimesPlayed(LaunchRole.LaunchSound));
            if (goalReachedAt < 0 && StreakGoal.Index == 1)
            {
                goalReachedAt = i;
                Assert.True(_session.Data.Coins >= coins + ConstDefine.conPassLvReward, "no streak goal reward");
            }
        }

        Assert.True(goalReachedAt >= 0, "the streak never reached its first goal of 6");
        Assert.Equal(3, _session.Data.Cur_Max_Level);
        Assert.Equal(2, _session.TimesPlayed(LevelWinTrigger.PassSound));
        Assert.True(_session.TimesPlayed(GoldEffect.CollectSound) > 0, "no coin was heard");
        var streak = _session.Data.Cur_conPassLv;
        Assert.Equal((streak.ToString(), "/12"), (combo.comboText.Value, combo.targetText.Value));
        Assert.Equal(_session.Data.Coins.ToString(), _session.Board.CoinCount!.Value);
    }

    /// <summary>The box the game offers zooms in on the board; a click opens the free coins, which pay.</summary>
    private void OpenTheFreeCoinBox()
    {
        // The game offers the box on one collected coin in a hundred; its signal stands in for that draw.
        EventCenter.Broadcast(EventDefine.GiveFreeCoin);
        var box = _session.Board.freeCoinBox!;
        _session.Host.StepSeconds(0.5);
        Assert.True(box.ActiveInHierarchy && box.Transform.LocalScale.X > 0.99f, "the free-coin box did not zoom in");

        var coins = _session.Data.Coins;
        var clicks = _session.TimesPlayed(ClickSound);
        Press(box);
        Assert.False(box.ActiveSelf);
        Assert.Equal(clicks + 1, _session.TimesPlayed(ClickSound));
        var dialog = Assert.IsType<FreeCoinDialog>(_session.TopDialog<FreeCoinDialog>());
        Press(dialog.GameObject, "Content/BG/Buttons/Btn_Get");
        Assert.Equal(coins + dialog.cur_need_give_num, _session.Data.Coins);
        _session.Host.StepSeconds(1);
        Assert.Null(_session.TopDialog<FreeCoinDialog>());
    }

    /// <summary>A fall with a good streak offers a revive; the watched video keeps the streak and the game runs on.</summary>
    private void FallAndReviveWithAVideo()
    {
        var streak = _session.Data.Cur_conPassLv;
        Assert.True(streak >= 7, $"a streak of {streak} offers no revive");
        Assert.False(_session.Fling(FallDegrees, 20), "the backward fling did not fall");
        Assert.True(_session.Host.RunUntil(() => _session.TopDialog<ReviveDialog>() is not null, 600), "no revive offered");
        Assert.Equal(0f, Time.TimeScale);

        var revive = _session.TopDialog<ReviveDialog>()!;
        Press(revive.GameObject, "Content/BG/Button");
        _session.Host.StepSeconds(PlayerSession.VideoSeconds + 0.5);

        Assert.True(revive.IsDestroyed, "the revive dialog stayed after the video");
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(streak, _session.Data.Cur_conPassLv);
        Assert.Equal(streak.ToString(), Combo.comboText!.Value);
        Assert.True(_session.WaitHeld(), "the revived figure never held on");
    }

    /// <summary>From the board's button: a rocket video left early, then a coin rocket that flies and brings a skin.</summary>
    private void LaunchARocketAfterAVideoClosedEarly()
    {
        var price = SupplyRocketDialog.Price;
        // Coins saved up over earlier days, so the rocket's price is in reach.
        _session.Data.Coins += price;
        var coins = _session.Data.Coins;
        Press(_session.Board.GameObject, "SideBtns/Shop");
        var rocket = Assert.IsType<SupplyRocketDialog>(_session.TopDialog<SupplyRocketDialog>());

        Press(rocket.ADBG2!);
        _session.Host.Step(2);
        Assert.True(_session.Desktop.Adverts.CloseCurrent(_session.Desktop.Now), "no rocket video showed");
        _session.Host.Step(2);
        Press(rocket.CoinBG!);
        _session.Host.StepSeconds(SupplyRocketDialog.FlightSeconds + 0.5);

        Assert.Equal(coins - price, _session.Data.Coins);
        var result = Assert.IsType<SkinArriveDialog>(_session.TopDialog<SkinArriveDialog>());
        Assert.Equal(1f, Time.TimeScale);
        result.OnButtonOKClick();
        _session.Host.StepSeconds(0.5);
        rocket.back!.GetComponent<Button>()!.Press();
        _session.Host.StepSeconds(0.5);
        Assert.Null(_session.TopDialog<SupplyRocketDialog>());
    }

    /// <summary>A locked skin's videos unlock it; worn from its cell, the figure wears it and the game runs on.</summary>
    private void UnlockASkinWithVideosAndWearIt()
    {
        Press(_session.Board.GameObject, "SideBtns/Skin");
        var dialog = Assert.IsType<SkinChooseDialog>(_session.TopDialog<SkinChooseDialog>());
        var cell = dialog.SkinScroller!.VisibleCells.Values.SelectMany(c => c.GetComponent<SkinBoxCell>()!.SkinInit)
            .First(c => c!.SkinInfo is { level: > 0, status: SkinInfo.Locked })!;
        var skin = cell.SkinInfo!;
        for (var i = 0; i < skin.AdMax; i++)
        {
            cell.WatchAd();
            _session.Host.StepSeconds(PlayerSession.VideoSeconds + 0.5);
        }
        Assert.Equal(SkinInfo.Owned, skin.status);

        var worn = dialog.SkinScroller.VisibleCells.Values.SelectMany(c => c.GetComponent<SkinBoxCell>()!.SkinInit)
            .First(c => c!.SkinInfo?.skinNo == skin.skinNo)!;
        worn.GetComponent<Button>()!.Press();
        dialog.Back();
        _session.Host.StepSeconds(0.5);

        Assert.Equal(skin.skinNo, _session.Data.Cur_Skin_Index);
        Assert.Equal(skin.skinNo, _session.Logic._cur_skin_index_use);
        Assert.Equal(1f, Time.TimeScale);
        var time = Time.GameTime;
        _session.Host.Step(30);
        Assert.True(Time.GameTime > time + 0.4f, "game time stands still after the skin dialog");
    }

    /// <summary>When a mini-game comes due, the next launch starts it; the round runs its 30 s and ends.</summary>
    private void PlayAMiniGameRound()
    {
        var games = LittleGameController.Ins!;
        Assert.True(_session.Host.RunUntil(() => games.canLittleGameStart, (LittleGameController.T + 5) * 60), "no mini-game came due");
        Assert.True(_session.WaitHeld());
        _session.Fling(45, 15);
        Assert.True(games.IsRunning || _session.Host.RunUntil(() => games.IsRunning, 60), "the launch started no mini-game");
        var banner = _session.Host.FindObjectOfType<TipAction>(includeInactive: true)!;
        Assert.True(banner.GetComponent<Text>()!.Enabled, "no banner announced the mini-game");
        var shown = games.gameindex == LittleGameController.UFOGame
            ? _session.Host.FindObjectOfType<UFOIconControl>()?.GameObject.ActiveInHierarchy == true
            : _session.Host.FindObjectOfType<TreasureBoxAction>() is not null;
        Assert.True(shown, $"mini-game {games.gameindex} shows nothing of itself");

        Assert.True(_session.Host.RunUntil(() => !games.IsRunning, (int)((LittleGameController.RoundSeconds + 15) * 60)), "the round never ended");
        Assert.True(_session.Host.RunUntil(() => Time.TimeScale == 1f && _session.Figure is not null, 600), "the game did not run on after the round");
    }

    /// <summary>Everything the session earned is there after a quit and a new start, and the music plays again.</summary>
    private void QuitAndComeBack()
    {
        var data = _session.Data;
        var kept = (data.Coins, data.Cur_Max_Level, StreakGoal.Index, data.Cur_Skin_Index, DataStorage.Instance!.GetOwnedSkins(), ModData.ConPassLvNum);

        _session.Restart();

        data = _session.Data;
        Assert.Equal(kept, (data.Coins, data.Cur_Max_Level, StreakGoal.Index, data.Cur_Skin_Index, DataStorage.Instance!.GetOwnedSkins(), ModData.ConPassLvNum));
        Assert.Equal(1f, _session.Sounding(MainBoard.MusicPath));
        Assert.Equal(data.Coins.ToString(), _session.Board.CoinCount!.Value);
        Assert.Equal($"/{StreakGoal.Current}", Combo.targetText!.Value);
    }

    private ComboAction Combo => _session.Host.FindObjectOfType<ComboAction>() ?? throw new Xunit.Sdk.XunitException("the board shows no streak");

    private static void Press(GameObject target) => Assert.IsType<Button>(target.GetComponent<Button>() ?? target.GetComponentInChildren<Button>()).Press();

    private static void Press(GameObject root, string path) => Press(root.Transform.Find(path)?.GameObject ?? throw new InvalidOperationException($"no {path}"));
}
