using System.Numerics;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Rendering;
using Fling.Engine.Resources;
using Fling.Engine.UI;
using Fling.Gameplay;
using Fling.Localization;
using Fling.UI.Common;
using Fling.UI.Stack;

namespace Fling.UI.Dialogs;

using Fling.Client;

/// <summary>
/// The scene "SkinDemo": a board that shows the dressed figure and the skin dialog open over it, for trying the skin
/// dialogs in a window. The figure follows every change of skin.
/// </summary>
public static class SkinDemoScene
{
    public const string Name = "SkinDemo";

    /// <summary>Colour of the board behind the figure.</summary>
    public static readonly Color BoardColor = new(0.2f, 0.55f, 0.85f);

    /// <summary>Makes the scene loadable by name; the game's types are registered by <see cref="FlingGame.Register"/>.</summary>
    public static void Register(Engine.Engine engine) => engine.Scenes.RegisterScene(Name, _ => Build());

    private static void Build()
    {
        Localization.Localization.Language = LanguageEnum.en;
        LString.Load_KestoText();
        LString.Load_ScriptText();
        LString.Load_UIPrefabText();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Tag = Camera.MainCameraTag;
        Client.Create();
        var data = GameObject.CreatePrototype("ModData").AddComponent<ModData>();
        data.config = Resources.Load<TextAsset>("Data/CoinGift");
        data.skinToTheme = Resources.Load<TextAsset>("Data/skinToTheme");
        data.BonusDesTable = Resources.Load<TextAsset>("Data/BonusDes");
        EngineObject.Instantiate(data.GameObject);
        // The levels behind the dialogs place their coins' extra rows from the general pool.
        new GameObject("GameObjPoolRoot").AddComponent<Level.GameObjPoolRoot>();
        new GameObject("ModLogic").AddComponent<ModLogic>();
        _ = DataStorage.Instance;
        var menu = NewStack<ModMenu>("ModMenu", 0);
        menu.bootOnStart = false;
        NewStack<ModTip>("ModTip", 100);
        menu.Cover(new[] { Board() }, false);
        menu.GameObject.AddComponent<SkinDemoOpener>();
    }

    private static T NewStack<T>(string name, int order) where T : UIStack
    {
        var gameObject = new GameObject(name, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        gameObject.GetComponent<Canvas>()!.SortingOrder = order;
        gameObject.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = 0.5f;
        return gameObject.AddComponent<T>();
    }

    private static GameObject Board()
    {
        var board = GameObject.CreatePrototype("DemoBoard", null, typeof(RectTransform));
        var rect = (RectTransform)board.Transform;
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        board.AddComponent<Image>().Color = BoardColor;
        var figure = GameObject.CreatePrototype("Figure", board.Transform, typeof(RectTransform));
        ((RectTransform)figure.Transform).SizeDelta = new Vector2(600, 600);
        figure.AddComponent<FigureDisplay>();
        return board;
    }
}
