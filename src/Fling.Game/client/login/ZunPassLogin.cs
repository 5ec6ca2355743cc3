using Fling.Data;
using Fling.Engine.Diagnostics;
using Fling.Json;
using Fling.Localization;
using Fling.UI.Common;

namespace Fling.Client.Login;

using Fling.Client;

/// <summary>
/// The game's own account service: visitor login, name-and-password login, registration, identity binding and the
/// user-centre page. Every call ends in exactly one callback; failures are shown as tips. The stored name and
/// password are encrypted settings. No password, token, identity number or service reply is ever written to the log.
/// </summary>
public static class ZunPassLogin
{
    /// <summary>The account service's name in the service settings.</summary>
    public const string ServiceName = "ZunPass";

    /// <summary>The user-centre pages' name in the service settings.</summary>
    public const string UserCenterServiceName = "ZunPassUserCenter";

    public const string ZUNPASS_NAME = "kesto";
    public const string ZUNPASS_VERSION = "1000000";
    public const string ZUNPASS_USERNAME = "ZunPass_Username";
    public const string ZUNPASS_PASSWORD = "ZunPass_Password";
    public const string ZUNPASS_USERAGREE = "ZunPass_UserAgree";

    public const string LoginTip = "本游戏适合年满6周岁以上的用户使用，请合理控制游戏时间";

    private const string BindCardFailed = "实名认证失败";

    static ZunPassLogin() => Engine.Engine.RegisterStaticReset(() =>
    {
        AppID = "";
        OpenID = "";
        Token = "";
        isBindCard = false;
    });

    /// <summary>The account application id in use.</summary>
    public static string AppID { get; private set; } = "";

    /// <summary>The player's open id from the last successful login.</summary>
    public static string OpenID { get; private set; } = "";

    /// <summary>The login token from the last successful login.</summary>
    public static string Token { get; private set; } = "";

    /// <summary>Whether the account has a bound real-name identity.</summary>
    public static bool isBindCard { get; private set; }

    public static string Username
    {
        get => SecurePrefs.GetString(ZUNPASS_USERNAME, "");
        set => SecurePrefs.SetString(ZUNPASS_USERNAME, value);
    }

    public static string Password
    {
        get => SecurePrefs.GetString(ZUNPASS_PASSWORD, "");
        set => SecurePrefs.SetString(ZUNPASS_PASSWORD, value);
    }

    public static bool UserAgree
    {
        get => SecurePrefs.GetBool(ZUNPASS_USERAGREE, false);
        set => SecurePrefs.SetBool(ZUNPASS_USERAGREE, value);
    }

    public static void SetAppID(string id) => AppID = id;

    /// <summary>Logs in with the stored name and password; <paramref name="cb"/> gets null at once when none are stored.</summary>
    public static void AutoLogin(Action<JObject?> cb)
    {
        var username = Username;
        var password = Password;
        if (username.Length > 0 && password.Length > 0) Login(username, password, cb);
        else cb(null);
    }

    /// <summary>Logs in as a visitor of this device.</summary>
    public static void QuickLogin(Action<JObject?> cb)
    {
        var device = DeviceID();
        LogLine($"[ZunPass] QuickLogin: AppID={AppID} Device={device} Version={ZUNPASS_VERSION}");
        var form = new HttpForm().AddField("appid", AppID).AddField("device", device).AddField("version", ZUNPASS_VERSION);
        PostLogin("/ucenter/user/login_with_visitor", form, cb);
    }

    public static void Login(string username, string password, Action<JObject?> cb) =>
        PostAccount("Login", "/ucenter/user/login_with_username", username, password, cb);

    public static void Register(string username, string password, Action<JObject?> cb) =>
        PostAccount("Register", "/ucenter/user/register_with_username", username, password, cb);

    /// <summary>Binds a real-name identity to the logged-in account; <paramref name="cb"/> gets whether it is bound.</summary>
    public static void BindCard(string cardName, string cardID, Action<bool> cb)
    {
        WaitingTip.Show();
        var form = new HttpForm().AddField("cardname", cardName).AddField("cardid", cardID).AddField("token", Token);
        Post("/ucenter/user/bind_card", form, (error, body) =>
        {
            WaitingTip.Hide();
            isBindCard = false;
            if (error != null)
            {
                LogLine("[ZunPass] BindCard Error: " + error);
                CommonTip.Show(error);
            }
            else
            {
                var reply = JObject.OptParse(body);
                var code = reply["code"].OptInt(-1);
                // The reply may echo the identity, so only its code is logged.
                LogLine($"[ZunPass] BindCard: code={code}");
                isBindCard = code == 0;
                if (!isBindCard) CommonTip.Show(reply["msg"].OptString(null) ?? BindCardFailed);
            }
            cb(isBindCard);
        });
    }

    /// <summary>The password-reset page, or empty when the account service is not configured.</summary>
    public static string FindPassword() => PageAddress("/ucenter/user/reset_password.html");

    /// <summary>The licence page, or empty when the account service is not configured.</summary>
    public static string UserAgreement() => PageAddress("/ucenter/user/license.html");

    /// <summary>Opens the player's user-centre page (in TV mode the host bridge shows it as a QR code instead).</summary>
    public static void OpenUserCenter()
    {
        var address = ServiceSettings.Address(UserCenterServiceName);
        if (address.Length == 0)
        {
            ServiceSettings.ReportNotConfigured(UserCenterServiceName);
            return;
        }
        Client.Ins?.Native.OpenNativeView(UserCenterAddress(address));
    }

    /// <summary>The user-centre page for the current account under <paramref name="baseAddress"/>; the data travels escaped in the query.</summary>
    public static string UserCenterAddress(string baseAddress)
    {
        var data = new JObject
        {
            ["appid"] = AppID, ["device"] = DeviceID(), ["openid"] = OpenID, ["token"] = Token, ["username"] = Username, ["redirect"] = false,
        };
        return baseAddress + "/user/my.html?data=" + Uri.EscapeDataString(data.ToString());
    }

    private static void PostAccount(string call, string path, string username, string password, Action<JObject?> cb)
    {
        var device = DeviceID();
        LogLine($"[ZunPass] {call}: User={username} AppID={AppID} Device={device} Version={ZUNPASS_VERSION}");
        var form = new HttpForm().AddField("username", username).AddField("pwd", password)
            .AddField("appid", AppID).AddField("device", device).AddField("version", ZUNPASS_VERSION);
        PostLogin(path, form, cb);
    }

    private static void PostLogin(string path, HttpForm form, Action<JObject?> cb)
    {
        WaitingTip.Show();
        Post(path, form, (error, body) => cb(error != null ? TransportFailed(error) : ReadLoginAnswer(body)));
    }

    private static JObject? TransportFailed(string error)
    {
        LogLine("[ZunPass] RequestCallback: " + error);
        CommonTip.Show(LocalizedUtil.T("GAMECLIENT_ZUNPASSLOGIN_REQUESTCALLBACK_1"));
        return null;
    }

    private static JObject? ReadLoginAnswer(string body)
    {
        var answer = JObject.OptParse(body);
        if (answer["code"].OptInt(-1) != 0)
        {
            CommonTip.Show(answer["msg"].OptString(null) ?? LocalizedUtil.T("GAMECLIENT_ZUNPASSLOGIN_REQUESTCALLBACK"));
            return null;
        }
        var data = answer["data"].OptObject();
        if (data["username"].OptString(null) is { } username) Username = username;
        if (data["password"].OptString(null) is { } password) Password = password;
        OpenID = data["open_id"].OptString();
        Token = data["token"].OptString();
        isBindCard = data["id_card"].OptBool(false);
        return new JObject { ["type"] = ZUNPASS_NAME, ["appid"] = AppID, ["openid"] = OpenID, ["token"] = Token };
    }

    /// <summary>Posts to the account service; without a configured address the call fails at once.</summary>
    private static void Post(string path, HttpForm form, Action<string?, string> onDone)
    {
        var address = ServiceSettings.Address(ServiceName);
        if (address.Length == 0)
        {
            ServiceSettings.ReportNotConfigured(ServiceName);
            onDone("the account service is not configured", "");
            return;
        }
        HttpManager.Ins.SimplePost(address + path, form, (error, response) => onDone(error, error == null ? response.Text : ""));
    }

    private static string PageAddress(string path)
    {
        var address = ServiceSettings.Address(ServiceName);
        if (address.Length > 0) return address + path;
        ServiceSettings.ReportNotConfigured(ServiceName);
        return "";
    }

    private static string DeviceID() => Client.Ins?.Native.GetDeviceID() ?? "";

    private static void LogLine(string line)
    {
        if (Client.Ins?.Config.Log == true) Log.Info(line);
    }
}
