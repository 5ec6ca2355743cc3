using System.Diagnostics;
using System.Globalization;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;
using Fling.Engine.UI;
using Fling.Game.Tests.Client;
using Fling.Engine.Resources;
using Fling.Localization;
using L = Fling.Localization.Localization;
using Fling.UI.Boot;
using Fling.UI.Common;
using Fling.UI.Stack;
using Res = Fling.Engine.Resources.Resources;

namespace Fling.Game.Tests.UI.Boot;

/// <summary>
/// A headless engine over a resource folder of its own (the shipped keys, string tables, data tables and client
/// configuration, plus a plain "UI/MainBoard"), a host that answers the client's init only when the test says, a
/// manual wall clock, a French desktop, and the boot scene "Menu" built in code: the data objects, the two stacks with
/// the loading cover, and the login controller.
/// </summary>
internal sealed class BootContext : IDisposable
{
    private static readonly string[] Shipped = { "Keys", "en", "zh", "zht", "Data", "ClientConfig.txt" };

    private readonly string _root = Directory.CreateTempSubdirectory("fling-boot-").FullName;
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly CultureInfo? _defaultCulture = CultureInfo.DefaultThreadCurrentCulture;

    public BootContext()
    {
        var resources = Path.Combine(_root, "resources");
        foreach (var entry in Shipped) Copy(Path.Combine(HeadlessHost.RepositoryResources()!, entry), Path.Combine(resources, entry));
        Directory.CreateDirectory(Path.Combine(resources, "UI"));
        File.WriteAllText(Path.Combine(resources, "UI", "MainBoard.prefab"),
            """{"name": "MainBoard", "transform": {"type": "RectTransform"}, "components": [{"type": "MainBoard"}]}""");
        Host = new HeadlessHost(dataDirectory: Path.Combine(_root, "data"), resourceDirectory: resources);
        Bridge = Host.Engine.AddSystem(new ScriptedHost());
        FlingGame.Register(Host.Engine);
        Host.Engine.Scenes.RegisterScene(FlingGame.FirstScene, _ => BuildMenu());
        TimeUtil.Clock = Clock;
        L.SystemLanguageSource = () => SystemLanguage.French;
    }

    public HeadlessHost Host { get; }

    public ScriptedHost Bridge { get; }

    public ManualClock Clock { get; } = new();

    public string[] Lines => Host.Log.Entries.Select(e => e.Message).ToArray();

    public string[] Errors => Host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToArray();

    /// <summary>How many log lines hold <paramref name="text"/>.</summary>
    public int Count(string text) => Lines.Count(l => l.Contains(text, StringComparison.Ordinal));

    /// <summary>Loads "Menu" and runs its first frames; the client then waits for the host's init answer.</summary>
    public void Boot()
    {
        Host.Engine.Scenes.LoadScene(FlingGame.FirstScene);
        Host.Step(3);
    }

    /// <summary>Answers the client's latest init call and steps a frame, so that the boot goes on.</summary>
    public void AnswerInit()
    {
        Bridge.Callback!.onCallback(Bridge.CallbackIdOf(10, 0), "{}");
        Host.Step();
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds, pausing a little between frames; fails after 10 s.</summary>
    public void StepUntil(Func<bool> condition, string what)
    {
        Assert.True(Host.RunUntilInRealTime(condition, TimeSpan.FromSeconds(10)), "timed out waiting for " + what);
    }

    public void Dispose()
    {
        Host.Dispose();
        CultureInfo.CurrentCulture = _culture;
        CultureInfo.DefaultThreadCurrentCulture = _defaultCulture;
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }

    private static void BuildMenu()
    {
        var mods = new GameObject("Mods");
        var data = GameObject.CreatePrototype("ModData").AddComponent<ModData>();
        data.config = Res.Load<TextAsset>("Data/CoinGift");
        data.skinToTheme = Res.Load<TextAsset>("Data/skinToTheme");
        data.BonusDesTable = Res.Load<TextAsset>("Data/BonusDes");
        EngineObject.Instantiate(data.GameObject).Transform.SetParent(mods.Transform, worldPositionStays: false);
        new GameObject(DataStorage.ObjectName).AddComponent<DataStorage>();
        var menu = NewStack<ModMenu>("ModMenu", 10);
        var loading = new GameObject("Loading", typeof(RectTransform));
        loading.Transform.SetParent(menu.Transform, worldPositionStays: false);
        loading.SetActive(false);
        menu.goLoading = loading;
        NewStack<ModTip>("ModTip", 100);
        new GameObject("LoginController").AddComponent<LoginController>();
    }

    private static T NewStack<T>(string name, int order) where T : UIStack
    {
        var gameObject = new GameObject(name, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        gameObject.GetComponent<Canvas>()!.SortingOrder = order;
        return gameObject.AddComponent<T>();
    }

    private static void Copy(string from, string to)
    {
        if (File.Exists(from))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(from, to);
            return;
        }
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
