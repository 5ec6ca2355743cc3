using Fling.Engine;
using Fling.Engine.Diagnostics;

namespace Fling.Client;

/// <summary>
/// The platform client: one persistent scene object that owns the configuration and the eight modules, reached
/// through <see cref="Ins"/>. <see cref="Init"/> starts the modules one after the other, each when the previous one
/// reported ready; the host bridge goes first and waits for the host's init answer.
/// </summary>
public sealed class Client : Behaviour
{
    public const string ObjectName = "Client";

    /// <summary>The scene the game restarts into.</summary>
    public const string BootScene = "Menu";

    private readonly List<BaseModule> _modList = new();

    static Client() => Engine.Engine.RegisterStaticReset(() => Ins = null);

    public Client()
    {
        Native = new NativeModule(this);
    }

    /// <summary>The live client, or null before <see cref="Create"/> and after it is destroyed.</summary>
    public static Client? Ins { get; private set; }

    /// <summary>True when the client exists and has finished initialising.</summary>
    public static bool IsInited => Ins is { Inited: true };

    /// <summary>True once initialisation has completed (set after the callback of <see cref="Init"/> returned).</summary>
    public bool Inited { get; private set; }

    /// <summary>The modules in start order; filled by <see cref="Init"/>.</summary>
    public IReadOnlyList<BaseModule> modList => _modList;

    /// <summary>The client configuration, loaded when the client is created.</summary>
    public ClientConfig Config { get; private set; } = new();

    public NativeModule Native { get; }

    /// <summary>The client-event registry; usable as soon as the client exists.</summary>
    public EventModule Event { get; } = new();

    public AdsModule Ads { get; } = new();

    public AnalytcsModule Analytcs { get; } = new();

    public LoginModule Login { get; } = new();

    public IAPModule IAP { get; } = new();

    public NotificationModule Notification { get; } = new();

    public WordFilterModule WordFilter { get; } = new();

    /// <summary>Creates the scene object "Client", kept across scene loads, with its client, and makes it <see cref="Ins"/>.</summary>
    public static Client Create()
    {
        var gameObject = new GameObject(ObjectName);
        DontDestroyOnLoad(gameObject);
        var client = gameObject.AddComponent<Client>();
        Ins = client;
        return client;
    }

    /// <summary>Starts every module in order, each after the previous one is ready; then calls Ready on all of them
    /// and <paramref name="cb"/>. A module that never reports ready holds back the rest.</summary>
    public void Init(Action? cb)
    {
        Log.Info("客户端开始初始化");
        _modList.Clear();
        _modList.AddRange(new BaseModule[] { Native, Event, Ads, Analytcs, Login, IAP, Notification, WordFilter });
        _modList.ForEachAsync((module, next) => module.Init(next), () =>
        {
            foreach (var module in _modList) module.Ready();
            Log.Info("客户端初始化结束");
            cb?.Invoke();
            Inited = true;
        });
    }

    /// <summary>Destroys every object, this client's included, and loads the boot scene again at the end of the frame.</summary>
    public void RestartGame()
    {
        var engine = GameObject.Engine ?? Engine.Engine.RequireCurrent();
        foreach (var root in engine.RootObjects.ToArray()) Destroy(root);
        Destroy(GameObject);
        SceneManager.LoadScene(BootScene);
    }

    /// <summary>Destroys the client's scene object.</summary>
    public void Destroy() => Destroy(GameObject);

    protected override void Awake() => Config = ClientConfig.Load();

    protected override void OnApplicationPause(bool paused)
    {
        if (!IsInited) return;
        if (paused)
        {
            Analytcs.OnEnd();
            Notification.Register();
        }
        else
        {
            Analytcs.OnStart();
            Notification.Clean();
        }
    }

    protected override void OnDestroy()
    {
        foreach (var module in _modList) module.Destroy();
        Config.StopServerUpdates();
        if (Ins == this) Ins = null;
    }
}
