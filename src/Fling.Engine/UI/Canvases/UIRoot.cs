using System.Numerics;
using System.Runtime.CompilerServices;
using Fling.Engine.Rendering;

namespace Fling.Engine.UI;

/// <summary>
/// The UI of one engine: its enabled canvases, the font metrics text is laid out with, the drawing list the
/// backend draws from and the raycasts the event system hits with. Walking the canvases also brings every
/// rectangle's layout up to date.
/// </summary>
public sealed class UIRoot
{
    private static readonly ConditionalWeakTable<Engine, UIRoot> Roots = new();

    private readonly Engine _engine;
    private readonly List<Canvas> _canvases = new();
    private readonly List<UIDrawCanvas> _drawList = new();
    private readonly List<UIDrawCanvas> _spareDrawCanvases = new();
    private readonly List<Canvas> _rootCanvases = new();
    private static readonly Comparison<Canvas> ByHierarchyOrder = (a, b) => CompareHierarchyOrder(a.Transform, b.Transform);

    private UIRoot(Engine engine) => _engine = engine;

    public static UIRoot For(Engine engine) => Roots.GetValue(engine, static e => new UIRoot(e));

    /// <summary>Measures text for layout; the drawing backend sets its real fonts' metrics here.</summary>
    public IFontMetrics FontMetrics { get; set; } = FallbackFontMetrics.Instance;

    /// <summary>Every enabled canvas, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>
    /// Lays out every canvas for the current screen size and lists them in drawing order (back to front), each with
    /// its graphics back to front. The list and its items are reused by the next call.
    /// </summary>
    public IReadOnlyList<UIDrawCanvas> BuildDrawList()
    {
        _spareDrawCanvases.AddRange(_drawList);
        _drawList.Clear();
        foreach (var root in RootCanvasesInHierarchyOrder())
        {
            root.FitToScreen();
            var entry = NewEntry(root);
            Walk(root.Transform, entry, WalkState.Within(ColumnClip(root)), isEntryRoot: true);
        }
        _drawList.Sort(UIDrawCanvas.CompareForDrawing);
        return _drawList;
    }

    /// <summary>Every hittable graphic under a screen point, topmost first, into <paramref name="results"/> (cleared first).</summary>
    public void Raycast(Vector2 screenPoint, List<UIRaycastResult> results)
    {
        results.Clear();
        var drawList = BuildDrawList();
        for (var c = drawList.Count - 1; c >= 0; c--)
        {
            var items = drawList[c].Items;
            for (var i = items.Count - 1; i >= 0; i--)
            {
                var item = items[i];
                if (!item.Raycastable) continue;
                if (item.ClipRect is { } clip && !clip.Contains(screenPoint)) continue;
                if (!item.Graphic.IsRaycastLocationValid(screenPoint)) continue;
                results.Add(new UIRaycastResult(item.Graphic, drawList[c].Canvas, screenPoint));
            }
        }
    }

    /// <summary>The clip of a canvas kept to a part of the screen; null when it covers all of it.</summary>
    private Rect? ColumnClip(Canvas root)
    {
        var area = root.ScreenArea;
        var coversScreen = area.Width >= _engine.Input.ScreenWidth && area.Height >= _engine.Input.ScreenHeight;
        return coversScreen ? null : area;
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    private List<Canvas> RootCanvasesInHierarchyOrder()
    {
        _rootCanvases.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.IsRootCanvas && canvas.RectTransform is not null) _rootCanvases.Add(canvas);
        }
        _rootCanvases.Sort(ByHierarchyOrder);
        return _rootCanvases;
    }

    private UIDrawCanvas NewEntry(Canvas canvas)
    {
        UIDrawCanvas entry;
        if (_spareDrawCanvases.Count > 0)
        {
            entry = _spareDrawCanvases[^1];
            _spareDrawCanvases.RemoveAt(_spareDrawCanvases.Count - 1);
        }
        else entry = new UIDrawCanvas();
        entry.Reset(canvas, _drawList.Count);
        _drawList.Add(entry);
        return entry;
    }

    private void Walk(Transform node, UIDrawCanvas entry, WalkState state, bool isEntryRoot)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveInHierarchy) return;
        if (node is RectTransform rectTransform) rectTransform.EnsureLayout();
        var parts = NodeParts.Of(gameObject);
        state = state.Under(parts.Groups);
        if (parts.Canvas is { } canvas)
        {
            if (!isEntryRoot && canvas.OverrideSorting)
            {
                Walk(node, NewEntry(canvas), state, isEntryRoot: true);
                return;
            }
            state = state with { RaycasterOn = parts.HasRaycaster };
        }
        if (parts.Graphic is { } graphic)
        {
            var raycastable = graphic.RaycastTarget && state.BlocksRaycasts && state.RaycasterOn;
            entry.Add(new UIDrawItem(graphic, state.Clip, state.Alpha, !parts.HidesOwnGraphic, raycastable));
        }
        if (parts.Clips && node is RectTransform clipping)
        {
            var bounds = clipping.WorldBounds();
            state = state with { Clip = state.Clip is { } outer ? outer.Intersect(bounds) : bounds };
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i], entry, state, isEntryRoot: false);
    }

    /// <summary>Orders two transforms as a depth-first walk of the scene meets them (an ancestor first).</summary>
    private static int CompareHierarchyOrder(Transform a, Transform b)
    {
        var depthA = DepthOf(a);
        var depthB = DepthOf(b);
        var deeper = depthA.CompareTo(depthB);
        for (; depthA > depthB; depthA--) a = a.Parent!;
        for (; depthB > depthA; depthB--) b = b.Parent!;
        if (a == b) return deeper;
        while (a.Parent != b.Parent)
        {
            a = a.Parent!;
            b = b.Parent!;
        }
        return a.SiblingIndex.CompareTo(b.SiblingIndex);
    }

    private static int DepthOf(Transform transform)
    {
        var depth = 0;
        for (var node = transform.Parent; node is not null; node = node.Parent) depth++;
        return depth;
    }

    /// <summary>What the groups and masks above a node pass down to it.</summary>
    private readonly record struct WalkState(Rect? Clip, float Alpha, bool BlocksRaycasts, bool RaycasterOn)
    {
        public static WalkState Within(Rect? clip) => new(clip, 1f, true, false);

        public WalkState Under(CanvasGroup? group)
        {
            if (group is null) return this;
            return group.IgnoreParentGroups
                ? this with { Alpha = group.Alpha, BlocksRaycasts = group.BlocksRaycasts }
                : this with { Alpha = Alpha * group.Alpha, BlocksRaycasts = BlocksRaycasts && group.BlocksRaycasts };
        }
    }

    /// <summary>The UI components of one object that the walk cares about (enabled ones only).</summary>
    private readonly record struct NodeParts(CanvasGroup? Groups, Canvas? Canvas, bool HasRaycaster, Graphic? Graphic, bool Clips, bool HidesOwnGraphic)
    {
        public static NodeParts Of(GameObject gameObject)
        {
            var parts = new NodeParts();
            var components = gameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component is not Behaviour { IsActiveAndEnabled: true }) continue;
                parts = component switch
                {
                    CanvasGroup group => parts with { Groups = group },
                    Canvas canvas => parts with { Canvas = canvas },
                    GraphicRaycaster => parts with { HasRaycaster = true },
                    Graphic graphic when parts.Graphic is null => parts with { Graphic = graphic },
                    Mask mask => parts with { Clips = true, HidesOwnGraphic = !mask.ShowMaskGraphic },
                    RectMask2D => parts with { Clips = true },
                    _ => parts,
                };
            }
            return parts;
        }
    }
}
