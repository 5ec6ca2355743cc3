using Fling.App.Demo;
using Fling.Engine;
using Fling.Engine.Storage;
using Fling.Engine.UI;
using Fling.Host.Desktop;
using Fling.UI.Common;

namespace Fling.App;

/// <summary>The engine as the app runs it: its options from the command line, every system and scene registered.</summary>
public static class AppEngine
{
    public static Engine.Engine Create(AppOptions options, string dataDirectory)
    {
        var engine = new Engine.Engine(new EngineOptions
        {
            DataDirectory = dataDirectory,
            Headless = options.Headless,
            Seed = options.Seed,
            // Counted frames are repeatable: no wall clock in game time, and work on other threads waits for its frame.
            RealTimeSource = options.Frames is null ? new StopwatchRealTimeSource() : null,
            Repeatable = options.Frames is not null,
            ScreenWidth = options.WindowWidth,
            ScreenHeight = options.WindowHeight,
        });
        // Opening the database takes a while: it runs meanwhile.
        engine.GetSystem<SettingsSystem>()?.OpenAhead();
        engine.AddSystem(new EventSystem());
        engine.AddSystem(new DesktopHost());
        engine.AddSystem(new BoardReadyTimer());
        DemoScene.Register(engine);
        FlingGame.Register(engine);
        DialogDemoScene.Register(engine);
        Fling.UI.Dialogs.SkinDemoScene.Register(engine);
        Fling.UI.Dialogs.AccountDialogDemoScene.Register(engine);
        Fling.Minigames.MiniGameDemoScene.Register(engine);
        if (options.Scene is null or StartScene.Menu) FlingGame.PrefetchFirstScreen(engine);
        return engine;
    }
}
