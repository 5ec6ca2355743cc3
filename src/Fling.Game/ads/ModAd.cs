using System.Collections;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Framework;
using Fling.Gameplay;
using Fling.UI.Common;

namespace Fling.Ads;

using Fling.Client;

/// <summary>
/// The game's one gate to advertising. At most one advert runs at a time; while it runs the game stands still and the
/// music is muted. Interstitials are kept away during the cool-down after a level interstitial and during the
/// advert-free period; rewarded videos are not, and every closed video counts towards the watched-adverts achievement.
/// An advert whose host never reports its close stops blocking the others after <see cref="StuckAdvertSeconds"/>.
/// A rewarded video hands back the time scale it froze, however it ends, before its caller hears of it.
/// </summary>
public sealed class ModAd : Singleton<ModAd>, IMod
{
    /// <summary>Real seconds after which an advert that has not reported its close no longer blocks the others.</summary>
    public const float StuckAdvertSeconds = 90f;

    /// <summary>Where <see cref="ShowBanner"/> asks for the banner.</summary>
    public const string BannerPlacement = "banner";

    /// <summary>An interstitial is on screen, between its start and finish notifications.</summary>
    public bool isShowInter;

    /// <summary>A rewarded video is on screen.</summary>
    public bool isShowVideo;

    /// <summary>An interstitial cool-down is running.</summary>
    public bool isStopInter;

    private AdvertRequest? _pending;

    /// <summary>The time scale a running video froze, or null when none is frozen.</summary>
    private float? _scaleBeforeVideo;

    private static AdsModule? Ads => Client.Ins?.Ads;

    public void Load() { }

    public void Save() { }

    /// <summary>
    /// Shows an interstitial unless a cool-down, another advert or the advert-free period stands in the way; when it
    /// closes, <paramref name="finish"/> runs and a cool-down of <paramref name="cdTime"/> seconds of game time starts.
    /// </summary>
    public void ShowInterWithCd(string placement, float cdTime, Action? finish)
    {
        if (InterBlocked()) return;
        RequestInter(placement, () =>
        {
            finish?.Invoke();
            Log.Info("Show_Inter_with_cd........");
            StartCoroutine(CoolDown(cdTime));
        });
    }

    /// <summary>Shows an interstitial with no cool-down, under the same conditions as <see cref="ShowInterWithCd"/>.</summary>
    public void ShowInter(string placement)
    {
        if (InterBlocked()) return;
        RequestInter(placement, () => Log.Info("ShowInter........"));
    }

    /// <summary>Shows an interstitial with probability <paramref name="pro"/> when no advert is on screen; the cool-down and the advert-free period do not count.</summary>
    public void ShowInterWithPro(string placement, float pro)
    {
        if (AdvertOnScreen() || pro < (float)Engine.Engine.RequireCurrent().Random.NextDouble()) return;
        RequestInter(placement, () => Log.Info("ShowInter........"));
    }

    /// <summary>
    /// Shows a rewarded video unless another advert is on screen; <paramref name="isWatchVideoOver"/> gets true when it was
    /// watched to the end. When it closes the time scale is back where it stood before it started, so a dialog that runs
    /// at scale 1 goes on whether the video was finished, closed early or failed; the callback may still change it.
    /// </summary>
    public void ShowVideo(string placement, Action<bool>? isWatchVideoOver)
    {
        if (AdvertOnScreen()) return;
        if (AdsOrError(nameof(ShowVideo)) is not { } ads) return;
        var request = Begin(placement);
        ads.ShowVideo(placement, _ =>
        {
            if (!IsCurrent(request)) return;
            Log.Info("Start...");
            _scaleBeforeVideo = Time.TimeScale;
            Freeze();
            isShowVideo = true;
        }, reply =>
        {
            if (!Finish(request)) return;
            EndVideo();
            isWatchVideoOver?.Invoke(AdsModule.IsRewardDue(reply));
            EventManager.AchievementValueChange.Trigger(AchievementType.watchAds);
        });
    }

    /// <summary>Whether a rewarded video can be shown now; false without a platform client.</summary>
    public bool IsVideoReady() => Ads?.IsVideoReady("") ?? false;

    /// <summary>Shows the host's banner, when there is a platform client.</summary>
    public void ShowBanner() => Ads?.ShowBanner(BannerPlacement);

    /// <summary>Hides the host's banner, when there is a platform client.</summary>
    public void HideBanner() => Ads?.HideBanner();

    protected override void Update()
    {
        if (_pending is not { } request || Time.RealtimeSinceStartup - request.RequestedAt < StuckAdvertSeconds) return;
        Log.Warning($"ModAd: the advert \"{request.Placement}\" has not reported its close after {StuckAdvertSeconds:0} s; adverts are allowed again");
        _pending = null;
        if (isShowInter) Time.TimeScale = 1f;
        isShowInter = false;
        EndVideo();
    }

    /// <summary>Clears the video flag, gives back the time scale it froze and unmutes the music.</summary>
    private void EndVideo()
    {
        if (_scaleBeforeVideo is { } scale) Time.TimeScale = scale;
        _scaleBeforeVideo = null;
        isShowVideo = false;
        SetMusicMuted(false);
    }

    private bool AdvertOnScreen() => isShowInter || isShowVideo || _pending is not null;

    private bool InterBlocked() => isStopInter || AdvertOnScreen() || ModData.Ins?.isADRemove == true;

    private void RequestInter(string placement, Action closed)
    {
        if (AdsOrError("ShowInter") is not { } ads) return;
        var request = Begin(placement);
        ads.ShowInter(placement, _ =>
        {
            if (!IsCurrent(request)) return;
            Freeze();
            isShowInter = true;
        }, _ =>
        {
            if (!Finish(request)) return;
            Time.TimeScale = 1f;
            isShowInter = false;
            SetMusicMuted(false);
            closed();
        });
    }

    private IEnumerator CoolDown(float cdTime)
    {
        SetCoolDown(true);
        yield return new WaitForSeconds(cdTime);
        SetCoolDown(false);
    }

    private void SetCoolDown(bool running)
    {
        isStopInter = running;
        if (ModLogic.Ins is { } logic) logic.is_in_inter_cd = running;
    }

    private AdvertRequest Begin(string placement) => _pending = new AdvertRequest(placement, Time.RealtimeSinceStartup);

    private bool IsCurrent(AdvertRequest request) => ReferenceEquals(_pending, request);

    /// <summary>Ends <paramref name="request"/>; false (and logged) when it had already timed out or been replaced.</summary>
    private bool Finish(AdvertRequest request)
    {
        if (!IsCurrent(request))
        {
            Log.Info($"ModAd: the late close of the advert \"{request.Placement}\" is ignored");
            return false;
        }
        _pending = null;
        return true;
    }

    private static void Freeze()
    {
        Time.TimeScale = 0f;
        SetMusicMuted(true);
    }

    private static void SetMusicMuted(bool muted)
    {
        if (AudioManager.Ins?.MusicPlayer?.Source is { } music) music.Mute = muted;
    }

    private static AdsModule? AdsOrError(string operation)
    {
        if (Ads is { } ads) return ads;
        Log.Error($"ModAd.{operation}: there is no platform client; no advert is shown");
        return null;
    }

    /// <summary>An advert asked of the host and not yet closed.</summary>
    private sealed record AdvertRequest(string Placement, float RequestedAt);
}
