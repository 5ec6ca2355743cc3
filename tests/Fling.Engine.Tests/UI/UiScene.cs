using System.Numerics;
using Fling.Engine.Hosting;
using Fling.Engine.UI;

namespace Fling.Engine.Tests.UI;

/// <summary>A headless engine with a screen size, an event system and helpers to build UI trees.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(int screenWidth = 1000, int screenHeight = 1000)
    {
        Host.Engine.Input.ScreenWidth = screenWidth;
        Host.Engine.Input.ScreenHeight = screenHeight;
        Events = Host.Engine.AddSystem(new EventSystem());
    }

    public HeadlessHost Host { get; } = new();

    public EventSystem Events { get; }

    public UIRoot Root => UIRoot.For(Host.Engine);

    /// <summary>A root canvas with a raycaster; a scaler at the portrait reference when <paramref name="match"/> is given, else scale 1.</summary>
    public Canvas Canvas(string name = "Canvas", int order = 0, float? match = null)
    {
        var gameObject = new GameObject(name, typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
        if (match is { } m)
        {
            var scaler = gameObject.AddComponent<CanvasScaler>();
            scaler.MatchWidthOrHeight = m;
        }
        var canvas = gameObject.GetComponent<Canvas>()!;
        canvas.SortingOrder = order;
        return canvas;
    }

    /// <summary>A child rectangle placed by anchors, pivot, anchored position and size.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 position, Vector2 size, params Type[] components)
    {
        var gameObject = new GameObject(name, components.Prepend(typeof(RectTransform)).ToArray());
        var rect = (RectTransform)gameObject.Transform;
        rect.SetParent(parent, worldPositionStays: false);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle with its lower-left corner at screen point <paramref name="min"/> on a scale-1 canvas covering the screen.</summary>
    public static RectTransform At(string name, Transform parent, Vector2 min, Vector2 size, params Type[] components)
    {
        var rect = Rect(name, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, size, components);
        var parentMin = ((RectTransform)parent).WorldBounds().Min;
        rect.AnchoredPosition = min - parentMin;
        return rect;
    }

    public void Dispose() => Host.Dispose();
}
