using Fling.Engine.Diagnostics;
using Fling.Json;

namespace Fling.Client.Ads;

/// <summary>
/// The client of the house-ad service (TV mode): form POSTs to the configured base address answered with
/// {"code": 1, "data": …} or {"code": other, "msg": …}. Every failure arrives as ok false with an error text; nothing throws to the caller.
/// </summary>
public sealed class KestoAds
{
    public const string GetAdPath = "/api/Adv/get_adv";
    public const string GetRewardPath = "/api/Adv/get_adv_reward";

    /// <summary>The error text of an answer that is not a JSON object.</summary>
    public const string EmptyReplyError = "返回值为空";

    /// <summary>The error text when no service address is configured.</summary>
    public const string NotConfiguredError = "The house-ad service is not configured";

    /// <summary>The last advertisement fetched, or null.</summary>
    public KestoAdInfo? AdInfo { get; private set; }

    /// <summary>The hide schedule as last built by <see cref="IsShowAt"/>.</summary>
    public AdShowTime? ShowTime { get; private set; }

    /// <summary>Seconds of real time a service call may take.</summary>
    public float Timeout { get; set; } = HttpManager.SimpleTimeout;

    /// <summary>True when the house advert may show now (local time).</summary>
    public bool IsShow => IsShowAt(DateTime.Now);

    /// <summary>True when the configuration has no "AdHideTime" or <paramref name="localTime"/> lies outside its window.
    /// A malformed "AdHideTime" is logged and hides nothing.</summary>
    public bool IsShowAt(DateTime localTime)
    {
        if (Client.Ins?.Config.AdHideTime is not { } hideTime) return true;
        try
        {
            ShowTime = new AdShowTime(hideTime);
        }
        catch (Exception e) when (e is JsonException or ArgumentOutOfRangeException)
        {
            Log.Error($"KestoAds: \"AdHideTime\" {hideTime} is not [[start day, end day], [start hour, end hour]] ({e.Message}); the house ad is not hidden");
            return true;
        }
        return ShowTime.IsShowAt(localTime);
    }

    /// <summary>Fetches one advertisement; <paramref name="onDone"/> gets (true, the advertisement, "") or (false, null, the error).</summary>
    public void GetAd(Action<bool, KestoAdInfo?, string>? onDone)
    {
        RequestAPI(Form(), ServiceUrl(GetAdPath), (ok, data, error) =>
        {
            if (ok && !TryRead(data, out error)) ok = false;
            onDone?.Invoke(ok, ok ? AdInfo : null, error);
        });
    }

    /// <summary>POSTs <paramref name="form"/> to <paramref name="url"/>; <paramref name="onDone"/> gets (true, the answer's "data", "")
    /// or (false, null, the transport error, <see cref="EmptyReplyError"/>, the answer's "msg" or the reading error).</summary>
    public void RequestAPI(HttpForm form, string url, Action<bool, JToken?, string> onDone)
    {
        if (url.Length == 0)
        {
            ServiceSettings.ReportNotConfigured(ServiceSettings.KestoAds);
            onDone(false, null, NotConfiguredError);
            return;
        }
        HttpManager.Ins.Post(url, form, (error, response) =>
        {
            var (ok, data, message) = error == null ? ReadReply(response.Text) : TransportFailure(url, error);
            onDone(ok, data, message);
        }, null, Timeout);
    }

    /// <summary>The full address of a service path, or empty when no base address is configured.</summary>
    public static string ServiceUrl(string path)
    {
        var address = ServiceSettings.Address(ServiceSettings.KestoAds);
        return address.Length == 0 ? "" : address + path;
    }

    /// <summary>The fields every call carries: "app_id" and "udid".</summary>
    internal static HttpForm Form()
    {
        var client = Client.Ins;
        return new HttpForm()
            .AddField("app_id", client?.Config.KestoAppID ?? "")
            .AddField("udid", client?.Native.GetDeviceID() ?? "");
    }

    private bool TryRead(JToken? data, out string error)
    {
        error = "";
        try
        {
            AdInfo = new KestoAdInfo(this, data?.AsObject() ?? throw new JInvalidTypeException("the answer has no advertisement"));
            return true;
        }
        catch (JsonException e)
        {
            Log.Error($"KestoAds: the advertisement cannot be read: {e.Message}");
            error = e.Message;
            return false;
        }
    }

    private static (bool, JToken?, string) TransportFailure(string url, string error)
    {
        Log.Error($"KestoAds: {url} failed: {error}");
        return (false, null, error);
    }

    private static (bool, JToken?, string) ReadReply(string body)
    {
        try
        {
            if (JObject.OptParse(body, null) is not { } reply) return (false, null, EmptyReplyError);
            return reply["code"].AsInt() == 1 ? (true, reply["data"], "") : (false, null, reply["msg"].OptString());
        }
        catch (JsonException e)
        {
            Log.Error($"KestoAds: the answer cannot be read: {e}");
            return (false, null, e.Message);
        }
    }
}
