using Fling.Engine;
using Fling.Engine.Templates;
using Fling.Engine.UI;

namespace Fling.Minigames;

/// <summary>
/// The scenes "UFODemo" and "TreasureBoxDemo": the Menu scene with the mini-game pieces on an overlay and the game
/// already available, so the first launch starts it. For trying the mini-games in a window without waiting 180 s.
/// </summary>
public static class MiniGameDemoScene
{
    public const string UFOScene = "UFODemo";
    public const string TreasureBoxScene = "TreasureBoxDemo";
    public const string PiecesPath = "UI/UFOGame";

    /// <summary>Makes both scenes loadable by name; the game's types are registered by <see cref="FlingGame.Register"/>.</summary>
    public static void Register(Engine.Engine engine)
    {
        engine.Scenes.RegisterScene(UFOScene, e => Build(e, LittleGameController.UFOGame));
        engine.Scenes.RegisterScene(TreasureBoxScene, e => Build(e, LittleGameController.TreasureBoxGame));
    }

    private static void Build(Engine.Engine engine, int gameIndex)
    {
        new ResourceSceneSource(() => Engine.Resources.Resources.Manager).Build(FlingGame.FirstScene, engine);
        var overlay = new GameObject("MiniGameDemo", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        overlay.GetComponent<Canvas>()!.SortingOrder = 50;
        var demo = overlay.AddComponent<MiniGameDemo>();
        demo.gameIndex = gameIndex;
        if (Engine.Resources.Resources.Load<GameObject>(PiecesPath) is not { } pieces) return;
        var copy = EngineObject.Instantiate(pieces, overlay.Transform);
        demo.icon = copy.GetComponentInChildren<UFOIconControl>(true);
    }
}
