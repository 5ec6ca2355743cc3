using Fling.Client.Login;
using Fling.Json;
using Fling.UI.Common;
using Fling.UI.Dialogs;

namespace Fling.Client;

/// <summary>
/// The login module: the host logs the player in, unless the configuration asks for the game's own account service
/// or an account of it is stored on the device; then the module logs in automatically at start-up.
/// </summary>
public sealed class LoginModule : BaseModule
{
    static LoginModule() => Engine.Engine.RegisterStaticReset(() => LoginData = null);

    /// <summary>The current login data: from the host's init answer or the account service; null when logged out.</summary>
    public static JObject? LoginData { get; set; }

    /// <summary>Chooses the account service and, when it is used, logs in with the stored account before <paramref name="done"/>.</summary>
    public void Init(Action done)
    {
        var client = RequireClient();
        client.Native.RegisterEvent(Defines.LogoutEvent, _ => { });
        var config = client.Config;
        if (!config.UseKesto && ZunPassLogin.Username.Length > 0) config.UseKesto = true;
        if (!config.UseKesto)
        {
            done();
            return;
        }
        ZunPassLogin.SetAppID(config.KestoAppID);
        ZunPassLogin.AutoLogin(result =>
        {
            // The login showed the waiting tip; left up it would lock the player out of the identity panel.
            WaitingTip.Hide();
            LoginData = result;
            done();
            if (LoginData != null && !ZunPassLogin.isBindCard) ZunPassUI.Show(config.KestoAppID, null, true);
        });
    }

    public void Ready() { }

    public void Destroy() { }

    /// <summary>Logs in through the account dialog or the host; <paramref name="cb"/> gets the login data, null on failure.</summary>
    public void Login(bool isAuto, Action<JObject?> cb)
    {
        var client = RequireClient();
        if (client.Config.UseKesto) ZunPassUI.Show(client.Config.KestoAppID, cb, false);
        else client.Native.Login(new JObject { ["autoVisitor"] = isAuto }, cb);
    }

    public void Logout() => RequireClient().Native.Logout();

    /// <summary>Opens the user centre of the account service in use.</summary>
    public void OpenUserCenter()
    {
        var client = RequireClient();
        if (!client.Config.UseKesto)
        {
            client.Native.OpenUserCenter();
            return;
        }
        ZunPassLogin.SetAppID(client.Config.KestoAppID);
        ZunPassLogin.OpenUserCenter();
    }

    private static Client RequireClient() =>
        Client.Ins ?? throw new InvalidOperationException("LoginModule: there is no client");
}
