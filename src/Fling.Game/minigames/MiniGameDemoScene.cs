using Fling.Engine;
using Fling.Engine.Templates;
using Fling.Engine.UI;

namespace Fling.Minigames;

/// <summary>
/// The scenes "UFODemo" and "TreasureBoxDemo": the Menu scene with the game already available, so the first launch
/// starts it (the main board shows its pieces). For trying the mini-games in a window without waiting 180 s.
/// </summary>
public static class MiniGameDemoScene
{
    public const string UFOScene = "UFODemo";
    public const string TreasureBoxScene = "TreasureBoxDemo";

    /// <summary>Makes both scenes loadable by name; the game's types are registered by <see cref="FlingGame.Register"/>.</summary>
    public static void Register(Engine.Engine engine)
    {
        engine.Scenes.RegisterScene(UFOScene, e => Build(e, LittleGameController.UFOGame));
        engine.Scenes.RegisterScene(TreasureBoxScene, e => Build(e, LittleGameController.TreasureBoxGame));
    }

    private static void Build(Engine.Engine engine, int gameIndex)
    {
        new ResourceSceneSource(() => Engine.Resources.Resources.Manager).Build(FlingGame.FirstScene, engine);
        new GameObject("MiniGameDemo").AddComponent<MiniGameDemo>().gameIndex = gameIndex;
    }
}
