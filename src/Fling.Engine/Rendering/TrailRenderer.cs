using System.Numerics;
using Fling.Engine.Resources;

namespace Fling.Engine.Rendering;

/// <summary>
/// Leaves a trail behind its moving object: after each frame's LateUpdate it records the object's world position
/// (when it moved at least <see cref="MinVertexDistance"/>), and each point lives <see cref="Time"/> seconds of game time.
/// Width and colour follow the point's age: 0 at the object, 1 when it expires.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    [SerializeField] private float time = 1f;
    [SerializeField] private float minVertexDistance = 0.1f;
    [SerializeField] private float startWidth = 0.2f;
    [SerializeField] private float endWidth;
    [SerializeField] private float widthMultiplier = 1f;
    [SerializeField] private AnimationCurve? widthCurve;
    [SerializeField] private Gradient colorGradient = new();
    [SerializeField] private bool emitting = true;
    [SerializeField] private Texture2D? texture;

    private readonly List<TrailPoint> _trail = new();
    private Vector3[] _points = new Vector3[16];
    private float[] _widths = new float[16];
    private Color[] _colors = new Color[16];

    /// <summary>Seconds of game time each point lives.</summary>
    public float Time
    {
        get => time;
        set => time = Math.Max(0f, value);
    }

    /// <summary>Least distance the object must move before a new point is recorded.</summary>
    public float MinVertexDistance
    {
        get => minVertexDistance;
        set => minVertexDistance = Math.Max(0f, value);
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

    /// <summary>Width over age (0..1); null uses <see cref="StartWidth"/> to <see cref="EndWidth"/>.</summary>
    public AnimationCurve? WidthCurve
    {
        get => widthCurve;
        set => widthCurve = value;
    }

    /// <summary>Colour over age (0 at the object, 1 at expiry).</summary>
    public Gradient ColorGradient
    {
        get => colorGradient;
        set => colorGradient = value ?? new Gradient();
    }

    /// <summary>While false no new points are recorded; the existing ones age away.</summary>
    public bool Emitting
    {
        get => emitting;
        set => emitting = value;
    }

    public Texture2D? Texture
    {
        get => texture;
        set => texture = value;
    }

    /// <summary>Recorded points still alive, oldest first.</summary>
    public int PositionCount => _trail.Count;

    public Vector3 GetPosition(int index) => _trail[index].Position;

    /// <summary>Age of a recorded point in seconds.</summary>
    public float GetAge(int index) => (float)(Now - _trail[index].BirthTime);

    /// <summary>Forgets every point at once.</summary>
    public void Clear() => _trail.Clear();

    /// <summary>Width of the trail at a normalised age.</summary>
    public float WidthAt(float age01) =>
        widthCurve is null ? (startWidth + (endWidth - startWidth) * age01) * widthMultiplier : widthCurve.Evaluate(age01) * widthMultiplier;

    private double Now => GameObject.Engine?.Clock.GameTime ?? 0;

    protected override void OnEnable() => Clear();

    protected override void LateUpdate()
    {
        var now = Now;
        DropExpired(now);
        if (!emitting) return;
        var position = Transform.Position;
        if (_trail.Count == 0 || Vector3.DistanceSquared(_trail[^1].Position, position) >= minVertexDistance * minVertexDistance)
            _trail.Add(new TrailPoint(position, now));
    }

    protected override void Render(DrawList list, in SortingKey key)
    {
        var now = Now;
        // The object's own position leads the trail, unless the newest point is already there.
        var head = emitting && (_trail.Count == 0 || _trail[^1].Position != Transform.Position) ? 1 : 0;
        var count = _trail.Count + head;
        if (count < 2 || time <= 0) return;
        EnsureCapacity(count);
        for (var i = 0; i < _trail.Count; i++) SetPoint(i, _trail[i].Position, (float)((now - _trail[i].BirthTime) / time));
        if (head == 1) SetPoint(count - 1, Transform.Position, 0f);
        list.BeginTriangles(texture, key, SharedMaterial);
        Ribbon.Add(list, _points.AsSpan(0, count), _widths.AsSpan(0, count), _colors.AsSpan(0, count), false);
    }

    private void SetPoint(int index, Vector3 position, float age01)
    {
        age01 = Math.Clamp(age01, 0f, 1f);
        _points[index] = position;
        _widths[index] = WidthAt(age01);
        _colors[index] = colorGradient.Evaluate(age01);
    }

    private void DropExpired(double now)
    {
        var expired = 0;
        while (expired < _trail.Count && now - _trail[expired].BirthTime >= time) expired++;
        if (expired > 0) _trail.RemoveRange(0, expired);
    }

    private void EnsureCapacity(int count)
    {
        if (_points.Length >= count) return;
        var size = Math.Max(count, _points.Length * 2);
        Array.Resize(ref _points, size);
        Array.Resize(ref _widths, size);
        Array.Resize(ref _colors, size);
    }

    private readonly record struct TrailPoint(Vector3 Position, double BirthTime);
}
