/*
 * Checks that ModAd releases an advert whose close answer never arrives, and that a late answer
 * does no harm. The tests play the advert host by hand: ScriptedHost records the calls, their
 * arguments carry callback ids, and the tests answer those ids through the client's native
 * delegate. A frame is stepped after each answer before the result is read.
 */
using Fling.Ads;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;
using Fling.Game.Tests.Client;
using GameClient = Fling.Client.Client;

namespace Fling.Game.Tests.Ads;

/// <summary>A host that loses an advert's close answer must not block adverts for the rest of the run.</summary>
[Collection(GameCollection.Name)]
public sealed class StuckAdvertTests : IDisposable
{
    /// <summary>
    /// Frames of half a second keep the long waits cheap: 89 s take 178 steps.
    /// </summary>
    private readonly HeadlessHost _engine = new(frameSeconds: 0.5);
    private readonly ScriptedHost _host;
    private readonly GameClient _client;
    private readonly ModAd _ad;

    public StuckAdvertTests()
    {
        _host = _engine.Engine.AddSystem(new ScriptedHost());
        _client = GameClient.Create();
        _ad = new GameObject("ModAd").AddComponent<ModAd>();
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Arguments of the latest video request: the placement at 0, the id answered on opening at 1
    /// and the id answered on closing at 2. A test must save them before asking for another video.
    /// </summary>
    private object?[] LastVideo => _host.Calls.Last(c => c.Method == "m22").Args;

    [Fact]
    public void A_video_that_never_closes_is_released_after_90_real_seconds_with_one_warning_and_its_late_close_is_ignored()
    {
        var results = new List<bool>();
        _ad.ShowVideo("ReviveDialog", results.Add);
        var lost = LastVideo;
        _client.Native.Delegate.OnCallback((int)lost[1]!, "{}");
        _engine.Step();
        Assert.True(_ad.isShowVideo);

        _ad.ShowVideo("ReviveDialog", results.Add);
        // One second short of the limit the advert still counts as showing, and the second request
        // made meanwhile has not reached the host.
        _engine.StepSeconds(ModAd.StuckAdvertSeconds - 1);
        Assert.Single(_host.Calls, c => c.Method == "m22");
        Assert.True(_ad.isShowVideo);

        _engine.StepSeconds(2);
        Assert.Equal((false, 1f), (_ad.isShowVideo, Time.TimeScale));
        Assert.Single(_engine.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("\"ReviveDialog\" has not reported its close"));

        _ad.ShowVideo("oversea_free_coin", results.Add);
        Assert.Equal("oversea_free_coin", LastVideo[0]);
        // The lost video's close arrives while the next one is pending. It must reach neither
        // callback, so results stays empty.
        _client.Native.Delegate.OnCallback((int)lost[2]!, """{"Status": true}""");
        _engine.Step();
        Assert.Empty(results);

        _client.Native.Delegate.OnCallback((int)LastVideo[2]!, """{"Status": true}""");
        _engine.Step();
        Assert.Equal(new[] { true }, results);
        // Waiting out the limit again shows that a video closed properly raises no second warning.
        _engine.StepSeconds(ModAd.StuckAdvertSeconds + 1);
        Assert.Single(_engine.Log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_stuck_interstitial_gives_the_game_its_time_back()
    {
        _ad.ShowInter("menu_inter");
        var inter = _host.Calls.Last(c => c.Method == "m23").Args;
        // Reporting the opening freezes the game; with no close to follow, only the time limit can
        // set the time scale back to 1.
        _client.Native.Delegate.OnCallback((int)inter[1]!, "{}");
        _engine.Step();
        Assert.Equal((true, 0f), (_ad.isShowInter, Time.TimeScale));

        _engine.StepSeconds(ModAd.StuckAdvertSeconds + 1);
        Assert.Equal((false, 1f), (_ad.isShowInter, Time.TimeScale));
    }
}
