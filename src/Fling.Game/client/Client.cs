using Fling.Engine;
using Fling.Engine.Diagnostics;

namespace Fling.Client;

/// <summary>
/// The platform client: one persistent scene object that owns the client modules, reached through <see cref="Ins"/>.
/// For now it holds the client-event registry; configuration, start-up and the other modules come later.
/// </summary>
public sealed class Client : Behaviour
{
    public const string ObjectName = "Client";

    static Client() => Engine.Engine.RegisterStaticReset(() => Ins = null);

    /// <summary>The live client, or null before <see cref="Create"/> and after it is destroyed.</summary>
    public static Client? Ins { get; private set; }

    /// <summary>True when the client exists and has finished initialising.</summary>
    public static bool IsInited => Ins is { Inited: true };

    /// <summary>True once initialisation has completed.</summary>
    public bool Inited { get; private set; }

    /// <summary>The client-event registry; it exists as soon as the client does.</summary>
    public EventModule Event { get; } = new();

    /// <summary>Creates the scene object "Client", kept across scene loads, with its client, and makes it <see cref="Ins"/>.</summary>
    public static Client Create()
    {
        var gameObject = new GameObject(ObjectName);
        DontDestroyOnLoad(gameObject);
        var client = gameObject.AddComponent<Client>();
        Ins = client;
        return client;
    }

    /// <summary>Initialises every module, then calls <paramref name="cb"/>. Not built yet: logs an error and does nothing.</summary>
    public void Init(Action? cb) => Log.Error("Client.Init is not built yet");

    /// <summary>Destroys every object and loads the boot scene again. Not built yet: logs an error and does nothing.</summary>
    public void RestartGame() => Log.Error("Client.RestartGame is not built yet");

    /// <summary>Destroys the client's scene object.</summary>
    public void Destroy() => Destroy(GameObject);

    protected override void OnDestroy()
    {
        Event.Destroy();
        if (Ins == this) Ins = null;
    }
}
