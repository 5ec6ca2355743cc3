using Fling.Framework;

namespace Fling.Ads;

/// <summary>The one gate through which the game asks for adverts, applying the pacing rules.</summary>
public sealed class ModAd : Singleton<ModAd>
{
    /// <summary>Shows an interstitial at <paramref name="placement"/>, then starts a cool-down of <paramref name="cdTime"/> seconds; <paramref name="finish"/> runs when it closes.</summary>
    public void ShowInterWithCd(string placement, float cdTime, Action finish) => NotBuilt.Report("ModAd.ShowInterWithCd");

    /// <summary>Whether a rewarded video can be shown now.</summary>
    public bool IsVideoReady()
    {
        NotBuilt.Report("ModAd.IsVideoReady");
        return false;
    }

    /// <summary>Shows a rewarded video at <paramref name="placement"/>; <paramref name="isWatchVideoOver"/> gets true when it was watched to the end.</summary>
    public void ShowVideo(string placement, Action<bool> isWatchVideoOver) => NotBuilt.Report("ModAd.ShowVideo");
}
