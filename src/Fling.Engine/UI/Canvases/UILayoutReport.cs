using System.Text;
using Fling.Engine.Rendering;

namespace Fling.Engine.UI;

/// <summary>What the UI shows this frame, graphic by graphic, for checking a window's layout from outside.</summary>
public static class UILayoutReport
{
    // Below this a graphic is faded out: not shown, whatever its rectangle.
    private const float MinimumAlpha = 0.01f;

    /// <summary>Every graphic that puts visible pixels on the screen, in drawing order.</summary>
    public static List<UILayoutEntry> Build(UIRoot root, int screenWidth, int screenHeight)
    {
        var screen = new Rect(0, 0, screenWidth, screenHeight);
        var entries = new List<UILayoutEntry>();
        foreach (var canvas in root.BuildDrawList())
        {
            foreach (var item in canvas.Items)
            {
                var graphic = item.Graphic;
                if (!item.Visible || item.Alpha * graphic.Color.A < MinimumAlpha || graphic.RectTransform is not { } rect) continue;
                if (graphic is Text { Value.Length: 0 }) continue;
                var bounds = rect.WorldBounds();
                var shown = bounds.Intersect(item.ClipRect ?? screen).Intersect(screen);
                if (shown.Width <= 0 || shown.Height <= 0) continue;
                var control = graphic.GetComponent<Selectable>() is { IsActiveAndEnabled: true };
                entries.Add(new UILayoutEntry(PathOf(rect), graphic.GetType().Name, control, bounds, shown));
            }
        }
        return entries;
    }

    private static string PathOf(Transform transform)
    {
        var path = new StringBuilder(transform.GameObject.Name);
        for (var node = transform.Parent; node is not null; node = node.Parent) path.Insert(0, node.GameObject.Name + "/");
        return path.ToString();
    }
}
