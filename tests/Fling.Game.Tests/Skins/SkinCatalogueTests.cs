/*
 * Exercises the skin records of the data store without opening a dialog: who owns what, which
 * skins a draw may return, and how a rocket, a wear or a finished video changes a status.
 * SkinCatalogueTests runs on the full SkinGameHost and edits records directly to reach a state
 * before calling the store or SkinUnlock. PayBackLadderTests needs its own coin table, so it
 * writes one to a folder and starts a PlayerDataHost on it. Both work on the global
 * DataStorage.Instance, and the shared collection keeps xUnit from running them side by side.
 */
using Fling.Data;
using Fling.Game.Tests.Data;
using Fling.Gameplay;
using Fling.Localization;
using Fling.Skins;

namespace Fling.Game.Tests.Skins;

[Collection(GameCollection.Name)]
public sealed class SkinCatalogueTests : IDisposable
{
    private readonly SkinGameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_fresh_store_owns_skin_0_only_and_names_unknown_skins_with_three_spaces()
    {
        var store = _game.Store;

        Assert.Equal(SkinInfo.Owned, _game.Skin(0).status);
        Assert.All(store.SkinInfo.Where(s => s.skinNo != 0), s => Assert.Equal(SkinInfo.Locked, s.status));
        Assert.Equal(1, store.GetOwnedSkins());
        Assert.Equal("   ", store.GetNameById(99));
        // The text key is one ahead of the skin number, so skin 3 is named by Role_4.
        Assert.Equal(LocalizedUtil.T("Role_4"), store.GetNameById(3));
        Assert.NotEqual("Role_4", store.GetNameById(3));
    }

    [Fact]
    public void Draws_pick_rocket_skins_for_the_rocket_and_locked_skins_for_a_trial()
    {
        var store = _game.Store;
        // Skin 0 is owned already, so owning the odd numbers too leaves both states for the draws
        // to pick from.
        foreach (var skin in store.SkinInfo.Where(s => s.skinNo % 2 == 1)) skin.status = SkinInfo.Owned;

        var rocketDraws = Enumerable.Range(0, 200).Select(_ => store.GetRandom()).ToList();
        var trialDraws = Enumerable.Range(0, 200).Select(_ => store.GetRandomNotSame()).ToList();

        Assert.All(rocketDraws, s => Assert.Equal(0, s.level));
        Assert.Contains(rocketDraws, s => s.status == SkinInfo.Owned);
        Assert.All(trialDraws, s => Assert.Equal(SkinInfo.Locked, s.status));
        foreach (var skin in store.SkinInfo) skin.status = SkinInfo.Owned;
        // With nothing left locked, the trial draw falls back to the first record in the list.
        Assert.Same(store.SkinInfo[0], store.GetRandomNotSame());
    }

    [Fact]
    public void A_rocket_gives_a_locked_skin_once_and_leaves_an_owned_one_alone()
    {
        var store = _game.Store;
        var reached = PlayerDataHost.Record(EventManager.AchievementValueChange);

        store.curSkinFromShop = 4;
        store.GetSkin();
        Assert.Equal(SkinInfo.Owned, _game.Skin(4).status);
        Assert.Equal(AchievementType.SkinCount, Assert.Single(reached)[0]);

        // Worn differs from Owned, so a gift that overwrote the status would show up below as a
        // demotion.
        _game.Skin(4).status = SkinInfo.Worn;
        store.GetSkin();
        store.curSkinFromShop = 0;
        store.GetSkin();
        Assert.Equal((SkinInfo.Worn, SkinInfo.Owned), (_game.Skin(4).status, _game.Skin(0).status));
        Assert.Single(reached);
    }

    [Fact]
    public void Opening_a_rocket_counts_it_and_draws_a_rocket_skin_with_its_pay_back()
    {
        var store = _game.Store;

        store.GetOneSkinFromRocket();

        Assert.Equal(1, store.getCoinTimes);
        Assert.Equal(0, store.CurSkinArrive()!.level);
        // The first rocket takes the count from 0 to 1 and pays entry 1 of the ladder, not entry
        // 0.
        Assert.Equal(store.SkinArriveDatas[1].Coins, store.curSkinMoney);
    }

    [Fact]
    public void Wearing_an_owned_skin_marks_it_worn_ends_a_trial_and_keeps_the_old_skin_worn()
    {
        var refreshed = PlayerDataHost.Record(EventManager.ReFlushSkin);
        _game.Skin(0).status = SkinInfo.Worn;
        _game.Skin(7).status = SkinInfo.Owned;
        _game.Logic.isshiyong = true;

        Assert.True(SkinUnlock.Wear(_game.Skin(7)));

        // Worn is not exclusive: skin 0 keeps it, and Cur_Skin_Index tells which skin is in use.
        Assert.Equal((SkinInfo.Worn, SkinInfo.Worn, 7), (_game.Skin(7).status, _game.Skin(0).status, _game.Data.Cur_Skin_Index));
        Assert.False(_game.Logic.isshiyong);
        Assert.Single(refreshed);
        Assert.False(SkinUnlock.Wear(_game.Skin(7)));
        Assert.False(SkinUnlock.Wear(_game.Skin(8)));
        Assert.Equal((7, SkinInfo.Locked), (_game.Data.Cur_Skin_Index, _game.Skin(8).status));
        Assert.Single(refreshed);
    }

    [Fact]
    public void The_last_required_video_unlocks_a_video_skin_and_an_interrupted_one_changes_nothing()
    {
        var skin = _game.Skin(14);
        Assert.Equal((1, 3), (skin.level, skin.AdMax));
        // One short of the three videos needed, so the next finished one decides.
        skin.AdCurrent = 2;
        var refreshed = PlayerDataHost.Record(EventManager.ReFlushSkin);

        SkinUnlock.OnVideoEnd(skin, finished: false);
        Assert.Equal((2, SkinInfo.Locked), (skin.AdCurrent, skin.status));
        Assert.Empty(refreshed);

        SkinUnlock.OnVideoEnd(skin, finished: true);
        Assert.Equal((3, SkinInfo.Owned), (skin.AdCurrent, skin.status));
        Assert.Single(refreshed);
    }

    [Fact]
    public void Watching_without_a_ready_video_only_shows_the_tip()
    {
        var skin = _game.Skin(14);

        SkinUnlock.WatchVideo(skin);

        Assert.Equal(LocalizedUtil.T(LString.FREECOINDIALOG_ONVIDEOBTNCLICK), _game.Toast);
        Assert.Equal((0, SkinInfo.Locked), (skin.AdCurrent, skin.status));
        Assert.Empty(_game.Errors);
    }
}

[Collection(GameCollection.Name)]
public sealed class PayBackLadderTests : IDisposable
{
    private readonly TableFolder _tables = new();

    public void Dispose() => _tables.Dispose();

    [Fact]
    public void Each_rocket_pays_back_the_next_rung_and_the_last_rung_once_past_the_ladder()
    {
        _tables.Write("SkinArriveData.json", """[{"No": 0, "Time": 0, "Coin": 100}, {"No": 1, "Time": 0, "Coin": 200}, {"No": 2, "Time": 0, "Coin": 300}]""");
        using var data = new PlayerDataHost(_tables.Path);
        var store = DataStorage.Instance!;

        // Select is lazy: the rockets are opened while Assert.Equal walks the sequence, and
        // walking it again would open four more.
        var payBacks = Enumerable.Range(0, 4).Select(_ =>
        {
            store.GetOneSkinFromRocket();
            return store.curSkinMoney;
        });

        // Rocket 1 pays entry 1 (200) and rocket 2 entry 2 (300); rockets 3 and 4 are past the
        // ladder and stay at 300.
        Assert.Equal(new[] { 200, 300, 300, 300 }, payBacks);
    }
}
