/*
 * Builds one canvas with an image, wrapped text, a radial fill, a slider and a scroll list, then
 * measures the bytes allocated while frames run over it. The constructor makes the tree and
 * replaces the engine's input source with a SteadyPointer, whose fields RunFrames sets before each
 * step. The test runs the same frames twice: first to warm up, then between two readings of the
 * thread's allocation counter.
 */
using System.Numerics;
using Fling.Engine.Rendering;
using Fling.Engine.Resources;
using Fling.Engine.UI;

namespace Fling.Engine.Tests.UI;

/// <summary>
/// A steady UI frame as a backend runs it (engine frame, draw list, every graphic's mesh) allocates nothing once
/// warmed up: idle, and while the pointer drags a slider or a scroll view.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class UiFrameAllocationTests : IDisposable
{
    /// <summary>
    /// Both counts are three full sweeps of 40 frames, so the measured run takes up the pointer's
    /// path where the warm-up left it.
    /// </summary>
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 120;

    private readonly UiScene _scene = new();
    private readonly SteadyPointer _pointer = new();

    public UiFrameAllocationTests()
    {
        _scene.Host.Engine.Input.Source = _pointer;
        var sprite = Sprite.WholeTexture(new Texture2D("white", 4, 4, new byte[4 * 4 * 4]));
        var root = _scene.Canvas().Transform;
        Image(UiScene.At("panel", root, new(50, 700), new(900, 250)), sprite);
        AddText(UiScene.At("label", root, new(60, 710), new(400, 200)), "A label long enough to wrap over lines");
        var radial = Image(UiScene.At("radial", root, new(600, 500), new(100, 100)), sprite);
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        radial.FillAmount = 0.7f;
        AddSlider(root, sprite);
        AddScrollList(root, sprite);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The idle point is clear of all graphics. The slider covers x 100 to 400 and y 300 to 340,
    /// and the list x 600 to 900 and y 50 to 250, so the other two start inside their controls.
    /// </summary>
    public static TheoryData<string, float, float, bool> Pointers => new()
    {
        { "idle", 980, 980, false },
        { "dragging the slider", 150, 320, true },
        { "dragging the list", 700, 150, true },
    };

    [Theory]
    [MemberData(nameof(Pointers))]
    public void A_warmed_up_frame_allocates_nothing(string what, float x, float y, bool held)
    {
        // The button stays held from here into the measured run, so the press itself falls in the
        // warm-up and only the continuing drag is measured.
        RunFrames(WarmUpFrames, x, y, held);

        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(MeasuredFrames, x, y, held);
        // Taken before the assertion, because building its message allocates. The counter covers
        // this thread only.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"{what}: {allocated} bytes in {MeasuredFrames} frames");
    }

    // The pointer sweeps 40 pixels either way, so drags move every frame.
    private void RunFrames(int frames, float x, float y, bool held)
    {
        var root = _scene.Root;
        for (var frame = 0; frame < frames; frame++)
        {
            // Rises from 0 to 19, then falls from 20 to 1, so no frame repeats the last position.
            // The pointer moves up to 40 pixels in x and 20 in y.
            var sweep = frame % 40 < 20 ? frame % 20 : 20 - frame % 20;
            _pointer.Position = new Vector2(x + sweep * 2, y + sweep);
            _pointer.Held = held;
            // The step comes first so that the draw list and meshes are built from this frame's
            // drag.
            _scene.Host.Step();
            var canvases = root.BuildDrawList();
            // Indexed loops avoid the enumerator that foreach can allocate on a list seen through
            // an interface.
            for (var c = 0; c < canvases.Count; c++)
            {
                var items = canvases[c].Items;
                for (var i = 0; i < items.Count; i++) items[i].BuildMesh();
            }
        }
    }

    private static Image Image(RectTransform rect, Sprite sprite)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    private static void AddText(RectTransform rect, string value)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = 40;
        text.Alignment = TextAnchor.MiddleCenter;
    }

    private static void AddSlider(Transform root, Sprite sprite)
    {
        var track = UiScene.At("slider", root, new(100, 300), new(300, 40), typeof(Slider));
        Image(track, sprite);
        // Anchors from zero to one with no extra size make the fill start out as large as the
        // track.
        var fill = UiScene.Rect("fill", track, Vector2.Zero, Vector2.One, new(.5f, .5f), Vector2.Zero, Vector2.Zero);
        Image(fill, sprite);
        var handle = UiScene.Rect("handle", track, new(0, .5f), new(0, .5f), new(.5f, .5f), Vector2.Zero, new(40, 60));
        var slider = track.GetComponent<Slider>()!;
        slider.TargetGraphic = Image(handle, sprite);
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // An empty listener gives the change event something to call during the measured drag.
        slider.OnValueChanged.AddListener(_ => { });
    }

    private static void AddScrollList(Transform root, Sprite sprite)
    {
        var view = UiScene.At("list", root, new(600, 50), new(300, 200), typeof(Mask), typeof(ScrollRect), typeof(CanvasGroup));
        Image(view, sprite);
        view.GetComponent<CanvasGroup>()!.Alpha = 0.9f;
        // Stretched to the view's width and hung from its top edge. Five rows of 60 make 300
        // against a view height of 200, which leaves 100 to scroll.
        var content = UiScene.Rect("content", view, new(0, 1), new(1, 1), new(.5f, 1), Vector2.Zero, new(0, 5 * 60));
        for (var i = 0; i < 5; i++)
        {
            // Row i starts 60 * i below the top; a height of 54 leaves a gap of 6, and -10 makes
            // it narrower than the content.
            var row = UiScene.Rect($"row {i}", content, new(0, 1), new(1, 1), new(.5f, 1), new(0, -i * 60), new(-10, 54));
            Image(row, sprite);
            AddText(UiScene.Rect($"text {i}", row, Vector2.Zero, Vector2.One, new(.5f, .5f), Vector2.Zero, Vector2.Zero), $"Item {i + 1}");
        }
        var scroll = view.GetComponent<ScrollRect>()!;
        scroll.Content = content;
        // The view is its own viewport, so the rectangle that masks the rows also bounds the
        // scrolling.
        scroll.Viewport = view;
        scroll.Horizontal = false;
        scroll.OnValueChanged.AddListener(_ => { });
    }
}
