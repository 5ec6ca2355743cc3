using System.Net.NetworkInformation;
using Fling.Client.Vantor;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Json;

namespace Fling.Client;

/// <summary>
/// The client of the game-centre service: play periods and account events kept in local log files and uploaded in
/// batches, heartbeats, the server layer of the configuration, and the transport of the service's other calls.
/// Everything is static; the one scene component "VantorCenter" drives the timers. Without a configured address
/// the game runs offline: entries are still kept, nothing is sent.
/// </summary>
public sealed partial class VantorCenter : Behaviour
{
    /// <summary>The service's name in the service settings.</summary>
    public const string ServiceName = "VantorCenter";

    /// <summary>Seconds away after which the next start opens a new play period.</summary>
    public const int SESSION_INTERVAL = 30;

    /// <summary>Entries per upload and per log file.</summary>
    public const int LOG_BATCH_LIMIT = 50;

    /// <summary>Seconds between the starts of two uploads.</summary>
    public const int LOG_SEND_INTERVAL = 5;

    /// <summary>Log files older than this many days are deleted once a newer one is started.</summary>
    public const int LOG_RETENTION_DAYS = 30;

    public const string ObjectName = "VantorCenter";

    private const string NotConfiguredError = "the game-centre service is not configured";

    static VantorCenter() => Engine.Engine.RegisterStaticReset(ResetStatics);

    /// <summary>Listeners of the server configuration: called with <see cref="Config"/> after every start and successful upload.</summary>
    public static Action<JObject>? OnConfigInited { get; set; }

    /// <summary>The last configuration the service sent.</summary>
    public static JObject Config { get; private set; } = new();

    /// <summary>Who the game is; null until <see cref="Init"/>.</summary>
    public static VantorConfig? AppConfig { get; private set; }

    /// <summary>The current account id; empty until <see cref="SetAccount"/>.</summary>
    public static string CurUid { get; private set; } = "";

    public static bool isValid { get; private set; }

    /// <summary>The current play period's id (32 hexadecimal digits).</summary>
    public static string sessionID { get; private set; } = "";

    /// <summary>The current play period's start, Unix seconds.</summary>
    public static long sessionStart { get; private set; }

    /// <summary>Seconds between heartbeats; 0 sends none.</summary>
    public static int hbInterval { get; private set; }

    public static bool isSendingLog { get; private set; }

    /// <summary>Seconds a service call may take before it fails with "TimeOut".</summary>
    public static float RequestTimeout { get; set; } = HttpManager.SimpleTimeout;

    /// <summary>The clock, Unix seconds.</summary>
    public static Func<long> Clock { get; set; } = SystemClock;

    /// <summary>Whether the network is reachable; uploads and heartbeats wait while it is not.</summary>
    public static Func<bool> IsNetworkReachable { get; set; } = NetworkInterface.GetIsNetworkAvailable;

    /// <summary>The update check's address, or empty when the service is not configured.</summary>
    public static string CheckUpdateURL => BaseAddress() is { Length: > 0 } address ? address + "/api/update/check" : "";

    /// <summary>The feedback page's address for the current account, or empty when the service is not configured.</summary>
    public static string FeedBackURL
    {
        get
        {
            if (BaseAddress() is not { Length: > 0 } address) return "";
            var uid = Uri.EscapeDataString(CurUid);
            if (AppConfig is not { } config) return $"{address}/feedback?uid={uid}";
            return $"{address}/feedback?appId={Uri.EscapeDataString(config.AppID)}&udid={Uri.EscapeDataString(config.UDID)}&uid={uid}";
        }
    }

    private static long nowTime => Clock();

    /// <summary>Starts or resumes the service: reads the stored values on the first call, then opens or continues the
    /// play period, makes the timer object and hands the listeners the configuration.</summary>
    public static void Init(VantorConfig config)
    {
        if (AppConfig == null && !_storedValuesRead) ReadStoredValues();
        AppConfig = config;
        OpenPlayPeriod();
        if (_component is not { IsDestroyed: false })
        {
            var gameObject = new GameObject(ObjectName);
            DontDestroyOnLoad(gameObject);
            _component = gameObject.AddComponent<VantorCenter>();
        }
        OnConfigInited?.Invoke(Config);
    }

    /// <summary>Sets the account and logs a login entry, unless <paramref name="uid"/> is already the account.</summary>
    public static void SetAccount(string uid, string name)
    {
        if (uid == CurUid) return;
        CurUid = uid;
        AddLog(new JObject { ["type"] = "login", ["time"] = nowTime, ["sid"] = sessionID, ["uid"] = uid, ["name"] = name });
    }

    /// <summary>Marks the player validated once: saved and logged as a validated entry.</summary>
    public static void SetValid()
    {
        if (isValid) return;
        isValid = true;
        SaveParam();
        AddLog(new JObject { ["type"] = "valid", ["time"] = nowTime, ["sid"] = sessionID, ["uid"] = CurUid });
    }

    /// <summary>
    /// Calls the service's <paramref name="a"/> with <paramref name="p"/>. <paramref name="cb"/> gets exactly one of:
    /// the transport error, the service's error (or "Response format error!"), or the result. Its exceptions are logged.
    /// </summary>
    public static void RequestAPI(string a, JToken p, Action<string?, string?, JToken?>? cb)
    {
        if (BaseAddress() is not { Length: > 0 } address)
        {
            Answer(a, cb, NotConfiguredError, null, null);
            return;
        }
        HttpManager.Ins.PostRaw(address + VantorRequest.PathOf(a), VantorRequest.Body(p), VantorRequest.Headers, (error, response) =>
        {
            if (error != null)
            {
                Answer(a, cb, error, null, null);
                return;
            }
            var (serviceError, result) = VantorRequest.ReadAnswer(response.Text);
            Answer(a, cb, null, serviceError, result);
        }, null, RequestTimeout);
    }

    /// <summary>Asks whether new feedback answers wait for the current account; <paramref name="cb"/> gets false without an answer.</summary>
    public static void CheckFeedbackRedPoint(string uid, Action<bool> cb)
    {
        var p = new JObject { ["appId"] = AppConfig?.AppID ?? "", ["udid"] = AppConfig?.UDID ?? "", ["uid"] = CurUid };
        RequestAPI("Feedback.RedPoint", p, (_, _, ret) => cb(ret?.OptBool(false) ?? false));
    }

    private static string BaseAddress()
    {
        var address = ServiceSettings.Address(ServiceName);
        if (address.Length == 0) ServiceSettings.ReportNotConfigured(ServiceName);
        return address;
    }

    private static void Answer(string a, Action<string?, string?, JToken?>? cb, string? netErr, string? err, JToken? ret)
    {
        try
        {
            cb?.Invoke(netErr, err, ret);
        }
        catch (Exception e)
        {
            Log.Error($"[VantorCenter] the answer handler of {a} failed: {e}");
        }
    }

    private static long SystemClock() => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    private static void ResetStatics()
    {
        OnConfigInited = null;
        Config = new JObject();
        AppConfig = null;
        CurUid = "";
        isValid = false;
        sessionID = "";
        sessionStart = 0;
        hbInterval = 0;
        isSendingLog = false;
        RequestTimeout = HttpManager.SimpleTimeout;
        Clock = SystemClock;
        IsNetworkReachable = NetworkInterface.GetIsNetworkAvailable;
        _storedValuesRead = false;
        _component = null;
        ResetLogs();
    }
}
