using System.Globalization;
using System.Numerics;
using Fling.Client.Ads;
using Fling.Engine.Diagnostics;
using Fling.Engine.Input;
using Fling.Engine.Rendering;
using Fling.Engine.UI;
using Fling.Json;

namespace Fling.Client;

/// <summary>
/// The game's advertising facade. Videos, interstitials, banners and the native, floating and box formats go to the
/// host; in TV mode the module also runs the house advert (<see cref="KestoAds"/>), fetched when the client is ready
/// and again after every close of its dialog.
/// </summary>
public sealed class AdsModule : BaseModule
{
    /// <summary>The house-ad client; only in TV mode, made by <see cref="Ready"/>.</summary>
    public KestoAds? KestoAds { get; private set; }

    /// <summary>The house advertisement last fetched (TV mode), or null.</summary>
    public KestoAdInfo? KestoAdInfo => KestoAds?.AdInfo;

    /// <summary>True when the house advert may show now (TV mode and outside the configured hide window).</summary>
    public bool IsKestoAdReady => KestoAds?.IsShow ?? false;

    private static bool TVMode => Client.Ins?.Config.TVMode == true;

    private static NativeModule Native => Client.Ins?.Native ?? throw new InvalidOperationException("AdsModule: there is no client");

    /// <summary>Reports ready at once, then starts the host's advert set-up.</summary>
    public void Init(Action done)
    {
        done();
        Native.InitAds();
    }

    /// <summary>In TV mode, makes the house-ad client and fetches a first advertisement.</summary>
    public void Ready()
    {
        if (!TVMode) return;
        KestoAds = new KestoAds();
        KestoAds.GetAd(null);
    }

    public void Destroy() { }

    /// <summary>True when a finish reply of <see cref="ShowVideo"/> says the reward is due (null counts as not).</summary>
    public static bool IsRewardDue(JObject? finishReply) => finishReply?["Status"].OptBool(false) ?? false;

    /// <summary>Shows a rewarded video: <paramref name="start"/> when it starts, <paramref name="finish"/> when it ends,
    /// with a reply whose "Status" is true when the reward is due (see <see cref="IsRewardDue"/>).</summary>
    public void ShowVideo(string placement, Action<JObject?>? start, Action<JObject?>? finish) =>
        Native.ShowVideoAds(placement, start, finish);

    /// <summary>Always true: the host is not asked.</summary>
    public bool IsVideoReady(string placement) => true;

    /// <summary>Shows an interstitial: <paramref name="start"/> when it shows, <paramref name="finish"/> when it closes.</summary>
    public void ShowInter(string placement, Action<JObject?>? start, Action<JObject?>? finish) =>
        Native.ShowInterAds(placement, start, finish);

    public void ShowBanner(string placement) => Native.ShowBannerAds(placement);

    public void HideBanner() => Native.HideBannerAds();

    /// <summary>Shows a native advert over <paramref name="rect"/>; without a rectangle only logs an error.</summary>
    public void ShowNative(RectTransform? rect, Camera? camera, string placement)
    {
        if (RectOrError(rect, nameof(ShowNative))) Native.ShowNativeAds(placement, GetCornerInfo(rect!, camera));
    }

    /// <summary>Shows a floating advert over <paramref name="rect"/>; without a rectangle only logs an error.</summary>
    public void ShowFloat(RectTransform? rect, Camera? camera, string placement)
    {
        if (RectOrError(rect, nameof(ShowFloat))) Native.ShowFloatAds(placement, GetCornerInfo(rect!, camera));
    }

    /// <summary>Shows a box advert over <paramref name="rect"/>; without a rectangle only logs an error.</summary>
    public void ShowBox(RectTransform? rect, Camera? camera, string placement)
    {
        if (RectOrError(rect, nameof(ShowBox))) Native.ShowBoxAds(placement, GetCornerInfo(rect!, camera));
    }

    public void HideNative() => Native.HideNativeAds();

    public void HideFloat() => Native.HideFloatAds();

    public void HideBox() => Native.HideBoxAds();

    /// <summary>
    /// The rectangle as the host wants it, "left|top|width|height" in fractions of the screen measured from its top-left
    /// corner. With a camera the world corners go through its screen and viewport; without one they are divided by the screen size.
    /// </summary>
    public static string GetCornerInfo(RectTransform rect, Camera? camera)
    {
        var corners = rect.GetWorldCorners();
        var topLeft = ToViewport(corners[1], camera);
        var bottomRight = ToViewport(corners[3], camera);
        return string.Join("|", new[] { topLeft.X, 1 - topLeft.Y, bottomRight.X - topLeft.X, topLeft.Y - bottomRight.Y }
            .Select(f => f.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// TV mode only: opens the house-ad dialog for an advertisement not yet rewarded; otherwise fetches one first
    /// (with the waiting tip) and on failure shows the error as a tip and calls <paramref name="onReward"/>(false).
    /// </summary>
    public void ShowKestoAd(Action<bool>? onReward)
    {
        if (!TVMode) return;
        KestoAds ??= new KestoAds();
        if (KestoAds.AdInfo is { IsRewarded: false })
        {
            HouseAdUi.OpenDialog(onReward);
            return;
        }
        HouseAdUi.ShowWaiting();
        KestoAds.GetAd((ok, _, error) =>
        {
            HouseAdUi.HideWaiting();
            if (ok)
            {
                HouseAdUi.OpenDialog(onReward);
                return;
            }
            HouseAdUi.ShowTip(error);
            onReward?.Invoke(false);
        });
    }

    /// <summary>The house-ad dialog closed: in TV mode the next advertisement is fetched.</summary>
    public void CloseKestoAd()
    {
        if (TVMode) (KestoAds ??= new KestoAds()).GetAd(null);
    }

    private static bool RectOrError(RectTransform? rect, string operation)
    {
        if (rect != null) return true;
        Log.Error($"[AdModule]:{operation} Rect is NULL");
        return false;
    }

    private static Vector2 ToViewport(Vector3 world, Camera? camera)
    {
        if (camera != null)
        {
            var viewport = camera.ScreenToViewportPoint(camera.WorldToScreenPoint(world));
            return new Vector2(viewport.X, viewport.Y);
        }
        return new Vector2(world.X / Screen.Width, world.Y / Screen.Height);
    }
}
