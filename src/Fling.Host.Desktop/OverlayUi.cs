/*
 * Builds the objects the overlay is made of, all placed by anchors as fractions of their parent.
 * Canvas gives the root, Area a bare rectangle below it, and Image and Text add one component to
 * an existing rectangle; Button combines all three. Images share one white sprite, created on
 * first use, and differ only in their colour.
 */
using System.Numerics;
using Fling.Engine;
using Fling.Engine.Resources;
using Fling.Engine.UI;

namespace Fling.Host.Desktop;

/// <summary>Small builders for the host's own interface: rectangles placed by screen fractions, plain images, texts, buttons.</summary>
internal static class OverlayUi
{
    private static Sprite? _white;

    /// <summary>A one-colour sprite for panels and buttons.</summary>
    public static Sprite White => _white ??= MakeWhite();

    /// <summary>A root canvas drawn above the game, kept across scene loads.</summary>
    public static GameObject Canvas(string name, int sortingOrder)
    {
        // The raycaster goes with the canvas because the overlay's buttons have to receive pointer
        // input.
        var canvas = new GameObject(name, typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster), typeof(CanvasScaler));
        canvas.GetComponent<Canvas>()!.SortingOrder = sortingOrder;
        EngineObject.DontDestroyOnLoad(canvas);
        return canvas;
    }

    /// <summary>A child filling the fractions <paramref name="min"/>–<paramref name="max"/> of its parent (origin bottom left).</summary>
    public static RectTransform Area(string name, Transform parent, Vector2 min, Vector2 max, params Type[] components)
    {
        // The RectTransform is put first in the list, since the cast below needs it as the
        // object's transform.
        var gameObject = new GameObject(name, components.Prepend(typeof(RectTransform)).ToArray());
        var rect = (RectTransform)gameObject.Transform;
        rect.SetParent(parent, worldPositionStays: false);
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        // With zero size delta and zero position the rectangle matches its anchors exactly: min
        // (0.1, 0.4) and max (0.9, 0.52) cover 80% of the parent's width and 12% of its height.
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    public static Image Image(RectTransform rect, Color color)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = White;
        image.Color = color;
        return image;
    }

    public static Text Text(RectTransform rect, string value, int size)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = Color.White;
        text.Alignment = TextAnchor.MiddleCenter;
        // Text lies over button images, so it must not catch the click meant for the button.
        text.RaycastTarget = false;
        return text;
    }

    public static Button Button(string name, Transform parent, Vector2 min, Vector2 max, string label, Color color, Action onClick)
    {
        var rect = Area(name, parent, min, max, typeof(Button));
        // Not null, because Area was just asked to create the object with this component.
        var button = rect.GameObject.GetComponent<Button>()!;
        // The coloured image becomes the button's target graphic and, unlike the label, is left as
        // a raycast target.
        button.TargetGraphic = Image(rect, color);
        Text(Area("Text", rect, Vector2.Zero, Vector2.One), label, 48);
        button.OnClick.AddListener(onClick);
        return button;
    }

    private static Sprite MakeWhite()
    {
        // 4 × 4 pixels of 4 bytes each, 64 in all; every byte is 255, which makes opaque white, so
        // the image's colour alone decides what is seen.
        var pixels = new byte[4 * 4 * 4];
        Array.Fill(pixels, (byte)255);
        return new Sprite("host_white", new Texture2D("host_white", 4, 4, pixels), new PixelRect(0, 0, 4, 4));
    }
}
