/*
 * Checks the supply rocket dialog: what a rocket costs, the two ways to pay for it, and the flight
 * that ends in the result dialog. Coins and finished videos both launch a rocket and raise
 * getCoinTimes, but only a coin rocket raises SupplyTimes, from which the price is worked out. The
 * last test follows a launch to its end, where the drawn skin passes to the result dialog through
 * curSkinFromShop in the store.
 */
using Fling.Client;
using Fling.Localization;
using Fling.UI.Dialogs;

namespace Fling.Game.Tests.Skins;

[Collection(GameCollection.Name)]
public sealed class SupplyRocketTests : IDisposable
{
    private readonly SkinGameHost _game = new();

    public void Dispose() => _game.Dispose();

    private SupplyRocketDialog Open()
    {
        SupplyRocketDialog.Show();
        _game.Host.Step();
        return _game.Top<SupplyRocketDialog>();
    }

    [Fact]
    public void The_price_climbs_with_each_coin_rocket_and_stops_at_2000()
    {
        Assert.Equal(new[] { 100, 500, 1000, 1500, 2000, 2000, 2000 }, Enumerable.Range(0, 7).Select(ClientConfig.SupplyPriceAfter));
        // Exactly the first price, so a balance equal to the price must be enough.
        _game.Data.Coins = 100;
        var dialog = Open();
        Assert.Equal(("100", "100"), (dialog.CoinsOwn!.Value, dialog.CoinsOnce!.Value));

        dialog.OnSupplyButtonClick();

        Assert.Equal((0, 1, 1), (_game.Data.Coins, _game.Store.SupplyTimes, _game.Store.getCoinTimes));
        Assert.Equal("0", dialog.CoinsOwn.Value);
        Assert.Equal(500, SupplyRocketDialog.Price);
        // The price is worked out from SupplyTimes when read, so setting the count to 4 gives 2000
        // without four purchases.
        _game.Store.SupplyTimes = 4;
        Assert.Equal(2000, SupplyRocketDialog.Price);
    }

    [Fact]
    public void Too_few_coins_only_show_the_tip()
    {
        _game.Data.Coins = 99;
        var dialog = Open();

        dialog.OnSupplyButtonClick();

        Assert.Equal(LocalizedUtil.T(LString.WAITSKINDIALOG_ONCOINBUTTONCLICK), _game.Toast);
        Assert.Equal((99, 0, 0), (_game.Data.Coins, _game.Store.SupplyTimes, _game.Store.getCoinTimes));
        Assert.False(dialog.IsLaunching);
    }

    [Fact]
    public void The_fifth_finished_video_launches_a_rocket_without_raising_the_price()
    {
        var dialog = Open();
        Assert.Equal("0/5", dialog.VideoTimes!.Value);

        // An interrupted video does not count, so the four finished ones after it give 4/5 and not
        // 5/5.
        dialog.OnVideoEnd(false);
        for (var i = 0; i < 4; i++) dialog.OnVideoEnd(true);
        Assert.Equal("4/5", dialog.VideoTimes.Value);
        Assert.False(dialog.IsLaunching);

        dialog.OnVideoEnd(true);

        Assert.Equal("0/5", dialog.VideoTimes.Value);
        Assert.True(dialog.IsLaunching);
        // The video count starts over and SupplyTimes stays 0, which is why the price below is
        // still 100.
        Assert.Equal((0, 1, 0), (_game.Store.SupplyTimes, _game.Store.getCoinTimes, SupplyRocketDialog.VideoInSkinSupply));
        Assert.Equal(100, SupplyRocketDialog.Price);
    }

    [Fact]
    public void The_launch_hides_the_buttons_shakes_climbs_and_hands_over_the_drawn_skin()
    {
        _game.Data.Coins = 1000;
        var dialog = Open();
        var start = dialog.rocket!.AnchoredPosition;

        dialog.OnSupplyButtonClick();
        _game.Host.StepSeconds(0.6);
        Assert.All(new[] { dialog.CoinBG!, dialog.ADBG2!, dialog.back! }, b => Assert.False(b.ActiveSelf));
        Assert.Equal(-1f, dialog.p1!.LocalScale.Z);
        // A click during the flight must not charge again: 1000 - 100 leaves 900, not 400.
        dialog.OnSupplyButtonClick();
        Assert.Equal(900, _game.Data.Coins);

        _game.Host.RunUntil(() => _game.IsOpen<SkinArriveDialog>(), 200);

        Assert.False(_game.IsOpen<SupplyRocketDialog>());
        // The rocket is read through the reference taken before the launch, since its dialog has
        // left the stack by now.
        Assert.True(dialog.rocket.AnchoredPosition.Y - start.Y > 500);
        var result = _game.Top<SkinArriveDialog>();
        Assert.Equal(_game.Store.GetNameById(_game.Store.curSkinFromShop), result.Name!.Value);
        Assert.Equal(_game.Store.curSkinFromShop, _game.Data.Cur_Skin_Index);
        Assert.Empty(_game.Errors);
    }
}
