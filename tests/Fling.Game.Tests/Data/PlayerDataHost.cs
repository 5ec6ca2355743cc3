using Fling.Data;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;
using Fling.Engine.Resources;
using Fling.Gameplay;
using GameClient = Fling.Client.Client;
using Res = Fling.Engine.Resources.Resources;

namespace Fling.Game.Tests.Data;

/// <summary>
/// A headless engine with the game's types and a client (so client events are delivered), over a data directory
/// that outlives restarts, and the shipped resources or a resource folder of the test's own.
/// </summary>
internal sealed class PlayerDataHost : IDisposable
{
    private readonly string? _resourceDirectory;

    public PlayerDataHost(string? resourceDirectory = null)
    {
        _resourceDirectory = resourceDirectory;
        DataDirectory = Directory.CreateTempSubdirectory("fling-data-").FullName;
        Host = Start();
    }

    public string DataDirectory { get; }

    public HeadlessHost Host { get; private set; }

    public IEnumerable<LogEntry> Warnings => Host.Log.Entries.Where(e => e.Level == LogLevel.Warning);

    public IEnumerable<LogEntry> Errors => Host.Log.Entries.Where(e => e.Level == LogLevel.Error);

    /// <summary>Quits and disposes the engine (committing the store), then starts a fresh one on the same data.</summary>
    public void Restart()
    {
        Host.Dispose();
        Host = Start();
    }

    /// <summary>A ModData wired to the shipped sheets, as the scene has it.</summary>
    public static ModData CreateModData()
    {
        var prototype = GameObject.CreatePrototype("ModData");
        var data = prototype.AddComponent<ModData>();
        data.config = Res.Load<TextAsset>("Data/CoinGift");
        data.skinToTheme = Res.Load<TextAsset>("Data/skinToTheme");
        data.BonusDesTable = Res.Load<TextAsset>("Data/BonusDes");
        return EngineObject.Instantiate(prototype).GetComponent<ModData>()!;
    }

    /// <summary>A ModData with empty sheets, for a resource folder that has none.</summary>
    public static ModData CreateModDataWithoutSheets()
    {
        var prototype = GameObject.CreatePrototype("ModData");
        var data = prototype.AddComponent<ModData>();
        data.skinToTheme = Sheet("skinToTheme");
        data.BonusDesTable = Sheet("BonusDes");
        return EngineObject.Instantiate(prototype).GetComponent<ModData>()!;
    }

    private static TextAsset Sheet(string table) => new(table, System.Text.Encoding.UTF8.GetBytes("{\"" + table + "\": {\"Values\": []}}"));

    /// <summary>Counts the triggers of <paramref name="evt"/> and keeps their arguments.</summary>
    public static List<object?[]> Record(ClientEvent evt)
    {
        var calls = new List<object?[]>();
        evt.Register((_, args) => calls.Add(args));
        return calls;
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(DataDirectory, recursive: true);
    }

    private HeadlessHost Start()
    {
        var host = new HeadlessHost(dataDirectory: DataDirectory, resourceDirectory: _resourceDirectory);
        FlingGame.Register(host.Engine);
        GameClient.Create();
        return host;
    }
}
