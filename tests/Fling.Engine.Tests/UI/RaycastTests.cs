/*
 * Checks which graphic a screen point hits and how that agrees with drawing. Each test builds a
 * small tree in a fresh UiScene, then asks the scene's UIRoot for a raycast, a draw list or both.
 * Raycast fills the shared _hits list with the topmost graphic first, while the draw list runs the
 * other way, from back to front. Trees are placed in screen pixels through UiScene.At, so the
 * expected hits follow from plain rectangle arithmetic.
 */
using System.Numerics;
using Fling.Engine.UI;

namespace Fling.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class RaycastTests : IDisposable
{
    private readonly UiScene _scene = new();
    private readonly List<UIRaycastResult> _hits = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData("plain", 250, 250, "button")]
    [InlineData("plain", 500, 500, "panel")]
    [InlineData("plain", 900, 900, null)]
    [InlineData("panel group passes raycasts", 250, 250, null)]
    [InlineData("panel group passes raycasts", 500, 500, null)]
    [InlineData("button inactive", 250, 250, "panel")]
    [InlineData("button not a target", 250, 250, "panel")]
    [InlineData("no raycaster", 250, 250, null)]
    [InlineData("masked outside", 350, 350, "panel")]
    [InlineData("masked inside", 250, 250, "button")]
    public void The_topmost_raycast_target_blocks_what_lies_below(string variant, float x, float y, string? expected)
    {
        var canvas = _scene.Canvas();
        // The panel covers 100 to 700 on both axes and the button 200 to 400. So (250, 250) lies
        // in both, (500, 500) in the panel alone and (900, 900) in neither.
        var panel = UiScene.At("panel", canvas.Transform, new(100, 100), new(600, 600), typeof(Image));
        var button = UiScene.At("button", panel, new(200, 200), new(200, 200), typeof(Image), typeof(Button));
        switch (variant)
        {
            case "panel group passes raycasts": panel.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "button inactive": button.GameObject.SetActive(false); break;
            case "button not a target": button.GetComponent<Image>()!.RaycastTarget = false; break;
            case "no raycaster": canvas.GetComponent<GraphicRaycaster>()!.Enabled = false; break;
            case "masked outside":
            case "masked inside":
                // The viewport covers 150 to 300. Keeping the world position leaves the button at
                // 200 to 400, so (350, 350) is on the button but outside the mask and falls
                // through to the panel.
                var viewport = UiScene.At("viewport", panel, new(150, 150), new(150, 150), typeof(RectMask2D));
                button.SetParent(viewport, worldPositionStays: true);
                break;
        }

        _scene.Root.Raycast(new Vector2(x, y), _hits);

        // With no hits, FirstOrDefault gives a default result whose Graphic is null, which matches
        // an expected name of null.
        Assert.Equal(expected, _hits.FirstOrDefault().Graphic?.Name);
    }

    [Theory]
    [InlineData("order", "high")]
    [InlineData("override sorting", "nested")]
    [InlineData("nested without override", "high")]
    [InlineData("siblings", "second")]
    public void Canvases_draw_and_hit_by_order_then_hierarchy(string variant, string top)
    {
        var high = _scene.Canvas("highCanvas", order: 5);
        var low = _scene.Canvas("lowCanvas", order: 1);
        UiScene.At("high", high.Transform, Vector2.Zero, new(100, 100), typeof(Image));
        var lowImage = UiScene.At("low", low.Transform, Vector2.Zero, new(100, 100), typeof(Image));
        if (variant is "override sorting" or "nested without override")
        {
            // The nested canvas sits under the low one and asks for order 10 in both variants.
            // Only with the override does that beat the high canvas's 5; without it the images
            // stay below "high".
            var nested = UiScene.At("nestedCanvas", lowImage, Vector2.Zero, new(100, 100), typeof(Canvas), typeof(GraphicRaycaster));
            nested.GetComponent<Canvas>()!.OverrideSorting = variant == "override sorting";
            nested.GetComponent<Canvas>()!.SortingOrder = 10;
            UiScene.At("nested", nested, Vector2.Zero, new(100, 100), typeof(Image));
        }
        if (variant == "siblings")
        {
            // Both go on the high canvas after "high", so the later sibling, "second", is drawn
            // last and hit first.
            UiScene.At("first", high.Transform, Vector2.Zero, new(100, 100), typeof(Image));
            UiScene.At("second", high.Transform, Vector2.Zero, new(100, 100), typeof(Image));
        }

        var drawList = _scene.Root.BuildDrawList();
        _scene.Root.Raycast(new Vector2(50, 50), _hits);

        Assert.Equal(top, drawList[^1].Items[^1].Graphic.Name);
        Assert.Equal(top, _hits[0].Graphic.Name);
        // This holds because every image covers (50, 50): the hits must then be the exact reverse
        // of the whole draw list, across canvases as well.
        Assert.Equal(drawList.SelectMany(c => c.Items).Reverse().Select(i => i.Graphic.Name), _hits.Select(h => h.Graphic.Name));
    }

    [Fact]
    public void Groups_multiply_alpha_and_masks_give_their_children_a_clip_rect()
    {
        var canvas = _scene.Canvas();
        var outer = UiScene.At("outer", canvas.Transform, new(0, 0), new(500, 500), typeof(CanvasGroup), typeof(Mask), typeof(Image));
        outer.GetComponent<CanvasGroup>()!.Alpha = 0.5f;
        // Hiding the mask's own graphic keeps its item in the list, marked not visible, and it
        // still clips its children.
        outer.GetComponent<Mask>()!.ShowMaskGraphic = false;
        var inner = UiScene.At("inner", outer, new(100, 100), new(800, 800), typeof(CanvasGroup), typeof(RawImage));
        inner.GetComponent<CanvasGroup>()!.Alpha = 0.5f;

        var items = _scene.Root.BuildDrawList()[0].Items;

        Assert.False(items[0].Visible);
        Assert.Null(items[0].ClipRect);
        // The two groups multiply, 0.5 * 0.5 = 0.25. The clip is the mask's full rectangle, 0 to
        // 500, though the inner image spans 100 to 900.
        Assert.Equal(0.25f, items[1].Alpha);
        Assert.Equal(new Fling.Engine.Rendering.Rect(0, 0, 500, 500), items[1].ClipRect);
        Assert.Equal(0.25f, items[1].BuildMesh().Vertices[0].Color.A);
    }
}
