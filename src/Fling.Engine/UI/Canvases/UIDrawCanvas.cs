namespace Fling.Engine.UI;

/// <summary>A root canvas or a nested canvas that overrides sorting, with its graphics in drawing order (back to front).</summary>
public sealed class UIDrawCanvas
{
    private readonly List<UIDrawItem> _items = new();

    internal UIDrawCanvas() { }

    public Canvas Canvas { get; private set; } = null!;

    /// <summary>The render mode of the root canvas it belongs to.</summary>
    public RenderMode RenderMode { get; private set; }

    public int SortingLayerIndex { get; private set; }

    public int SortingOrder { get; private set; }

    public IReadOnlyList<UIDrawItem> Items => _items;

    /// <summary>Position in hierarchy order; breaks ties between equal layers and orders.</summary>
    internal int Sequence { get; private set; }

    internal void Reset(Canvas canvas, int sequence)
    {
        Canvas = canvas;
        RenderMode = canvas.RootCanvas.RenderMode;
        SortingLayerIndex = canvas.SortingLayerIndex;
        SortingOrder = canvas.SortingOrder;
        Sequence = sequence;
        _items.Clear();
    }

    internal void Add(UIDrawItem item) => _items.Add(item);

    /// <summary>Camera canvases first, overlay canvases last; then layer, order and hierarchy.</summary>
    internal static int CompareForDrawing(UIDrawCanvas a, UIDrawCanvas b)
    {
        var byMode = (a.RenderMode == RenderMode.ScreenSpaceOverlay).CompareTo(b.RenderMode == RenderMode.ScreenSpaceOverlay);
        if (byMode != 0) return byMode;
        var byLayer = a.SortingLayerIndex.CompareTo(b.SortingLayerIndex);
        if (byLayer != 0) return byLayer;
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }
}
