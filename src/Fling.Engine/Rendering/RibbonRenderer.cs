using System.Numerics;
using Fling.Engine.Resources;

namespace Fling.Engine.Rendering;

/// <summary>
/// A renderer that draws a ribbon through points, each with a width and a colour taken at a position 0..1 along
/// the ribbon: width runs from <see cref="StartWidth"/> to <see cref="EndWidth"/>, or follows <see cref="WidthCurve"/>,
/// times <see cref="WidthMultiplier"/>; colour follows <see cref="ColorGradient"/>.
/// </summary>
public abstract class RibbonRenderer : Renderer
{
    [SerializeField] private float startWidth;
    [SerializeField] private float endWidth;
    [SerializeField] private float widthMultiplier = 1f;
    [SerializeField] private AnimationCurve? widthCurve;
    [SerializeField] private Gradient colorGradient = new();
    [SerializeField] private Texture2D? texture;

    private Vector3[] _points;
    private float[] _widths;
    private Color[] _colors;

    private protected RibbonRenderer(float startWidth, float endWidth, int capacity)
    {
        this.startWidth = startWidth;
        this.endWidth = endWidth;
        _points = new Vector3[capacity];
        _widths = new float[capacity];
        _colors = new Color[capacity];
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

    /// <summary>Width along the ribbon (0..1); null uses <see cref="StartWidth"/> to <see cref="EndWidth"/>.</summary>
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

    /// <summary>Texture stretched along the ribbon; null draws plain colour.</summary>
    public Texture2D? Texture
    {
        get => texture;
        set => texture = value;
    }

    /// <summary>Sets a two-colour gradient.</summary>
    public void SetColors(Color start, Color end) => colorGradient = Gradient.FromTo(start, end);

    /// <summary>Width of the ribbon at a position 0..1 along it.</summary>
    public float WidthAt(float t) =>
        widthCurve is null ? (startWidth + (endWidth - startWidth) * t) * widthMultiplier : widthCurve.Evaluate(t) * widthMultiplier;

    /// <summary>Makes room for <paramref name="count"/> points before they are set.</summary>
    private protected void EnsureCapacity(int count)
    {
        if (_points.Length >= count) return;
        var size = Math.Max(count, _points.Length * 2);
        Array.Resize(ref _points, size);
        Array.Resize(ref _widths, size);
        Array.Resize(ref _colors, size);
    }

    /// <summary>Sets point <paramref name="index"/> at <paramref name="t"/> (0..1) along the ribbon.</summary>
    private protected void SetPoint(int index, Vector3 position, float t)
    {
        _points[index] = position;
        _widths[index] = WidthAt(t);
        _colors[index] = colorGradient.Evaluate(t);
    }

    /// <summary>Draws the first <paramref name="count"/> points set.</summary>
    private protected void DrawRibbon(DrawList list, in SortingKey key, int count, bool loop)
    {
        list.BeginTriangles(texture, key, SharedMaterial);
        Ribbon.Add(list, _points.AsSpan(0, count), _widths.AsSpan(0, count), _colors.AsSpan(0, count), loop);
    }
}
