/*
 * Checks where anchors, pivot, position and size place a rectangle, and how the canvas scaler
 * turns screen size into canvas units. BuildDrawList runs the layout pass, so it is called after
 * the screen size changes and before scales or world bounds are read. World bounds are in screen
 * pixels, while Rect, AnchoredPosition and LocalPosition are in canvas units; the scene starts at
 * 1080 by 1920.
 */
using System.Numerics;
using Fling.Engine.Rendering;
using Fling.Engine.UI;

namespace Fling.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class LayoutTests : IDisposable
{
    private readonly UiScene _scene = new(1080, 1920);

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Size is added to the span between the anchors, so with stretched anchors it is negative for
    /// margins: 1080 - 40 = 1040 wide, centred from 20 to 1060. In the second row the anchor is
    /// (540, 960), and the offset (10, 20) puts the lower left corner at (550, 980).
    /// </summary>
    public static TheoryData<string, float[], float[]> Placements => new()
    {
        // name, anchorMin, anchorMax, pivot, position, size  ->  world min and max
        { "centre", new float[] { .5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 200, 100 }, new float[] { 440, 910, 640, 1010 } },
        { "centre offset, pivot lower-left", new float[] { .5f, .5f, .5f, .5f, 0, 0, 10, 20, 200, 100 }, new float[] { 550, 980, 750, 1080 } },
        { "top-right corner", new float[] { 1, 1, 1, 1, 1, 1, -10, -10, 100, 50 }, new float[] { 970, 1860, 1070, 1910 } },
        { "bottom-left corner", new float[] { 0, 0, 0, 0, 0, 0, 0, 0, 100, 50 }, new float[] { 0, 0, 100, 50 } },
        { "stretch with margins", new float[] { 0, 0, 1, 1, .5f, .5f, 0, 0, -40, -100 }, new float[] { 20, 50, 1060, 1870 } },
        { "stretch across the top", new float[] { 0, 1, 1, 1, .5f, 1, 0, 0, 0, 200 }, new float[] { 0, 1720, 1080, 1920 } },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_position_and_size_place_the_rectangle(string name, float[] p, float[] expected)
    {
        var canvas = _scene.Canvas(match: 0);
        var rect = UiScene.Rect(name, canvas.Transform, new(p[0], p[1]), new(p[2], p[3]), new(p[4], p[5]), new(p[6], p[7]), new(p[8], p[9]));
        _scene.Root.BuildDrawList();

        AssertBounds(rect.WorldBounds(), expected[0], expected[1], expected[2], expected[3]);
    }

    /// <summary>
    /// Match blends the width and height ratios as a geometric mean: at 0.5 on 1920 by 1080 it is
    /// the square root of 1.7778 * 0.5625, which is 1. The canvas size is the screen divided by the
    /// scale, as in 1080 / 1.7778 = 607.5.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0.5f, 1080, 1920)]
    [InlineData(1080, 1920, 0f, 1f, 1080, 1920)]
    [InlineData(1920, 1080, 1f, 0.5625f, 3413.33f, 1920)]
    [InlineData(1920, 1080, 0.5f, 1f, 1920, 1080)]
    [InlineData(1920, 1080, 0f, 1.7778f, 1080, 607.5f)]
    public void The_scaler_fits_the_reference_resolution_to_the_screen_and_follows_resizes(
        int width, int height, float match, float scale, float canvasWidth, float canvasHeight)
    {
        var canvas = _scene.Canvas(match: match);
        var panel = UiScene.Rect("panel", canvas.Transform, Vector2.Zero, Vector2.One, new(.5f, .5f), Vector2.Zero, new(-100, -100));
        var badge = UiScene.Rect("badge", canvas.Transform, Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new(100, 100));
        // A first pass at the starting size makes the second one prove that a live canvas follows
        // the change.
        _scene.Root.BuildDrawList();
        _scene.Host.Engine.Input.ScreenWidth = width;
        _scene.Host.Engine.Input.ScreenHeight = height;
        _scene.Root.BuildDrawList();

        Assert.Equal(scale, canvas.ScaleFactor, 3);
        var size = ((RectTransform)canvas.Transform).Rect.Size;
        Assert.Equal(canvasWidth, size.X, 0);
        Assert.Equal(canvasHeight, size.Y, 0);
        // The size of -100 leaves 50 units on every side, which is 50 * scale in pixels.
        AssertBounds(panel.WorldBounds(), 50 * scale, 50 * scale, width - 50 * scale, height - 50 * scale);
        AssertBounds(badge.WorldBounds(), width - 100 * scale, height - 100 * scale, width, height);
    }

    [Fact]
    public void Offsets_and_sizes_follow_the_anchors_and_a_move_through_either_position_keeps_its_place()
    {
        var canvas = _scene.Canvas(match: 0);
        var rect = UiScene.Rect("r", canvas.Transform, new(0, 0), new(1, 0), new(.5f, 0), Vector2.Zero, new(-20, 100));
        // Moving the lower left corner leaves the upper right one in place, 10 units in from the
        // right and 100 up.
        rect.OffsetMin = new Vector2(40, 10);
        Assert.Equal(new Vector2(1080 - 40 - 10, 90), rect.Rect.Size);

        // Axis 0 is the width. The result is 300 although the anchors span the canvas, so the
        // stored size becomes 300 - 1080 = -780.
        rect.SetSizeWithCurrentAnchors(0, 300);
        Assert.Equal(300, rect.Rect.Width, 3);

        rect.LocalPosition = new Vector3(0, -1200, 0);
        // LocalPosition counts from the canvas centre and AnchoredPosition from the anchor at the
        // bottom edge, 960 lower.
        Assert.Equal(new Vector2(0, -1200 + 960), rect.AnchoredPosition);
        _scene.Host.Engine.Input.ScreenHeight = 3840;
        _scene.Root.BuildDrawList();
        // The canvas is now 3840 high and its bottom edge has moved, but the distance to the
        // anchor is what is kept.
        Assert.Equal(new Vector2(0, -240), rect.AnchoredPosition);

        rect.AnchoredPosition = new Vector2(500, 0);
        Assert.Equal(new Vector3(500, -960 * 2, 0), rect.LocalPosition);
    }

    /// <summary>
    /// Compares to one decimal, since expected values are worked out from scales rounded to four
    /// places.
    /// </summary>
    private static void AssertBounds(Rect bounds, float xMin, float yMin, float xMax, float yMax)
    {
        Assert.Equal(xMin, bounds.XMin, 1);
        Assert.Equal(yMin, bounds.YMin, 1);
        Assert.Equal(xMax, bounds.XMax, 1);
        Assert.Equal(yMax, bounds.YMax, 1);
    }
}
