/*
 * Builds the demo's canvas and its widgets in one call to Build, which wires the button to a
 * DemoClickCounter and hands the toggle, slider and list to helpers of their own. Place creates
 * the objects with point anchors at the parent's bottom-left corner, and Stretch turns such a
 * rectangle into one that fills its parent. The handle, list content and rows start from Place too
 * and then have their anchors replaced, so offsets and sizes mean something different after that
 * step. AddImage and AddText put the graphic on a rectangle that already exists.
 */
using System.Numerics;
using Fling.Engine;
using Fling.Engine.Rendering;
using Fling.Engine.Resources;
using Fling.Engine.UI;

namespace Fling.App.Demo;

/// <summary>
/// The demo's interface on a canvas scaled from 1080×1920: the panel and label the button changes, the button, a toggle,
/// a slider, a radial fill, a raw image and a masked, scrolling list under a canvas group. Positions are reference
/// pixels from the canvas's bottom-left corner.
/// </summary>
internal static class DemoUi
{
    public static void Build(Sprite white, Sprite disc, Animator badge)
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster), typeof(CanvasScaler));
        var root = canvas.Transform;

        var panel = AddImage(Place("Panel", root, new Vector2(540, 1536), new Vector2(960, 308)), white, DemoClickCounter.PanelIdle);
        var label = AddText(Stretch("Label", panel.Transform), "Press the button", 56, Color.White);

        // The Button component is created together with its object, before there is an image, so
        // TargetGraphic is set once AddImage has returned one.
        var button = Place("Button", root, new Vector2(540, 346), new Vector2(500, 172), typeof(Button));
        var buttonImage = AddImage(button, white, new Color(0.15f, 0.6f, 0.35f));
        button.GetComponent<Button>()!.TargetGraphic = buttonImage;
        AddText(Stretch("Text", button), "Press", 60, Color.White);

        // Label, Panel and Badge are filled in before the handler joins OnClick, so a click finds
        // them set.
        var counter = canvas.AddComponent<DemoClickCounter>();
        counter.Label = label;
        counter.Panel = panel;
        counter.Badge = badge;
        button.GetComponent<Button>()!.OnClick.AddListener(counter.OnButtonClicked);

        AddToggle(root, white);
        AddSlider(root, white);
        var radial = AddImage(Place("Radial", root, new Vector2(640, 190), new Vector2(110, 110)), disc, new Color(1f, 0.75f, 0.2f));
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        // 0.7 of a full turn is 252 degrees.
        radial.FillAmount = 0.7f;
        var raw = Place("Raw", root, new Vector2(90, 60), new Vector2(70, 70), typeof(RawImage)).GetComponent<RawImage>()!;
        raw.Texture = disc.Texture;
        raw.Color = new Color(0.6f, 0.9f, 1f);
        AddScrollList(root, white);
    }

    /// <summary>
    /// The RectTransform type is put ahead of the requested components, which is what makes the
    /// cast below valid. With both anchors on one point, SizeDelta is the full size and
    /// AnchoredPosition the centre's offset from the parent's corner: the panel at (540, 1536)
    /// sized 960×308 spans x 60 to 1020 and y 1382 to 1690.
    /// </summary>
    private static RectTransform Place(string name, Transform parent, Vector2 centre, Vector2 size, params Type[] components)
    {
        var gameObject = new GameObject(name, components.Prepend(typeof(RectTransform)).ToArray());
        var rect = (RectTransform)gameObject.Transform;
        rect.SetParent(parent, worldPositionStays: false);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = centre;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>
    /// With anchors on opposite corners SizeDelta is the difference from the parent's size, so zero
    /// means exactly as large. Position and size are written after the anchors, so they end at zero
    /// whatever moving the anchors does.
    /// </summary>
    private static RectTransform Stretch(string name, Transform parent)
    {
        var rect = Place(name, parent, Vector2.Zero, Vector2.Zero);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    private static Image AddImage(RectTransform rect, Sprite sprite, Color color)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    private static Text AddText(RectTransform rect, string value, int size, Color color)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        // The text stays out of pointer hit tests, so a press on the button's caption reaches the
        // button's image.
        text.RaycastTarget = false;
        return text;
    }

    private static void AddToggle(Transform root, Sprite white)
    {
        var box = Place("Toggle", root, new Vector2(90, 190), new Vector2(90, 90), typeof(Toggle));
        var background = AddImage(box, white, new Color(0.85f, 0.85f, 0.9f));
        // (45, 45) is half of the 90-pixel box, so the 56-pixel mark sits centred with 17 pixels
        // free on each side.
        var check = AddImage(Place("Check", box, new Vector2(45, 45), new Vector2(56, 56)), white, new Color(0.2f, 0.7f, 0.3f));
        var toggle = box.GetComponent<Toggle>()!;
        toggle.TargetGraphic = background;
        toggle.Graphic = check;
        // Set after Graphic, so the check mark is already known when the state changes.
        toggle.IsOn = true;
    }

    private static void AddSlider(Transform root, Sprite white)
    {
        var track = Place("Slider", root, new Vector2(370, 190), new Vector2(340, 36), typeof(Slider));
        AddImage(track, white, new Color(0.3f, 0.32f, 0.4f));
        var fill = Stretch("Fill", track);
        AddImage(fill, white, new Color(0.3f, 0.6f, 1f));
        var handle = Place("Handle", track, Vector2.Zero, new Vector2(40, 70));
        // The anchor moves from the corner to the middle of the track's left edge, which centres
        // the 70-pixel handle on the 36-pixel track.
        handle.AnchorMin = new Vector2(0f, 0.5f);
        handle.AnchorMax = new Vector2(0f, 0.5f);
        var slider = track.GetComponent<Slider>()!;
        slider.TargetGraphic = AddImage(handle, white, Color.White);
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // Set last, when the fill and handle that show the value are both assigned.
        slider.Value = 0.6f;
    }

    private static void AddScrollList(Transform root, Sprite white)
    {
        var view = Place("List", root, new Vector2(900, 190), new Vector2(280, 190), typeof(Mask), typeof(ScrollRect), typeof(CanvasGroup));
        AddImage(view, white, new Color(0.12f, 0.14f, 0.2f));
        view.GetComponent<CanvasGroup>()!.Alpha = 0.9f;
        var content = Place("Content", view, Vector2.Zero, new Vector2(280, 5 * 64));
        // Hangs the content from the view's top edge at the view's width. SizeDelta must be
        // rewritten after this: the 280 given to Place would now be added to the parent's 280. The
        // height of 5 × 64 = 320 exceeds the view's 190, which leaves 130 pixels to scroll.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        content.SizeDelta = new Vector2(0f, 5 * 64);
        for (var i = 0; i < 5; i++)
        {
            // Once the anchors stretch across the content, a width of -12 means 280 - 12 = 268, or
            // 6 pixels free at each side.
            var row = Place($"Row {i}", content, Vector2.Zero, new Vector2(-12, 58));
            row.AnchorMin = new Vector2(0f, 1f);
            row.AnchorMax = new Vector2(1f, 1f);
            row.Pivot = new Vector2(0.5f, 1f);
            // Rows repeat every 64 pixels, 58 of row and 6 of gap: row 0 covers -6 to -64 and row
            // 4 covers -262 to -320, the content's bottom edge. A different row count also needs
            // the content height and the colour divisor changed.
            row.AnchoredPosition = new Vector2(0f, -6 - i * 64);
            // The float divisor gives 0, 0.25, 0.5, 0.75 and 1, so the first and last rows get the
            // two end colours.
            AddImage(row, white, Color.Lerp(new Color(0.9f, 0.35f, 0.4f), new Color(0.35f, 0.5f, 0.95f), i / 4f));
            AddText(Stretch("Text", row), $"Item {i + 1}", 36, Color.White);
        }
        var scroll = view.GetComponent<ScrollRect>()!;
        scroll.Content = content;
        scroll.Viewport = view;
        scroll.Horizontal = false;
        scroll.Vertical = true;
    }
}
