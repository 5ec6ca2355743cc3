/*
 * Drives ModAd in the booted Menu scene and checks which requests lead to an advert, what the game
 * does meanwhile and which callbacks run. A test makes a request, steps the host two frames so the
 * advert can appear, then closes it early or lets it run out through AdvertScene. The constructor
 * turns the advert-free flag off and collects achievement events, from which WatchAdsCount is
 * derived.
 */
using Fling.Ads;
using Fling.Data;
using Fling.Engine;
using Fling.Gameplay;

namespace Fling.Game.Tests.Ads;

/// <summary>The advert gate against the desktop host's simulated adverts.</summary>
[Collection(GameCollection.Name)]
public sealed class ModAdTests : IDisposable
{
    private readonly AdvertScene _scene = new();
    private readonly List<object?> _achievements = new();

    public ModAdTests()
    {
        // While this flag is set, plain and cool-down interstitials are blocked, so tests that
        // expect one need it off.
        _scene.Data.isADRemove = false;
        // Keeps only the first argument of each event, or null when it has none.
        EventManager.AchievementValueChange.Register((_, args) => _achievements.Add(args.FirstOrDefault()));
    }

    public void Dispose() => _scene.Dispose();

    private int WatchAdsCount => _achievements.Count(a => a is AchievementType.watchAds);

    [Fact]
    public void A_video_freezes_the_game_and_mutes_the_music_and_one_closed_early_pays_nothing_but_counts_as_watched()
    {
        // A scale other than 1 shows that closing the advert restores the earlier value and
        // doesn't just reset it.
        Time.TimeScale = 0.5f;
        var results = new List<bool>();
        _scene.Ad.ShowVideo("ReviveDialog", results.Add);
        _scene.Host.Step(2);
        Assert.Equal(("ReviveDialog", 0f, true, true), (_scene.Advert!.Placement, Time.TimeScale, _scene.Ad.isShowVideo, _scene.Music.Mute));
        Assert.Equal(1, _scene.LogCount("Start..."));

        _scene.CloseAdvert();

        // Closing early answers false, yet the watched count still goes up by one.
        Assert.Equal(new[] { false }, results);
        Assert.Equal(1, WatchAdsCount);
        Assert.Equal((false, false, 0.5f), (_scene.Ad.isShowVideo, _scene.Music.Mute, Time.TimeScale));

        _scene.Ad.ShowVideo("oversea_free_coin", results.Add);
        _scene.Host.Step(2);
        // Run to its end, the second video answers true and raises the count to 2.
        _scene.WatchAdvert();
        Assert.Equal(new[] { false, true }, results);
        Assert.Equal(2, WatchAdsCount);
    }

    [Fact]
    public void While_an_interstitial_shows_a_video_or_another_interstitial_is_dropped_without_a_callback()
    {
        var videoCalls = 0;
        _scene.Ad.ShowInter("menu_inter");
        _scene.Host.Step(2);
        var inter = _scene.Advert;
        Assert.True(_scene.Ad.isShowInter);

        _scene.Ad.ShowVideo("ReviveDialog", _ => videoCalls++);
        // A probability of 1 rules out chance as the reason that no new advert appears.
        _scene.Ad.ShowInterWithPro("menu_inter", 1f);
        Assert.Same(inter, _scene.Advert);

        _scene.WatchAdvert();
        // Waits longer than a video lasts, which shows that the dropped requests were not queued
        // to start after the interstitial.
        _scene.Host.StepSeconds(AdvertScene.VideoSeconds + 1);
        Assert.Equal(0, videoCalls);
        Assert.Null(_scene.Advert);
        Assert.Equal((false, 1f, false), (_scene.Ad.isShowInter, Time.TimeScale, _scene.Music.Mute));
        Assert.Equal(1, _scene.LogCount("ShowInter........"));
        Assert.Equal(0, WatchAdsCount);
    }

    [Fact]
    public void A_level_interstitial_runs_its_finish_then_a_cool_down_of_game_time_keeps_the_next_one_away()
    {
        var finished = 0;
        // The finish callback runs once the advert has ended, and by then the 3-second cool-down
        // is on.
        _scene.Ad.ShowInterWithCd("level_inter", 3f, () => finished++);
        _scene.Host.Step(2);
        _scene.WatchAdvert();
        Assert.Equal(1, finished);
        Assert.Equal(1, _scene.LogCount("Show_Inter_with_cd........"));
        Assert.True(_scene.Ad.isStopInter && _scene.Logic.is_in_inter_cd);

        // A request made during the cool-down is dropped along with its callback, which is why
        // finished is still 1 at the end.
        _scene.Ad.ShowInterWithCd("level_inter", 3f, () => finished++);
        _scene.Ad.ShowInter("menu_inter");
        Assert.Null(_scene.Advert);

        // A frozen game holds the cool-down.
        Time.TimeScale = 0f;
        // Five seconds would outlast the cool-down of 3 if it ran on real time.
        _scene.Host.StepSeconds(5);
        Assert.True(_scene.Ad.isStopInter);
        Time.TimeScale = 1f;
        _scene.Host.StepSeconds(3.1);
        Assert.False(_scene.Ad.isStopInter || _scene.Logic.is_in_inter_cd);

        _scene.Ad.ShowInterWithCd("level_inter", 3f, () => finished++);
        _scene.Host.Step(2);
        Assert.Equal("level_inter", _scene.Advert?.Placement);
        // The third advert is still showing, so its callback has not run yet.
        Assert.Equal(1, finished);
    }

    [Fact]
    public void The_advert_free_period_blocks_interstitials_but_not_videos_nor_chance_interstitials_and_ends_after_its_deadline()
    {
        // The deadline must lie ahead, or the next step would clear the flag set below.
        _scene.Data.AD_Time = ModData.DeadLine(300);
        _scene.Data.isADRemove = true;
        var finished = 0;
        _scene.Ad.ShowInterWithCd("level_inter", 3f, () => finished++);
        _scene.Ad.ShowInter("menu_inter");
        Assert.Null(_scene.Advert);

        var watched = false;
        _scene.Ad.ShowVideo("NoAdVideo", w => watched = w);
        _scene.Host.Step(2);
        _scene.WatchAdvert();
        Assert.True(watched);

        // Unlike the two calls above, the chance interstitial doesn't heed the advert-free flag.
        _scene.Ad.ShowInterWithPro("menu_inter", 1f);
        _scene.Host.Step(2);
        Assert.Equal("menu_inter", _scene.Advert?.Placement);
        _scene.WatchAdvert();
        // The blocked level interstitial never ran its finish callback, either at once or later.
        Assert.Equal(0, finished);

        Assert.True(_scene.Data.isADRemove);
        // The deadline is on the wall clock: move it just past.
        _scene.Data.AD_Time = ModData.DeadLine(0) - 1;
        _scene.Host.Step();
        Assert.False(_scene.Data.isADRemove);
        _scene.Ad.ShowInter("menu_inter");
        _scene.Host.Step(2);
        Assert.NotNull(_scene.Advert);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void A_chance_interstitial_of_probability_0_never_shows_and_of_1_always_shows(float chance, bool shows)
    {
        for (var i = 0; i < 20; i++)
        {
            _scene.Ad.ShowInterWithPro("menu_inter", chance);
            _scene.Host.Step(2);
            Assert.Equal(shows, _scene.Advert is not null);
            // Each advert must be closed before the next round, since a request made while one
            // shows is dropped.
            if (shows) _scene.CloseAdvert();
        }
    }

    [Fact]
    public void The_banner_shows_and_hides_through_the_host()
    {
        _scene.Ad.ShowBanner();
        // No step is needed here: the slot appears and goes within the calls themselves.
        Assert.Contains("banner", _scene.Desktop.Adverts.Slots.Keys);
        _scene.Ad.HideBanner();
        Assert.Empty(_scene.Desktop.Adverts.Slots);
    }
}
