using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;
using Fling.Engine.UI;
using Fling.Host.Desktop;

namespace Fling.Bench.Gameplay;

/// <summary>The game booted headless as the app boots it: its systems, the first screen's prefetch and the Menu scene.</summary>
internal static class MenuBoot
{
    /// <summary>A host running the Menu scene, stepped <paramref name="frames"/> frames past its load.</summary>
    public static HeadlessHost Start(int frames)
    {
        Log.SetSinks();
        var host = new HeadlessHost();
        var engine = host.Engine;
        engine.AddSystem(new EventSystem());
        engine.AddSystem(new DesktopHost());
        FlingGame.Register(engine);
        FlingGame.PrefetchFirstScreen(engine);
        engine.Scenes.LoadScene(FlingGame.FirstScene);
        host.Step(frames);
        return host;
    }
}
