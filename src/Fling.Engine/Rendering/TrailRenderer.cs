using System.Numerics;

namespace Fling.Engine.Rendering;

/// <summary>
/// Leaves a trail behind its moving object: after each frame's LateUpdate it records the object's world position
/// (when it moved at least <see cref="MinVertexDistance"/>), and each point lives <see cref="Time"/> seconds of game time.
/// Width and colour follow the point's age: 0 at the object, 1 when it expires.
/// </summary>
public sealed class TrailRenderer : RibbonRenderer
{
    [SerializeField] private float time = 1f;
    [SerializeField] private float minVertexDistance = 0.1f;
    [SerializeField] private bool emitting = true;

    private readonly List<TrailPoint> _trail = new();

    public TrailRenderer() : base(startWidth: 0.2f, endWidth: 0f, capacity: 16) { }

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

    /// <summary>While false no new points are recorded; the existing ones age away.</summary>
    public bool Emitting
    {
        get => emitting;
        set => emitting = value;
    }

    /// <summary>Recorded points still alive, oldest first.</summary>
    public int PositionCount => _trail.Count;

    public Vector3 GetPosition(int index) => _trail[index].Position;

    /// <summary>Age of a recorded point in seconds.</summary>
    public float GetAge(int index) => (float)(Now - _trail[index].BirthTime);

    /// <summary>Forgets every point at once.</summary>
    public void Clear() => _trail.Clear();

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
        for (var i = 0; i < _trail.Count; i++) SetPoint(i, _trail[i].Position, Math.Clamp((float)((now - _trail[i].BirthTime) / time), 0f, 1f));
        if (head == 1) SetPoint(count - 1, Transform.Position, 0f);
        DrawRibbon(list, key, count, loop: false);
    }

    private void DropExpired(double now)
    {
        var expired = 0;
        while (expired < _trail.Count && now - _trail[expired].BirthTime >= time) expired++;
        if (expired > 0) _trail.RemoveRange(0, expired);
    }

    private readonly record struct TrailPoint(Vector3 Position, double BirthTime);
}
