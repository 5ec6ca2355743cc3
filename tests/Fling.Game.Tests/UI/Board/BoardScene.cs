using Fling.Data;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;
using Fling.Gameplay;
using Fling.Host.Desktop;
using Fling.UI.Board;

namespace Fling.Game.Tests.UI.Board;

/// <summary>The Menu scene booted headless with the desktop host, up to the open main board.</summary>
internal sealed class BoardScene : IDisposable
{
    /// <param name="beforeLoad">runs with the engine and its store ready, before the scene loads</param>
    public BoardScene(Action? beforeLoad = null)
    {
        Host = new HeadlessHost(dataDirectory: DataDirectory);
        FlingGame.Register(Host.Engine);
        Host.Engine.AddSystem(new DesktopHost());
        beforeLoad?.Invoke();
        Host.Engine.Scenes.LoadScene("Menu");
        Assert.True(Host.RunUntil(() => Host.FindObjectOfType<MainBoard>() is not null), "the main board did not open");
        Host.Step();
    }

    public string DataDirectory { get; } = Directory.CreateTempSubdirectory("fling-board-").FullName;

    public HeadlessHost Host { get; }

    public MainBoard Board => Host.FindObjectOfType<MainBoard>()!;

    public OperationButtons Buttons => Host.FindObjectOfType<OperationButtons>(includeInactive: true)!;

    public ModData Data => ModData.Ins!;

    public ModLogic Logic => ModLogic.Ins!;

    public string[] Errors => Host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToArray();

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(DataDirectory, recursive: true);
    }
}
