namespace Fling.Host.Desktop;

/// <summary>The host side of the function table: each id the game may ask for, and the bridge method that answers it.</summary>
public static class DesktopFunctions
{
    /// <summary>Id → bridge method name. Ids 7, 8 and 9 are unassigned.</summary>
    public static readonly IReadOnlyDictionary<int, string> Methods = new Dictionary<int, string>
    {
        [0] = "ins", [1] = "setCallback", [2] = "reportEvent", [3] = "getChannelName", [4] = "getPkgType",
        [5] = "getDeviceID", [6] = "getDeviceInfo", [10] = "init", [11] = "login", [12] = "logout", [13] = "order",
        [14] = "restore", [15] = "openUserCenter", [16] = "quit", [17] = "openWebView", [18] = "review",
        [19] = "moreGame", [20] = "initAds", [21] = "isVideoAdsReady", [22] = "showVideoAds", [23] = "showInterAds",
        [24] = "showBannerAds", [25] = "hideBannerAds", [26] = "showNativeAds", [27] = "hideNativeAds",
        [28] = "showFloatAds", [29] = "hideFloatAds", [30] = "initLeaderboard", [31] = "showLeaderboard",
        [32] = "reportLeaderboard", [33] = "share", [34] = "vibrator", [35] = "connectSNS",
        [36] = "localNotification", [37] = "cleanNotification", [38] = "updatePrice", [39] = "home",
        [40] = "checkSubscription", [41] = "showBoxAds", [42] = "hideBoxAds", [43] = "cameraScan", [44] = "savePhoto",
        [45] = "checkCloudArchive", [46] = "uploadCloudArchive", [47] = "downloadCloudArchive",
    };

    /// <summary>The bridge method for <paramref name="id"/>, or empty when the host has none.</summary>
    public static string MethodOf(int id) => Methods.TryGetValue(id, out var name) ? name : "";
}
