/*
 * Checks how CanvasScaler picks its scale from the two screen-to-reference ratios, and how
 * KeepReferenceAspect limits layout, drawing and hits to a centred column. ColumnCanvas builds
 * such a canvas, Resize changes the screen size and runs a layout pass, and HitAt names the
 * graphic found at a point. Resize has to come before bounds, clips or hits are read, since they
 * follow the last pass.
 */
using System.Numerics;
using Fling.Engine.Rendering;
using Fling.Engine.UI;

namespace Fling.Engine.Tests.UI;

/// <summary>A canvas that fits the portrait reference by the smaller ratio and keeps to its column on wider screens.</summary>
[Collection(EngineCollection.Name)]
public sealed class CanvasColumnTests : IDisposable
{
    private readonly UiScene _scene = new();
    private readonly List<UIRaycastResult> _hits = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The reference is 1080 by 1920, so a 540 by 1200 screen has the ratios 0.5 and 0.625: Expand
    /// takes the first and Shrink the second.
    /// </summary>
    [Theory]
    [InlineData(ScreenMatchMode.Expand, 1920, 1080, 0.5625f)]
    [InlineData(ScreenMatchMode.Expand, 540, 1200, 0.5f)]
    [InlineData(ScreenMatchMode.Shrink, 1920, 1080, 1.7778f)]
    [InlineData(ScreenMatchMode.Shrink, 540, 1200, 0.625f)]
    public void Expand_scales_by_the_smaller_ratio_and_shrink_by_the_larger(ScreenMatchMode mode, int width, int height, float scale)
    {
        var scaler = new GameObject("scaler", typeof(CanvasScaler)).GetComponent<CanvasScaler>()!;
        scaler.ScreenMatchMode = mode;

        Assert.Equal(scale, scaler.ScaleFactorFor(width, height), 3);
    }

    /// <summary>
    /// At 1280 by 720 the scale is 720 / 1920 = 0.375, so the column is 1080 * 0.375 = 405 pixels
    /// wide and starts at 437, the whole pixel below 437.5. A 540 by 1200 screen is narrower than
    /// the reference shape, so it is used in full and the canvas grows to 1200 / 0.5 = 2400 units.
    /// </summary>
    [Theory]
    // screen, then the column's left edge and width in pixels, and the canvas height in reference units
    [InlineData(540, 960, 0, 540, 1920)]
    [InlineData(540, 1200, 0, 540, 2400)]
    [InlineData(600, 960, 30, 540, 1920)]
    [InlineData(480, 640, 60, 360, 1920)]
    [InlineData(1280, 720, 437, 405, 1920)]
    [InlineData(800, 600, 231, 337, 1920)]
    [InlineData(3840, 2160, 1312, 1215, 1920)]
    public void A_wide_screen_gets_a_centred_column_of_the_reference_shape_and_only_it_draws_and_is_hit(
        int width, int height, float columnLeft, float columnWidth, float canvasHeight)
    {
        var canvas = ColumnCanvas();
        var backdrop = UiScene.Rect("backdrop", canvas.Transform, Vector2.Zero, Vector2.One, new(.5f, .5f), Vector2.Zero, Vector2.Zero, typeof(Image));
        // A panel parked just off the right edge of the reference, as slide-in panels wait.
        var parked = UiScene.Rect("parked", canvas.Transform, new(1, 0), new(1, 1), Vector2.Zero, Vector2.Zero, new(600, 0), typeof(Image));
        Resize(width, height);

        var items = _scene.Root.BuildDrawList().Single().Items;

        Assert.Equal(canvasHeight, ((RectTransform)canvas.Transform).Rect.Height, 0);
        // The column is cut to whole pixels, so its width in units can fall short of 1080: 337 /
        // 0.3125 = 1078.4 at 800 by 600.
        Assert.InRange(((RectTransform)canvas.Transform).Rect.Width, 1077, 1080);
        var bounds = backdrop.WorldBounds();
        Assert.Equal(columnLeft, bounds.XMin, 1);
        Assert.Equal(columnWidth, bounds.Width, 1);
        var parkedClip = items.Single(item => item.Graphic.Name == "parked").ClipRect;
        // Without a clip the panel must start past the right edge of the screen; with one, the
        // clip must leave none of its width.
        Assert.True(parkedClip is null ? parked.WorldBounds().XMin >= width : parkedClip.Value.Intersect(parked.WorldBounds()).Width == 0,
            "the parked panel shows");
        Assert.Equal("backdrop", HitAt(columnLeft + 1, height / 2f));
        Assert.Equal("backdrop", HitAt(columnLeft + columnWidth - 1, height / 2f));
        // The outside points are probed just where there is screen beside the column; at 540 wide
        // both probes are skipped.
        if (columnLeft > 1) Assert.Null(HitAt(columnLeft - 1, height / 2f));
        if (columnLeft + columnWidth < width - 1) Assert.Null(HitAt(columnLeft + columnWidth + 1, height / 2f));
    }

    [Fact]
    public void The_column_follows_a_resize_and_a_canvas_without_it_keeps_the_whole_screen()
    {
        var column = ColumnCanvas();
        var whole = _scene.Canvas("whole", match: 0.5f);
        // The second size must replace the first: 768 / 1920 = 0.4 gives 1080 * 0.4 = 432 pixels,
        // starting at (1024 - 432) / 2 = 296.
        Resize(1280, 720);
        Resize(1024, 768);

        Assert.Equal(new Rect(296, 0, 432, 768), column.ScreenArea);
        Assert.Equal(new Rect(0, 0, 1024, 768), whole.ScreenArea);
        Assert.Null(_scene.Root.BuildDrawList().Single(entry => entry.Canvas == whole).Items.FirstOrDefault().ClipRect);
    }

    private Canvas ColumnCanvas()
    {
        var canvas = _scene.Canvas("column");
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        scaler.KeepReferenceAspect = true;
        return canvas;
    }

    /// <summary>
    /// The canvases take up the new size during BuildDrawList, so it is called here although its
    /// result is dropped.
    /// </summary>
    private void Resize(int width, int height)
    {
        _scene.Host.Engine.Input.ScreenWidth = width;
        _scene.Host.Engine.Input.ScreenHeight = height;
        _scene.Root.BuildDrawList();
    }

    /// <summary>
    /// Null means that nothing was hit, because FirstOrDefault then gives a default result with no
    /// Graphic.
    /// </summary>
    private string? HitAt(float x, float y)
    {
        _scene.Root.Raycast(new Vector2(x, y), _hits);
        return _hits.FirstOrDefault().Graphic?.Name;
    }
}
