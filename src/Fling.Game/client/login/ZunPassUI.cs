using Fling.Engine.Diagnostics;
using Fling.Json;

namespace Fling.Client.Login;

/// <summary>The account dialog (login, registration, identity binding). Not built yet.</summary>
public static class ZunPassUI
{
    /// <summary>Uses <paramref name="appId"/> for the account service; the dialog itself is not built yet and only says so.</summary>
    public static void Show(string appId, Action<JObject?>? onLogin, bool showBindCard)
    {
        ZunPassLogin.SetAppID(appId);
        Log.Error("ZunPassUI.Show is not built yet");
    }
}
