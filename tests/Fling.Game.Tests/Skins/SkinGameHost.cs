using Fling.Data;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;
using Fling.Engine.UI;
using Fling.Game.Tests.Client;
using Fling.Game.Tests.Data;
using Fling.Gameplay;
using Fling.Level;
using Fling.Localization;
using Fling.UI.Common;
using Fling.UI.Stack;
using GameClient = Fling.Client.Client;

namespace Fling.Game.Tests.Skins;

/// <summary>
/// A headless game with what the skin and settings dialogs reach: the two stacks, the full-screen fade, player
/// progress, the flow controller, the game data store, a client and the English string tables, on a fresh data directory.
/// </summary>
internal sealed class SkinGameHost : IDisposable
{
    private readonly string _dataDirectory = Directory.CreateTempSubdirectory("fling-skins-").FullName;
    private readonly int _setUpLogEntries;

    public SkinGameHost()
    {
        Host = new HeadlessHost(dataDirectory: _dataDirectory);
        FlingGame.Register(Host.Engine);
        Native = Host.Engine.AddSystem(new ScriptedHost());
        Host.Engine.Input.ScreenWidth = 1080;
        Host.Engine.Input.ScreenHeight = 1920;
        Fling.Localization.Localization.Language = LanguageEnum.en;
        LString.Load_KestoText();
        LString.Load_ScriptText();
        LString.Load_UIPrefabText();
        Client = GameClient.Create();
        Menu = NewStack<ModMenu>("ModMenu", 10);
        Menu.bootOnStart = false;
        NewStack<ModTip>("ModTip", 100);
        EngineObject.Instantiate(Fling.Engine.Resources.Resources.Load<GameObject>("UI/Black")!);
        Data = PlayerDataHost.CreateModData();
        // The levels the flow controller builds place their coins' extra rows from the general pool.
        new GameObject("GameObjPoolRoot").AddComponent<GameObjPoolRoot>();
        Logic = new GameObject("ModLogic").AddComponent<ModLogic>();
        Store = DataStorage.Instance!;
        Host.Step();
        _setUpLogEntries = Host.Log.Entries.Count;
    }

    public HeadlessHost Host { get; }

    /// <summary>The host layer, which hears the statistics events.</summary>
    public ScriptedHost Native { get; }

    public GameClient Client { get; }

    public ModMenu Menu { get; }

    public ModData Data { get; }

    public ModLogic Logic { get; }

    public DataStorage Store { get; }

    /// <summary>Errors since the set-up.</summary>
    public string[] Errors => Host.Log.Entries.Skip(_setUpLogEntries)
        .Where(e => e.Level == LogLevel.Error)
        .Select(e => e.Message).ToArray();

    /// <summary>The text of the toast on show, or null when none was shown.</summary>
    public string? Toast => CommonTip.Ins?.Content?.Value;

    /// <summary>The record of skin <paramref name="skinNo"/>, wherever the list has it.</summary>
    public SkinInfo Skin(int skinNo) => Store.SkinInfo.Single(s => s.skinNo == skinNo);

    /// <summary>The dialog component of type <typeparamref name="T"/> on top of the menu stack.</summary>
    public T Top<T>() where T : Component =>
        Menu.TopGroup!.Items.Select(i => i.Instance.GetComponent<T>()).Single(c => c is not null)!;

    /// <summary>Whether a live dialog of type <typeparamref name="T"/> is on the stack.</summary>
    public bool IsOpen<T>() where T : Component =>
        Menu.Pages.SelectMany(p => p.Groups).SelectMany(g => g.Items).Any(i => i.Exists && i.Instance.GetComponent<T>() is not null);

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_dataDirectory, recursive: true);
    }

    private static T NewStack<T>(string name, int order) where T : UIStack
    {
        var gameObject = new GameObject(name, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        gameObject.GetComponent<Canvas>()!.SortingOrder = order;
        return gameObject.AddComponent<T>();
    }
}
