using Fling.Engine.Diagnostics;
using Fling.Json;

namespace Fling.Client;

/// <summary>The client module for account login. Not built yet apart from the login data the host's init brings.</summary>
public sealed class LoginModule : BaseModule
{
    static LoginModule() => Engine.Engine.RegisterStaticReset(() => LoginData = null);

    /// <summary>The current login data: from the host's init answer or the account service; null when logged out.</summary>
    public static JObject? LoginData { get; set; }

    /// <summary>Not built yet: logs an error and reports the module ready.</summary>
    public void Init(Action done)
    {
        Log.Error("LoginModule.Init is not built yet");
        done();
    }

    public void Ready() { }

    public void Destroy() { }
}
