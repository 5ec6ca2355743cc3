/*
 * Guards against a game left frozen after a rewarded video, whether the video was watched or
 * closed early. EndVideo brings the advert up, checks that time stands still and ends it. The
 * tests then carry on in the dialog and expect a time scale of 1 at the end.
 */
using Fling.Data;
using Fling.Engine;
using Fling.Engine.UI;
using Fling.UI.Dialogs;

namespace Fling.Game.Tests.Ads;

/// <summary>However a rewarded video asked for from a dialog ends, the game's time runs on afterwards.</summary>
[Collection(GameCollection.Name)]
public sealed class VideoTimeTests : IDisposable
{
    private readonly AdvertScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Call this right after asking for a video. The two frames let the advert open, and the check
    /// for 0 proves that it froze the game, without which the later checks for 1 would mean little.
    /// </summary>
    private void EndVideo(bool watch)
    {
        _scene.Host.Step(2);
        Assert.Equal(0f, Time.TimeScale);
        if (watch) _scene.WatchAdvert();
        else _scene.CloseAdvert();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_rocket_video_a_coin_rocket_flies_and_hands_over_to_the_skin_result(bool watch)
    {
        _scene.Data.Coins = 1000;
        SupplyRocketDialog.Show();
        _scene.Host.Step();
        var rocket = Assert.IsType<SupplyRocketDialog>(_scene.TopDialog<SupplyRocketDialog>());

        rocket.ADBG2!.GetComponentInChildren<Button>()!.Press();
        EndVideo(watch);
        rocket.CoinBG!.GetComponentInChildren<Button>()!.Press();
        // Waits out the flight plus half a second for the hand-over to the result dialog. The
        // rocket costs 100 coins, so 1000 become 900 however the video ended.
        _scene.Host.StepSeconds(SupplyRocketDialog.FlightSeconds + 0.5);

        Assert.Equal(900, _scene.Data.Coins);
        Assert.NotNull(_scene.TopDialog<SkinArriveDialog>());
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_skin_unlocked_by_videos_leaves_the_game_running_once_the_skin_dialog_closes()
    {
        SkinChooseDialog.Show();
        _scene.Host.Step();
        var dialog = Assert.IsType<SkinChooseDialog>(_scene.TopDialog<SkinChooseDialog>());
        // Picks the first visible skin that is still locked and has a level above 0; a slot
        // without skin info does not match the pattern.
        var cell = dialog.SkinScroller!.VisibleCells.Values.SelectMany(c => c.GetComponent<SkinBoxCell>()!.SkinInit)
            .First(c => c!.SkinInfo is { level: > 0, status: SkinInfo.Locked })!;
        var skin = cell.SkinInfo!;

        cell.WatchAd();
        EndVideo(watch: false);
        Assert.Equal(1f, Time.TimeScale);
        // AdMax watched videos must be enough to turn the skin from locked to owned.
        for (var i = 0; i < skin.AdMax; i++)
        {
            cell.WatchAd();
            EndVideo(watch: true);
        }
        dialog.Back();
        _scene.Host.Step();

        Assert.Equal(SkinInfo.Owned, skin.status);
        Assert.Null(_scene.TopDialog<SkinChooseDialog>());
        Assert.Equal(1f, Time.TimeScale);
    }
}
