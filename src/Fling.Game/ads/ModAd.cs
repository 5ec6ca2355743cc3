using Fling.Engine.Diagnostics;
using Fling.Framework;

namespace Fling.Ads;

/// <summary>
/// The one gate through which the game asks for adverts. Not built yet: each member logs one error naming itself and
/// shows nothing, so no reward is ever granted.
/// </summary>
public sealed class ModAd : Singleton<ModAd>
{
    private readonly HashSet<string> _reported = new();

    /// <summary>Shows an interstitial at <paramref name="placement"/>, then starts a cool-down of <paramref name="cdTime"/> seconds; <paramref name="finish"/> runs when it closes.</summary>
    public void ShowInterWithCd(string placement, float cdTime, Action finish) => NotBuilt(nameof(ShowInterWithCd));

    /// <summary>Shows a rewarded video at <paramref name="placement"/>; <paramref name="isWatchVideoOver"/> hears whether it was watched to the end.</summary>
    public void ShowVideo(string placement, Action<bool> isWatchVideoOver) => NotBuilt(nameof(ShowVideo));

    /// <summary>Whether a rewarded video can be shown now; none can until adverts are built.</summary>
    public bool IsVideoReady()
    {
        NotBuilt(nameof(IsVideoReady));
        return false;
    }

    private void NotBuilt(string member)
    {
        if (_reported.Add(member)) Log.Error($"ModAd.{member} is not built yet");
    }
}
