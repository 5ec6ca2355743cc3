using System.Numerics;

namespace Fling.Engine.Rendering;

/// <summary>
/// Draws a line strip through <see cref="Positions"/> (world or local space). Width runs from <see cref="RibbonRenderer.StartWidth"/>
/// to <see cref="RibbonRenderer.EndWidth"/>, or follows <see cref="RibbonRenderer.WidthCurve"/> times <see cref="RibbonRenderer.WidthMultiplier"/>; colour follows
/// <see cref="RibbonRenderer.ColorGradient"/>. Both are measured along the line's length (0 at the first point, 1 at the last).
/// </summary>
public sealed class LineRenderer : RibbonRenderer
{
    [SerializeField] private List<Vector3> positions = new();
    [SerializeField] private bool useWorldSpace = true;
    [SerializeField] private bool loop;

    public LineRenderer() : base(startWidth: 0.1f, endWidth: 0.1f, capacity: 8) { }

    /// <summary>The points of the line; change them in place or through <see cref="SetPositions"/>.</summary>
    public List<Vector3> Positions => positions;

    public int PositionCount => positions.Count;

    /// <summary>True: positions are world points. False: they move with the object's transform.</summary>
    public bool UseWorldSpace
    {
        get => useWorldSpace;
        set => useWorldSpace = value;
    }

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop
    {
        get => loop;
        set => loop = value;
    }

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        positions.Clear();
        foreach (var point in points) positions.Add(point);
    }

    public void SetPosition(int index, Vector3 position) => positions[index] = position;

    public Vector3 GetPosition(int index) => positions[index];

    protected override void Render(DrawList list, in SortingKey key)
    {
        var count = positions.Count;
        if (count < 2) return;
        EnsureCapacity(count);
        var total = 0f;
        for (var i = 1; i < count; i++) total += Vector3.Distance(PointAt(i - 1), PointAt(i));
        var along = 0f;
        for (var i = 0; i < count; i++)
        {
            if (i > 0) along += Vector3.Distance(PointAt(i - 1), PointAt(i));
            SetPoint(i, PointAt(i), total > 0 ? along / total : (float)i / (count - 1));
        }
        DrawRibbon(list, key, count, loop);
    }

    private Vector3 PointAt(int index) => useWorldSpace ? positions[index] : Vector3.Transform(positions[index], Transform.LocalToWorldMatrix);
}
