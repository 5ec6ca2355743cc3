using Fling.Engine.Host;

namespace Fling.Client;

/// <summary>
/// Finds and calls host functions. The host is resolved on first use: its entry class (the application's identifier
/// followed by ".AppActivity") loads everything, names the bridge class, and the bridge class hands out the bridge
/// instance. Each call looks its name up in the function table and asks the bridge class for the method of that id.
/// </summary>
public static class NativeBridge
{
    /// <summary>Host function name → id; the ids are the contract with the host. Ids 7, 8 and 9 are unassigned.</summary>
    public static readonly IReadOnlyDictionary<string, int> funcIdMap = new Dictionary<string, int>
    {
        ["ins"] = 0, ["setCallback"] = 1, ["reportEvent"] = 2, ["getChannelName"] = 3, ["getPkgType"] = 4,
        ["getDeviceID"] = 5, ["getDeviceInfo"] = 6, ["init"] = 10, ["login"] = 11, ["logout"] = 12, ["order"] = 13,
        ["restore"] = 14, ["openUserCenter"] = 15, ["quit"] = 16, ["openWebView"] = 17, ["review"] = 18,
        ["moreGame"] = 19, ["initAds"] = 20, ["isVideoAdsReady"] = 21, ["showVideoAds"] = 22, ["showInterAds"] = 23,
        ["showBannerAds"] = 24, ["hideBannerAds"] = 25, ["showNativeAds"] = 26, ["hideNativeAds"] = 27,
        ["showFloatAds"] = 28, ["hideFloatAds"] = 29, ["initLeaderboard"] = 30, ["showLeaderboard"] = 31,
        ["reportLeaderboard"] = 32, ["share"] = 33, ["vibrator"] = 34, ["connectSNS"] = 35,
        ["localNotification"] = 36, ["cleanNotification"] = 37, ["updatePrice"] = 38, ["home"] = 39,
        ["checkSubscription"] = 40, ["showBoxAds"] = 41, ["hideBoxAds"] = 42, ["cameraScan"] = 43, ["savePhoto"] = 44,
        ["checkCloudArchive"] = 45, ["uploadCloudArchive"] = 46, ["downloadCloudArchive"] = 47,
    };

    private const string EntryClassSuffix = ".AppActivity";
    private const int BridgeClassValue = 2;
    private const int CallbackInterfaceValue = 3;

    private static IHostApplication? _host;
    private static IHostClass? _bridgeClass;
    private static IHostObject? _bridge;

    static NativeBridge() => Engine.Engine.RegisterStaticReset(Forget);

    /// <summary>The host's name for the callback object's interface.</summary>
    public static string CallbackInterfaceName => BridgeClass.CallStatic("getV", CallbackInterfaceValue) as string ?? "";

    /// <summary>Calls the host function <paramref name="name"/> with <paramref name="args"/> in the table's order.</summary>
    public static object? Call(string name, params object?[] args) => Bridge.Call(Resolve(name), args);

    /// <summary>Like <see cref="Call"/>, for a function whose result is a <typeparamref name="T"/> (default when it is not).</summary>
    public static T? Call<T>(string name, params object?[] args) => Call(name, args) is T result ? result : default;

    /// <summary>The bridge's method name for the function <paramref name="name"/>; throws when the table or the host lacks it.</summary>
    public static string Resolve(string name)
    {
        if (!funcIdMap.TryGetValue(name, out var id)) throw new InvalidOperationException("NativeFunc " + name + " not found in dict");
        var method = BridgeClass.CallStatic("getFunc", id) as string;
        if (string.IsNullOrEmpty(method)) throw new InvalidOperationException("NativeFunc " + name + " not found");
        return method;
    }

    private static IHostClass BridgeClass
    {
        get
        {
            ResolveHost();
            return _bridgeClass!;
        }
    }

    private static IHostObject Bridge
    {
        get
        {
            ResolveHost();
            return _bridge ??= BridgeClass.CallStatic(Resolve("ins")) as IHostObject
                ?? throw new InvalidOperationException("The host's bridge class gave no bridge instance");
        }
    }

    private static void ResolveHost()
    {
        var host = HostApplication.Require();
        if (ReferenceEquals(host, _host) && _bridgeClass != null) return;
        Forget();
        var entryName = host.ApplicationId + EntryClassSuffix;
        var entry = host.FindClass(entryName) ?? throw new InvalidOperationException($"The host has no entry class {entryName}");
        entry.CallStatic("loadAll");
        var bridgeName = entry.CallStatic("getV", BridgeClassValue) as string ?? "";
        _bridgeClass = host.FindClass(bridgeName) ?? throw new InvalidOperationException($"The host has no bridge class \"{bridgeName}\"");
        _host = host;
    }

    private static void Forget()
    {
        _host = null;
        _bridgeClass = null;
        _bridge = null;
    }
}
