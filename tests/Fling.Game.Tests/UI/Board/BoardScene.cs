using Fling.Data;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;
using Fling.Gameplay;
using Fling.Host.Desktop;
using Fling.UI.Board;

namespace Fling.Game.Tests.UI.Board;

/// <summary>The Menu scene booted headless with the desktop host (or another host), up to the open main board.</summary>
internal sealed class BoardScene : IDisposable
{
    public BoardScene() : this(boot: true) { }

    /// <param name="host">The host application layer; the desktop host by default.</param>
    /// <param name="boot">False to prepare the data directory or the store first, then call <see cref="Boot"/>.</param>
    public BoardScene(EngineSystem? host = null, bool boot = true)
    {
        Host = new HeadlessHost(dataDirectory: DataDirectory);
        FlingGame.Register(Host.Engine);
        Host.Engine.AddSystem(host ?? new DesktopHost());
        if (boot) Boot();
    }

    public string DataDirectory { get; } = Directory.CreateTempSubdirectory("fling-board-").FullName;

    public HeadlessHost Host { get; }

    public MainBoard Board => Host.FindObjectOfType<MainBoard>()!;

    public OperationButtons Buttons => Host.FindObjectOfType<OperationButtons>(includeInactive: true)!;

    public ModData Data => ModData.Ins!;

    public ModLogic Logic => ModLogic.Ins!;

    public string[] Errors => Host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToArray();

    /// <summary>Loads "Menu" and steps until the board is open; <paramref name="eachFrame"/> runs before every frame (to answer a host, say).</summary>
    public void Boot(Action? eachFrame = null)
    {
        Host.Engine.Scenes.LoadScene("Menu");
        Assert.True(Host.RunUntilInRealTime(() =>
        {
            eachFrame?.Invoke();
            return Host.FindObjectOfType<MainBoard>() is not null;
        }, TimeSpan.FromSeconds(20)), "the main board did not open");
        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(DataDirectory, recursive: true);
    }
}
