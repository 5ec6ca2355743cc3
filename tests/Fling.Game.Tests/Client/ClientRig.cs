using ClientObject = Fling.Client.Client;

namespace Fling.Game.Tests.Client;

/// <summary>Starts a client on a scripted host whose init answer carries <c>config</c>, and steps until it is ready.</summary>
public static class ClientRig
{
    public const string DeviceId = "device-1";

    public static (ClientObject Client, ScriptedHost Host) Start(ClientTestContext context, string config = "{}")
    {
        var host = context.Host.Engine.AddSystem(new ScriptedHost());
        host.Results["m5"] = DeviceId;
        host.Results["m4"] = "desktop";
        host.Results["m6"] = "{}";
        var client = ClientObject.Create();
        client.Init(null);
        host.Callback!.onCallback(host.CallbackIdOf(10, 0), $$"""{"Config": {{config}}}""");
        context.StepUntil(() => ClientObject.IsInited, "the client to be ready");
        return (client, host);
    }

    /// <summary>Packages the settings cipher's key record, so that encrypted settings can be stored.</summary>
    public static void WithSettingsKey(ClientTestContext context)
    {
        File.Copy(Path.Combine(AppContext.BaseDirectory, "resources", "Keys", "AESKey.asset"), Path.Combine(context.ResourceDir, "Keys", "AESKey.asset"), true);
        Fling.Engine.Resources.Resources.DataAssets.Register<Fling.Data.AESKey>();
    }

    /// <summary>Writes the service addresses file of the data directory.</summary>
    public static void Services(ClientTestContext context, params (string Name, string Address)[] services)
    {
        var file = new Fling.Json.JObject();
        foreach (var (name, address) in services) file[name] = address;
        File.WriteAllText(Path.Combine(context.DataDir, Fling.Client.ServiceSettings.FileName), file.ToString());
    }
}
