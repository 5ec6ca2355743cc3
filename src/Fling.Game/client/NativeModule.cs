using System.Globalization;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Host;
using Fling.Json;
using Fling.UI.Dialogs;

namespace Fling.Client;

/// <summary>
/// The only code that talks to the host application layer: each operation calls one host function of
/// <see cref="NativeBridge.funcIdMap"/> with its arguments in the table's order. Answers arrive through the
/// dispatcher (<see cref="Delegate"/>) on the next frame. A function the host lacks throws.
/// </summary>
public sealed partial class NativeModule : BaseModule
{
    private const string ZeroDeviceId = "00000000-0000-0000-0000-000000000000";

    private static string _deviceID = "";

    private readonly Behaviour _runner;
    private NativeDelegate? _delegate;

    static NativeModule() => Engine.Engine.RegisterStaticReset(() => _deviceID = "");

    /// <param name="runner">The client's scene object, which runs answers on the next frame.</param>
    public NativeModule(Behaviour runner) => _runner = runner;

    /// <summary>The callback dispatcher; made in <see cref="Init"/> (or by the first call that needs it).</summary>
    public NativeDelegate Delegate => _delegate ??= new NativeDelegate(_runner);

    /// <summary>Hands the host the callback object and calls its init; <paramref name="done"/> runs when the host answers.</summary>
    public void Init(Action done)
    {
        _delegate = new NativeDelegate(_runner);
        RegisterEvent(Defines.ConfigUpdateEvent, config => Client.Ins?.Config.UpdateThirdConfig(config));
        NativeBridge.Call("setCallback", new AndroidDelegate());
        NativeBridge.Call("init", Delegate.WrapCallback(reply =>
        {
            Client.Ins?.Config.UpdateNativeConfig(reply?["Config"].OptObject() ?? new JObject());
            LoginModule.LoginData = reply?["LoginData"].OptObject(null);
            done();
        }));
    }

    public void Ready() { }

    public void Destroy() { }

    // Queries.

    public string GetChannelName() => NativeBridge.Call<string>("getChannelName") ?? "";

    public string GetPkgType() => NativeBridge.Call<string>("getPkgType") ?? "";

    /// <summary>The host's device facts; an empty object when its answer is not one.</summary>
    public JObject GetDeviceInfo() => JObject.OptParse(NativeBridge.Call<string>("getDeviceInfo"));

    public bool IsVideoAdsReady(string placement) => NativeBridge.Call<bool>("isVideoAdsReady", placement);

    /// <summary>The device id: kept under "UDID" once known; else the host's (spaces removed), or this machine's
    /// identifier when the host has none.</summary>
    public string GetDeviceID()
    {
        if (_deviceID.Length > 0) return _deviceID;
        var stored = ReadStoredDeviceId();
        if (stored.Length > 0) return _deviceID = stored;
        var id = (NativeBridge.Call<string>("getDeviceID") ?? "").Replace(" ", "", StringComparison.Ordinal);
        if (id.Length == 0 || id == ZeroDeviceId) id = DeviceIdentity.UniqueIdentifier;
        StoreDeviceId(id);
        return _deviceID = id;
    }

    // Account.

    /// <summary>Asks the host to log in; <paramref name="cb"/> gets its answer, null on failure.</summary>
    public void Login(JObject? ext, Action<JObject?>? cb) =>
        NativeBridge.Call("login", ext?.ToString() ?? "{}", Delegate.WrapCallback(cb));

    public void Logout() => NativeBridge.Call("logout");

    public void OpenUserCenter() => NativeBridge.Call("openUserCenter");

    // Purchases.

    public void Order(JObject info, Action<JObject?>? cb) => NativeBridge.Call("order", info.ToString(), Delegate.WrapCallback(cb));

    public void Restore(JObject info, Action<JObject?>? cb) => NativeBridge.Call("restore", info.ToString(), Delegate.WrapCallback(cb));

    public void CheckSubscription(JObject info, Action<JObject?>? cb) =>
        NativeBridge.Call("checkSubscription", info.ToString(), Delegate.WrapCallback(cb));

    public void UpdatePrice(JObject info) => NativeBridge.Call("updatePrice", info.ToString());

    // Advertising.

    public void InitAds() => NativeBridge.Call("initAds");

    /// <summary>Shows a rewarded video; <paramref name="finish"/> gets {"Status": true} when it was watched to the end.</summary>
    public void ShowVideoAds(string placement, Action<JObject?>? start, Action<JObject?>? finish) =>
        NativeBridge.Call("showVideoAds", placement, Delegate.WrapCallback(start), Delegate.WrapCallback(finish));

    public void ShowInterAds(string placement, Action<JObject?>? start, Action<JObject?>? finish) =>
        NativeBridge.Call("showInterAds", placement, Delegate.WrapCallback(start), Delegate.WrapCallback(finish));

    public void ShowBannerAds(string placement) => NativeBridge.Call("showBannerAds", placement);

    public void HideBannerAds() => NativeBridge.Call("hideBannerAds");

    public void ShowNativeAds(string placement, string info) => NativeBridge.Call("showNativeAds", placement, info);

    public void HideNativeAds() => NativeBridge.Call("hideNativeAds");

    public void ShowFloatAds(string placement, string info) => NativeBridge.Call("showFloatAds", placement, info);

    public void HideFloatAds() => NativeBridge.Call("hideFloatAds");

    public void ShowBoxAds(string placement, string info) => NativeBridge.Call("showBoxAds", placement, info);

    public void HideBoxAds() => NativeBridge.Call("hideBoxAds");

    // Application.

    public void Quit() => NativeBridge.Call("quit");

    public void Home() => NativeBridge.Call("home");

    public void Review() => NativeBridge.Call("review");

    public void MoreGame() => NativeBridge.Call("moreGame");

    /// <summary>Opens <paramref name="url"/> in the host's web view; in TV mode, which has no browser, shows it as a QR code.</summary>
    public void OpenNativeView(string url)
    {
        if (Client.Ins?.Config.TVMode == true)
        {
            QRCodeDialog.Show(url);
            return;
        }
        NativeBridge.Call("openWebView", url);
    }

    // Social and device.

    public void InitLeaderboard() => NativeBridge.Call("initLeaderboard");

    public void ShowLeaderboard(string id) => NativeBridge.Call("showLeaderboard", id);

    public void ReportLeaderboard(string id, string score) => NativeBridge.Call("reportLeaderboard", id, score);

    public void Share(string text, string imagePath, string url) => NativeBridge.Call("share", text, imagePath, url);

    public void Vibrator(int duration, int amplitude) => NativeBridge.Call("vibrator", duration, amplitude);

    /// <summary>Connects a social service; <paramref name="cb"/> gets {"Status": true} on success.</summary>
    public void ConnectSNS(string snsName, Action<JObject?>? cb) => NativeBridge.Call("connectSNS", snsName, Delegate.WrapCallback(cb));

    public void CameraScan(Action<JObject?>? cb) => NativeBridge.Call("cameraScan", Delegate.WrapCallback(cb));

    /// <summary>Saves a picture; the callback id goes first here.</summary>
    public void SavePhoto(Action<JObject?>? cb, string fileName, byte[] image) =>
        NativeBridge.Call("savePhoto", Delegate.WrapCallback(cb), fileName, image);

    public void CheckCloudArchive(string fileName, Action<JObject?>? cb) => NativeBridge.Call("checkCloudArchive", fileName, Delegate.WrapCallback(cb));

    public void UploadCloudArchive(string fileName, Action<JObject?>? cb) => NativeBridge.Call("uploadCloudArchive", fileName, Delegate.WrapCallback(cb));

    public void DownloadCloudArchive(string fileName, Action<JObject?>? cb) => NativeBridge.Call("downloadCloudArchive", fileName, Delegate.WrapCallback(cb));

    // Notifications.

    /// <summary>Schedules a notification at <paramref name="time"/> (milliseconds since 1970 UTC), repeated daily when asked.</summary>
    public void LocalNotification(string title, string message, long time, bool isRepeatDay) =>
        NativeBridge.Call("localNotification", title, message, time, isRepeatDay);

    public void CleanNotification() => NativeBridge.Call("cleanNotification");

    // Analytics.

    /// <summary>Reports a statistics event: a host map of texts, and numbers as host doubles, in the parameters' order.</summary>
    public void ReportEvent(string actionId, IEnumerable<KeyValuePair<string, object>>? parameters)
    {
        var entries = parameters?.ToList() ?? new List<KeyValuePair<string, object>>();
        var host = HostApplication.Require();
        var map = RequireClass(host, "java.util.HashMap").New(entries.Count);
        var text = RequireClass(host, "java.lang.String");
        var number = RequireClass(host, "java.lang.Double");
        foreach (var (key, value) in entries)
        {
            var hostValue = value is string s ? text.New(s) : number.New(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
            map.Call("put", text.New(key), hostValue);
        }
        NativeBridge.Call("reportEvent", actionId, map);
    }

    /// <summary>Tracking permission, answered at once with {"Status": true}; the host is not asked.</summary>
    public void RequestTracking(Action<JObject>? cb) => cb?.Invoke(new JObject { ["Status"] = true });

    // Host events.

    public void RegisterEvent(string evt, Action<JObject?> cb) => Delegate.RegisterEvent(evt, cb);

    public void RemoveEvent(string evt, Action<JObject?> cb) => Delegate.RemoveEvent(evt, cb);

    public void OnEvent(string evt, string content) => Delegate.OnEvent(evt, content);

    private static IHostClass RequireClass(IHostApplication host, string name) =>
        host.FindClass(name) ?? throw new HostMemberNotFoundException($"The host has no class {name}");

    private static string ReadStoredDeviceId() => SecurePrefs.GetString(Defines.SettingUDID, "") ?? "";

    private static void StoreDeviceId(string id) => SecurePrefs.SetString(Defines.SettingUDID, id);
}
