/*
 * Assembles a small scene in code for trying the dialog stacks by hand. Register hands the engine
 * a builder, and loading the scene runs Build, which makes the camera, then the menu and tip
 * stacks, then puts a board and a dialog on the menu stack. Board and Dialog compose their objects
 * from Node, Picture and Label and return prototypes for the stack. NewStack also serves
 * AccountDialogDemoScene.
 */
using System.Numerics;
using Fling.Engine;
using Fling.Engine.Rendering;
using Fling.Engine.Resources;
using Fling.Engine.UI;
using Fling.UI.Stack;

namespace Fling.UI.Common;

/// <summary>
/// The scene "DialogDemo": the two stacks, a demo board covering the menu stack and a demo dialog over the backdrop,
/// closed by its back button or the back key (Escape); the T key shows a toast. For trying the dialog framework in a window.
/// </summary>
public static class DialogDemoScene
{
    public const string Name = "DialogDemo";
    public const string ToastText = "Toast: 你好";

    /// <summary>Colour of the board, seen undimmed once the dialog is closed.</summary>
    public static readonly Color BoardColor = new(0.2f, 0.55f, 0.85f);

    private static readonly Color Ink = new(0.35f, 0.22f, 0.12f);

    /// <summary>Makes the scene loadable by name; the game's types are registered by <see cref="FlingGame.Register"/>.</summary>
    public static void Register(Engine.Engine engine) => engine.Scenes.RegisterScene(Name, _ => Build());

    private static void Build()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Tag = Camera.MainCameraTag;
        camera.BackgroundColor = new Color(0.05f, 0.05f, 0.08f);
        var menu = NewStack<ModMenu>("ModMenu", 0);
        // Has to be off before the scene starts, or the menu stack would boot the client and the
        // main board.
        menu.bootOnStart = false;
        // Order 100 against the menu's 0 draws toasts above open dialogs; CommonTip needs this
        // stack and only logs an error without it.
        NewStack<ModTip>("ModTip", 100);
        menu.GameObject.AddComponent<ToastKey>();
        // Goes through the local menu, since ModMenu.Ins is not set until the scene runs. The
        // board comes first so that the dialog overlays it.
        menu.Cover(new[] { Board() }, false);
        menu.Overlay(new[] { Resources.Load<GameObject>(DialogShow.Backdrop), Dialog() });
    }

    internal static T NewStack<T>(string name, int order) where T : UIStack
    {
        var gameObject = new GameObject(name, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        gameObject.GetComponent<Canvas>()!.SortingOrder = order;
        gameObject.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = 0.5f;
        return gameObject.AddComponent<T>();
    }

    private static GameObject Board()
    {
        var board = Node("DemoBoard", null, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        board.AddComponent<Image>().Color = BoardColor;
        Label(board, "Title", new Vector2(0, 760), "Fling", 120, Color.White);
        return board;
    }

    private static GameObject Dialog()
    {
        var dialog = Node("DemoDialog", null, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var panel = Node("Panel", dialog.Transform, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(820, 900));
        Picture(panel, "panel", sliced: true);
        Label(panel, "Title", new Vector2(0, 330), "Dialog", 80, Ink);
        Label(panel, "Hint", new Vector2(0, 0), "Esc closes · T shows a toast", 44, Ink);
        var close = Node("Close", panel.Transform, new Vector2(1f), new Vector2(1f), new Vector2(-30, -30), new Vector2(110, 110));
        Picture(close, "btn_close", sliced: false);
        // MenuBackBtn and AutoAudioBtn look up the Button in Awake and hook nothing when it is
        // absent, so it is added ahead of them.
        close.AddComponent<Button>();
        close.AddComponent<MenuBackBtn>();
        close.AddComponent<AutoAudioBtn>();
        return dialog;
    }

    /// <summary>
    /// Equal anchors make the size absolute, as for the 820 by 900 panel; anchors from zero to one
    /// with a zero size stretch the node over its parent, as for the board and dialog roots.
    /// </summary>
    private static GameObject Node(string name, Transform? parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var node = GameObject.CreatePrototype(name, parent, typeof(RectTransform));
        var rect = (RectTransform)node.Transform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return node;
    }

    private static void Picture(GameObject node, string sprite, bool sliced)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = Resources.Manager.LoadSprite("Atlas/UI", sprite);
        if (sliced) image.Type = ImageType.Sliced;
    }

    private static void Label(GameObject parent, string name, Vector2 position, string text, int size, Color color)
    {
        // The box is one and a half font sizes high, so size 80 gets 120 units; the 760 width fits
        // inside the 820 panel.
        var node = Node(name, parent.Transform, new Vector2(0.5f), new Vector2(0.5f), position, new Vector2(760, size * 1.5f));
        var label = node.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = color;
        label.RaycastTarget = false;
    }
}
