using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Host;
using Fling.Engine.Input;

namespace Fling.Host.Desktop;

/// <summary>
/// The host application layer on a desktop, added to the engine as a system. Its entry class names the bridge
/// class; the bridge answers every function of the table with desktop behaviour (simulated adverts and store,
/// the system browser and notifier, a visitor login, the machine's identity), drawn over the game by its overlay. Escape closes a showing advert or
/// declines a store confirmation; Enter confirms it.
/// </summary>
public sealed class DesktopHost : EngineSystem, IHostApplication
{
    public const string DefaultApplicationId = "fling.desktop";
    public const string BridgeClassName = "fling.desktop.NativeBridge";
    public const string CallbackInterfaceName = "fling.desktop.NativeCallback";

    private readonly Dictionary<string, IHostClass> _classes = new(StringComparer.Ordinal);
    private readonly IProcessLauncher _launcher;
    private readonly string? _dataDirectory;
    private DesktopBridge? _bridge;

    /// <param name="launcher">Starts the notifier and the browser; the system's by default.</param>
    /// <param name="dataDirectory">Where "host.json" and saved pictures live; the engine's data directory by default.</param>
    public DesktopHost(IProcessLauncher? launcher = null, string? dataDirectory = null)
    {
        _launcher = launcher ?? new SystemProcessLauncher();
        _dataDirectory = dataDirectory;
        Browser = new DesktopBrowser(_launcher);
        Notifier = new DesktopNotifier(_launcher);
    }

    public string ApplicationId => DefaultApplicationId;

    /// <summary>A desktop is no handset: Escape does not quit.</summary>
    public bool IsHandset => false;

    public HostConfigFile Config { get; private set; } = new();

    public HostCallbacks Callbacks { get; } = new();

    public DesktopAdverts Adverts { get; private set; } = null!;

    public DesktopStore Store { get; private set; } = null!;

    public DesktopBrowser Browser { get; }

    public DesktopNotifier Notifier { get; }

    public DesktopPhotos Photos { get; private set; } = null!;

    /// <summary>Draws the adverts and the store confirmation over the game.</summary>
    public DesktopOverlay Overlay { get; private set; } = null!;

    /// <summary>The bridge instance, once the game asked for it.</summary>
    public DesktopBridge? Bridge => _bridge;

    /// <summary>Real seconds since the engine started: adverts count down while game time stands still.</summary>
    public double Now => Engine.Clock.RealtimeSinceStartup;

    public int ScreenWidth => Engine.Input.ScreenWidth;

    public int ScreenHeight => Engine.Input.ScreenHeight;

    public IHostClass? FindClass(string className) => _classes.GetValueOrDefault(className);

    /// <summary>Ends the game: the engine quits at the end of the frame's work.</summary>
    public void QuitGame()
    {
        Log.Info("Desktop host: quit");
        Engine.Quit();
    }

    protected override void OnAdded()
    {
        var dataDirectory = _dataDirectory ?? Engine.Options.DataDirectory;
        Config = HostConfigFile.Read(dataDirectory);
        Adverts = new DesktopAdverts(Config, Callbacks);
        Store = new DesktopStore(Callbacks);
        Photos = new DesktopPhotos(dataDirectory);
        Overlay = new DesktopOverlay(this);
        AddClasses();
    }

    protected override void PollInput()
    {
        if (Input.GetKeyDown(KeyCode.Escape) && !Adverts.CloseCurrent(Now)) Store.Answer(false);
        else if (Input.GetKeyDown(KeyCode.Enter)) Store.Answer(true);
    }

    protected override void AfterLateUpdate()
    {
        Adverts.Tick(Now);
        Overlay.Sync();
        Notifier.ShowDue(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
    }

    /// <summary>The host's named values: 2 the bridge class, 3 the callback interface.</summary>
    private static string Value(object?[] args) =>
        args is [int which] ? which switch { 2 => BridgeClassName, 3 => CallbackInterfaceName, _ => "" } : "";

    private void AddClasses()
    {
        var entry = new HostClass(ApplicationId + ".AppActivity")
            .Static("loadAll", _ => null)
            .Static("getV", args => Value(args));
        var bridge = new HostClass(BridgeClassName);
        bridge.Static("getV", args => Value(args))
            .Static("getFunc", args => args is [int id] ? DesktopFunctions.MethodOf(id) : "")
            .Static("ins", _ => _bridge ??= new DesktopBridge(bridge, this));
        foreach (var type in StandardClasses.Create().Prepend(bridge).Prepend(entry)) _classes[type.Name] = type;
    }
}
