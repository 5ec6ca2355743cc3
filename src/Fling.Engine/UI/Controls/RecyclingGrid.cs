using System.Numerics;

namespace Fling.Engine.UI;

/// <summary>
/// Shows many data items in a scroll view with a few cell objects: cells are copies of <see cref="CellTemplate"/>
/// laid out in a grid on the content (rows for a vertical view, columns for a horizontal one, each holding
/// <see cref="ConstraintCount"/> cells); as the view scrolls, cells that leave it are reused for the items coming
/// in, and the fill callback gives each cell its item's index.
/// </summary>
public sealed class RecyclingGrid : Behaviour
{
    [SerializeField] private ScrollRect? scrollRect;
    [SerializeField] private RectTransform? cellTemplate;
    [SerializeField] private Vector2 cellSize = new(100f, 100f);
    [SerializeField] private Vector2 spacing;
    [SerializeField] private int constraintCount = 1;

    private readonly Dictionary<int, RectTransform> _visible = new();
    private readonly Stack<RectTransform> _pool = new();
    private readonly List<int> _leaving = new();
    private Action<GameObject, int>? _fillCell;

    public ScrollRect? ScrollRect
    {
        get => scrollRect;
        set => scrollRect = value;
    }

    public RectTransform? CellTemplate
    {
        get => cellTemplate;
        set => cellTemplate = value;
    }

    public Vector2 CellSize
    {
        get => cellSize;
        set => cellSize = value;
    }

    public Vector2 Spacing
    {
        get => spacing;
        set => spacing = value;
    }

    /// <summary>Cells per row (vertical scrolling) or per column (horizontal scrolling).</summary>
    public int ConstraintCount
    {
        get => constraintCount;
        set => constraintCount = Math.Max(1, value);
    }

    public int ItemCount { get; private set; }

    /// <summary>The cells on show by item index.</summary>
    public IReadOnlyDictionary<int, RectTransform> VisibleCells => _visible;

    /// <summary>How many cell objects were made so far (visible and pooled).</summary>
    public int CreatedCellCount { get; private set; }

    /// <summary>Shows <paramref name="count"/> items; <paramref name="fillCell"/> fills a cell for an item index.</summary>
    public void SetItems(int count, Action<GameObject, int> fillCell)
    {
        ItemCount = Math.Max(0, count);
        _fillCell = fillCell;
        SizeContent();
        Refresh();
    }

    /// <summary>Fills every visible cell again (after the data changed).</summary>
    public void Refresh()
    {
        foreach (var index in _visible.Keys.ToArray()) Release(index);
        UpdateVisibleCells();
    }

    protected override void OnEnable()
    {
        scrollRect?.OnValueChanged.AddListener(OnScrolled);
    }

    protected override void OnDisable()
    {
        scrollRect?.OnValueChanged.RemoveListener(OnScrolled);
    }

    private bool IsHorizontal => scrollRect is { Horizontal: true };

    private Vector2 Step => cellSize + spacing;

    private void OnScrolled(Vector2 normalized) => UpdateVisibleCells();

    private void SizeContent()
    {
        if (scrollRect?.Content is not { } content) return;
        var lines = (ItemCount + constraintCount - 1) / constraintCount;
        var length = lines == 0 ? 0 : lines * (IsHorizontal ? Step.X : Step.Y) - (IsHorizontal ? spacing.X : spacing.Y);
        content.SetSizeWithCurrentAnchors(IsHorizontal ? 0 : 1, length);
    }

    private void UpdateVisibleCells()
    {
        if (scrollRect?.Content is null || cellTemplate is null || _fillCell is null) return;
        var (first, last) = VisibleRange();
        _leaving.Clear();
        foreach (var index in _visible.Keys)
        {
            if (index < first || index > last) _leaving.Add(index);
        }
        foreach (var index in _leaving) Release(index);
        for (var index = first; index <= last; index++)
        {
            if (!_visible.ContainsKey(index)) Show(index);
        }
    }

    /// <summary>First and last item index whose line overlaps the view.</summary>
    private (int First, int Last) VisibleRange()
    {
        var offset = IsHorizontal ? scrollRect!.ScrollOffset.X : scrollRect!.ScrollOffset.Y;
        var view = IsHorizontal ? scrollRect.ViewSize.X : scrollRect.ViewSize.Y;
        var step = IsHorizontal ? Step.X : Step.Y;
        if (step <= 0 || ItemCount == 0) return (0, -1);
        var firstLine = Math.Max(0, (int)MathF.Floor(offset / step));
        var lastLine = (int)MathF.Floor((offset + view - 1e-3f) / step);
        return (firstLine * constraintCount, Math.Min(ItemCount - 1, (lastLine + 1) * constraintCount - 1));
    }

    private void Show(int index)
    {
        var cell = _pool.Count > 0 ? _pool.Pop() : MakeCell();
        cell.GameObject.SetActive(true);
        var line = index / constraintCount;
        var slot = index % constraintCount;
        cell.AnchorMin = new Vector2(0, 1);
        cell.AnchorMax = new Vector2(0, 1);
        cell.Pivot = new Vector2(0, 1);
        cell.SizeDelta = cellSize;
        cell.AnchoredPosition = IsHorizontal
            ? new Vector2(line * Step.X, -slot * Step.Y)
            : new Vector2(slot * Step.X, -line * Step.Y);
        _visible[index] = cell;
        _fillCell!(cell.GameObject, index);
    }

    private void Release(int index)
    {
        var cell = _visible[index];
        _visible.Remove(index);
        if (cell.IsDestroyed) return;
        cell.GameObject.SetActive(false);
        _pool.Push(cell);
    }

    private RectTransform MakeCell()
    {
        CreatedCellCount++;
        var copy = Instantiate(cellTemplate!.GameObject, scrollRect!.Content);
        return (RectTransform)copy.Transform;
    }
}
