using System.Numerics;
using Fling.Engine.Resources;

namespace Fling.Engine.Rendering;

/// <summary>
/// Draws a line strip through <see cref="Positions"/> (world or local space). Width runs from <see cref="StartWidth"/>
/// to <see cref="EndWidth"/>, or follows <see cref="WidthCurve"/> times <see cref="WidthMultiplier"/>; colour follows
/// <see cref="ColorGradient"/>. Both are measured along the line's length (0 at the first point, 1 at the last).
/// </summary>
public sealed class LineRenderer : Renderer
{
    [SerializeField] private List<Vector3> positions = new();
    [SerializeField] private bool useWorldSpace = true;
    [SerializeField] private bool loop;
    [SerializeField] private float startWidth = 0.1f;
    [SerializeField] private float endWidth = 0.1f;
    [SerializeField] private float widthMultiplier = 1f;
    [SerializeField] private AnimationCurve? widthCurve;
    [SerializeField] private Gradient colorGradient = new();
    [SerializeField] private Texture2D? texture;

    private Vector3[] _points = new Vector3[8];
    private float[] _widths = new float[8];
    private Color[] _colors = new Color[8];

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

    public float StartWidth
    {
        get => startWidth;
        set => startWidth = value;
    }

    public float EndWidth
    {
        get => endWidth;
        set => endWidth = value;
    }

    public float WidthMultiplier
    {
        get => widthMultiplier;
        set => widthMultiplier = value;
    }

    /// <summary>Width along the line (0..1); null uses <see cref="StartWidth"/> to <see cref="EndWidth"/>.</summary>
    public AnimationCurve? WidthCurve
    {
        get => widthCurve;
        set => widthCurve = value;
    }

    public Gradient ColorGradient
    {
        get => colorGradient;
        set => colorGradient = value ?? new Gradient();
    }

    /// <summary>Sets a two-colour gradient.</summary>
    public void SetColors(Color start, Color end) => colorGradient = Gradient.FromTo(start, end);

    /// <summary>Texture stretched along the line; null draws plain colour.</summary>
    public Texture2D? Texture
    {
        get => texture;
        set => texture = value;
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
        var matrix = Transform.LocalToWorldMatrix;
        var total = 0f;
        for (var i = 0; i < count; i++)
        {
            _points[i] = useWorldSpace ? positions[i] : Vector3.Transform(positions[i], matrix);
            if (i > 0) total += Vector3.Distance(_points[i - 1], _points[i]);
            _widths[i] = total; // distance so far; turned into width below
        }
        for (var i = 0; i < count; i++)
        {
            var t = total > 0 ? _widths[i] / total : (float)i / (count - 1);
            _widths[i] = WidthAt(t);
            _colors[i] = colorGradient.Evaluate(t);
        }
        list.BeginTriangles(texture, key, SharedMaterial);
        Ribbon.Add(list, _points.AsSpan(0, count), _widths.AsSpan(0, count), _colors.AsSpan(0, count), loop);
    }

    private float WidthAt(float t) =>
        widthCurve is null ? (startWidth + (endWidth - startWidth) * t) * widthMultiplier : widthCurve.Evaluate(t) * widthMultiplier;

    private void EnsureCapacity(int count)
    {
        if (_points.Length >= count) return;
        var size = Math.Max(count, _points.Length * 2);
        Array.Resize(ref _points, size);
        Array.Resize(ref _widths, size);
        Array.Resize(ref _colors, size);
    }
}
