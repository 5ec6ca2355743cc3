namespace Fling.Engine.Rendering;

/// <summary>
/// The drawing state of one engine: its enabled cameras and renderers and its sorting layers. A backend calls
/// <see cref="BuildDrawList"/> once per drawn frame and draws the result for each camera of <see cref="CamerasInDrawOrder"/>.
/// </summary>
public sealed class RenderSystem : EngineSystem
{
    private readonly List<Renderer> _renderers = new();
    private readonly Dictionary<Renderer, int> _rendererSlots = new(ReferenceEqualityComparer.Instance);
    private readonly List<Camera> _cameras = new();
    private readonly List<Camera> _drawOrder = new();

    public SortingLayerList SortingLayers { get; } = new();

    /// <summary>The tint and vignette drawn over the world, under the interface.</summary>
    public ScreenOverlay Overlay { get; } = new();

    /// <summary>The frame's drawing, as filled by the last <see cref="BuildDrawList"/>.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>Renderers enabled on active objects, in no particular order.</summary>
    public IReadOnlyList<Renderer> Renderers => _renderers;

    /// <summary>The engine's render system, added on first use.</summary>
    public static RenderSystem For(Engine engine) => engine.GetSystem<RenderSystem>() ?? engine.AddSystem(new RenderSystem());

    /// <summary>Collects every enabled renderer's drawing into <see cref="DrawList"/> and sorts it back to front.</summary>
    public DrawList BuildDrawList()
    {
        var list = DrawList;
        list.Clear();
        for (var i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            try
            {
                renderer.RenderInto(list, SortingLayers);
            }
            catch (Exception e)
            {
                CallbackErrors.Report(renderer, "Render", e);
            }
        }
        list.Sort();
        return list;
    }

    /// <summary>Enabled cameras, lowest depth first (equal depths in the order they were enabled).</summary>
    public IReadOnlyList<Camera> CamerasInDrawOrder()
    {
        _drawOrder.Clear();
        _drawOrder.AddRange(_cameras);
        // Insertion sort: stable and allocation-free for the handful of cameras a scene has.
        for (var i = 1; i < _drawOrder.Count; i++)
        {
            var camera = _drawOrder[i];
            var j = i - 1;
            for (; j >= 0 && _drawOrder[j].Depth > camera.Depth; j--) _drawOrder[j + 1] = _drawOrder[j];
            _drawOrder[j + 1] = camera;
        }
        return _drawOrder;
    }

    internal Camera? FindMainCamera()
    {
        foreach (var camera in _cameras)
        {
            if (camera.CompareTag(Camera.MainCameraTag)) return camera;
        }
        return null;
    }

    internal void AddCamera(Camera camera)
    {
        _cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera)
    {
        _cameras.Remove(camera);
    }

    internal void AddRenderer(Renderer renderer)
    {
        if (_rendererSlots.ContainsKey(renderer)) return;
        _rendererSlots[renderer] = _renderers.Count;
        _renderers.Add(renderer);
    }

    internal void RemoveRenderer(Renderer renderer)
    {
        if (!_rendererSlots.Remove(renderer, out var slot)) return;
        var last = _renderers.Count - 1;
        if (slot != last)
        {
            _renderers[slot] = _renderers[last];
            _rendererSlots[_renderers[slot]] = slot;
        }
        _renderers.RemoveAt(last);
    }
}
