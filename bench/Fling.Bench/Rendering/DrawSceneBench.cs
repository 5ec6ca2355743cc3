using System.Numerics;
using BenchmarkDotNet.Attributes;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Rendering;
using Fling.Engine.Resources;
using Fling.Engine.UI;

namespace Fling.Bench.Rendering;

/// <summary>
/// Headless frame cost of a busy scene: 2,000 moving sprites, 200 world texts and 100 UI images on a scaled canvas.
/// <see cref="Update"/> is the engine frame alone; <see cref="UpdateAndCollect"/> adds what a backend asks for each
/// drawn frame (the sorted world draw list and the UI draw list with every graphic's mesh). Steady state should
/// allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class DrawSceneBench
{
    private const int Sprites = 2000;
    private const int Texts = 200;
    private const int UiImages = 100;

    private Engine.Engine _engine = null!;
    private RenderSystem _render = null!;
    private UIRoot _ui = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.SetSinks();
        _engine = new Engine.Engine(new EngineOptions { Seed = 1, ScreenWidth = 1080, ScreenHeight = 1920 });
        var texture = new Texture2D("bench", 16, 16, new byte[16 * 16 * 4]);
        var sprite = Sprite.WholeTexture(texture);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Tag = Camera.MainCameraTag;
        for (var i = 0; i < Sprites; i++)
        {
            var renderer = new GameObject("Sprite").AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = i % 7;
            renderer.GameObject.AddComponent<Spinner>();
            renderer.Transform.Position = new Vector3(i % 50 * 0.2f - 5f, i / 50 * 0.2f - 4f, 0f);
        }
        for (var i = 0; i < Texts; i++)
        {
            var text = new GameObject("Text").AddComponent<TextMesh>();
            text.Text = $"Text {i}";
            text.Transform.Position = new Vector3(i % 10 - 5f, i / 10 * 0.5f - 5f, 0f);
        }
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        for (var i = 0; i < UiImages; i++)
        {
            var image = new GameObject("Image", typeof(RectTransform), typeof(Image));
            var rect = (RectTransform)image.Transform;
            rect.SetParent(canvas.Transform, worldPositionStays: false);
            rect.AnchoredPosition = new Vector2(i % 10 * 100 - 500, i / 10 * 100 - 500);
            rect.SizeDelta = new Vector2(90, 90);
            image.GetComponent<Image>()!.Sprite = sprite;
        }
        _render = RenderSystem.For(_engine);
        _ui = UIRoot.For(_engine);
        for (var i = 0; i < 10; i++) UpdateAndCollect();
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void Update() => _engine.Frame(1.0 / 60.0);

    /// <summary>The world draw list alone (2,200 renderers, sorted).</summary>
    [Benchmark]
    public int CollectWorld() => _render.BuildDrawList().Commands.Length;

    [Benchmark]
    public int UpdateAndCollect()
    {
        _engine.Frame(1.0 / 60.0);
        var commands = _render.BuildDrawList().Commands.Length;
        // Index loops, as the backend does: foreach over the interface lists would box their enumerators.
        var canvases = _ui.BuildDrawList();
        for (var c = 0; c < canvases.Count; c++)
        {
            var items = canvases[c].Items;
            for (var i = 0; i < items.Count; i++) commands += items[i].BuildMesh().TriangleCount;
        }
        return commands;
    }
}
