/*
 * Runs the magnet button through a watched, an early closed and an unavailable video. AdvertScene
 * plays the advert's outcome, while _magnet collects each MagnetStart broadcast in order, true for
 * a start and false for an end. The tests compare that list with the button's countdown t, its
 * mask and the logged statistics.
 */
using Fling.Engine;
using Fling.Game.Tests.Ads;
using Fling.Gameplay;
using Fling.Localization;
using Fling.UI.Board;
using GameClient = Fling.Client.Client;

namespace Fling.Game.Tests.UI.Board;

/// <summary>The magnet bought with a rewarded video, through the desktop host's simulated adverts.</summary>
[Collection(GameCollection.Name)]
public sealed class MagnetTests : IDisposable
{
    private readonly AdvertScene _scene = new();
    private readonly List<bool> _magnet = new();

    /// <summary>
    /// Field initializers run first, so the scene is booted and the list exists before the listener
    /// is added. Dispose removes it again before the scene goes.
    /// </summary>
    public MagnetTests() => EventCenter.AddListener<bool>(EventDefine.MagnetStart, _magnet.Add);

    public void Dispose()
    {
        EventCenter.RemoveListener<bool>(EventDefine.MagnetStart, _magnet.Add);
        _scene.Dispose();
    }

    private OperationButtons Buttons => _scene.Host.FindObjectOfType<OperationButtons>()!;

    [Fact]
    public void A_watched_video_gives_ten_seconds_of_magnet_and_another_one_resets_the_time()
    {
        Buttons.OnMagnetClick();
        _scene.WatchAdvert();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(new[] { true }, _magnet);
        Assert.True(Buttons.MagnetMask!.Enabled);

        _scene.Host.StepSeconds(0.5);
        // Ten seconds less the 0.5 stepped gives at most 9.5. The mask shows the same countdown as
        // a fraction: 9.4 left fills 0.94.
        Assert.InRange(Buttons.t, 9.3f, 9.5f);
        Assert.Equal(Buttons.t / 10f, Buttons.MagnetMask.FillAmount, 3);
        Assert.False(Buttons.MagnetClick!.RaycastTarget);

        // Called directly, because the button takes no pointer input while the magnet runs. The
        // time returns to about 10 rather than adding up to 19.
        Buttons.OnMagnetClick();
        _scene.WatchAdvert();
        Assert.InRange(Buttons.t, 9.8f, 10f);

        _scene.Host.StepSeconds(10.1);
        // The second video broadcasts another start, but no end comes between the two; the single
        // false belongs to the final expiry.
        Assert.Equal(new[] { true, true, false }, _magnet);
        Assert.Equal(0f, Buttons.t);
        Assert.False(Buttons.MagnetMask.Enabled);
        Assert.True(Buttons.MagnetClick.RaycastTarget);
        // Start is counted at the click and finish only after a watched video, so closing early
        // leaves a start alone.
        Assert.Equal(new[] { "Magnet/Magnet_Start=1", "Magnet/Magnet_Finish=1", "Magnet/Magnet_Start=1", "Magnet/Magnet_Finish=1" },
            _scene.Stats.Where(s => s.StartsWith("Magnet/", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_video_closed_early_gives_no_magnet_and_no_finish_event()
    {
        Buttons.OnMagnetClick();
        _scene.CloseAdvert();

        Assert.Empty(_magnet);
        Assert.Equal(0f, Buttons.t);
        Assert.Equal(new[] { "Magnet/Magnet_Start=1" }, _scene.Stats.Where(s => s.StartsWith("Magnet/", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_a_ready_video_the_magnet_only_shows_the_toast()
    {
        // With the client destroyed no video is ready, so the click must end in the toast and open
        // no advert.
        GameClient.Ins!.Destroy();
        _scene.Host.Step();

        Buttons.OnMagnetClick();

        Assert.Equal(LocalizedUtil.T(LString.FREECOINDIALOG_ONVIDEOBTNCLICK), Fling.UI.Common.CommonTip.Ins!.Content!.Value);
        Assert.Null(_scene.Advert);
        Assert.Empty(_magnet);
    }
}
