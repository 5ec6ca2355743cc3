namespace Fling.Host.Desktop;

/// <summary>The full-screen advert kinds the desktop host simulates.</summary>
public enum AdvertKind
{
    Rewarded,
    Interstitial,
}
