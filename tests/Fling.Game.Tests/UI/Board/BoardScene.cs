using Fling.Data;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;
using Fling.Engine.UI;
using Fling.Gameplay;
using Fling.Localization;
using Fling.UI.Board;
using Fling.UI.Stack;
using GameClient = Fling.Client.Client;

namespace Fling.Game.Tests.UI.Board;

/// <summary>The Menu scene running headless with a client and a menu stack, and the main board opened over it.</summary>
internal sealed class BoardScene : IDisposable
{
    public BoardScene()
    {
        Host = new HeadlessHost(dataDirectory: DataDirectory);
        FlingGame.Register(Host.Engine);
        Host.Engine.Input.ScreenWidth = 1080;
        Host.Engine.Input.ScreenHeight = 1920;
        Fling.Localization.Localization.Language = LanguageEnum.en;
        LString.Load_KestoText();
        LString.Load_ScriptText();
        LString.Load_UIPrefabText();
        GameClient.Create();
        Host.Engine.Scenes.LoadScene("Menu");
        Host.Step(2);
        var stack = new GameObject("ModMenu", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        stack.AddComponent<ModMenu>();
        Assert.True(MainBoard.Show());
        Host.Step();
    }

    public string DataDirectory { get; } = Directory.CreateTempSubdirectory("fling-board-").FullName;

    public HeadlessHost Host { get; }

    public MainBoard Board => Host.FindObjectOfType<MainBoard>()!;

    public OperationButtons Buttons => Host.FindObjectOfType<OperationButtons>(includeInactive: true)!;

    public ModData Data => ModData.Ins!;

    public ModLogic Logic => ModLogic.Ins!;

    /// <summary>Errors other than those of parts still to be built.</summary>
    public string[] Errors => Host.Log.Entries
        .Where(e => e.Level == LogLevel.Error && !e.Message.EndsWith(" is not built yet", StringComparison.Ordinal))
        .Select(e => e.Message).ToArray();

    public string[] NotBuilt => Host.Log.Entries
        .Where(e => e.Level == LogLevel.Error && e.Message.EndsWith(" is not built yet", StringComparison.Ordinal))
        .Select(e => e.Message).ToArray();

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(DataDirectory, recursive: true);
    }
}
