using Fling.App.Demo;

namespace Fling.App;

/// <summary>Picks the scene the app starts with: the one asked for, else "Menu" when the game has it, else the demo.</summary>
public static class StartScene
{
    public const string Menu = "Menu";

    /// <summary>The scene to load, or null (with <paramref name="error"/>) when the requested one is unknown.</summary>
    public static string? Choose(Engine.Engine engine, string? requested, out string error)
    {
        error = "";
        if (requested is not null)
        {
            if (CanBuild(engine, requested)) return requested;
            error = $"no scene is called \"{requested}\"";
            return null;
        }
        return CanBuild(engine, Menu) ? Menu : DemoScene.Name;
    }

    private static bool CanBuild(Engine.Engine engine, string name) => engine.Scenes.Sources.Any(s => s.CanBuild(name));
}
