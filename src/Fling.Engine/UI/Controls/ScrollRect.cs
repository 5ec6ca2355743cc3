using System.Numerics;
using Fling.Engine.Rendering;

namespace Fling.Engine.UI;

/// <summary>
/// Moves its content inside the viewport by dragging, along the allowed axes, with optional inertia after release.
/// With <see cref="SnapToPages"/> a release glides (on real time) to the nearest whole page of
/// <see cref="PageSize"/> along the main axis (horizontal when allowed, else vertical). The content is expected to be
/// a direct, unscaled child of the viewport. Every movement runs the bound calls of <c>onValueChanged</c> and then
/// <see cref="OnValueChanged"/> with the normalised position.
/// </summary>
public class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler
{
    [SerializeField] private RectTransform? content;
    [SerializeField] private RectTransform? viewport;
    [SerializeField] private bool horizontal = true;
    [SerializeField] private bool vertical = true;
    [SerializeField] private MovementType movementType = MovementType.Clamped;
    [SerializeField] private bool inertia = true;
    [SerializeField] private float decelerationRate = 0.135f;
    [SerializeField] private bool snapToPages;
    [SerializeField] private float pageSize;
    [SerializeField] private float snapDuration = 0.25f;
    [SerializeField] private List<PersistentCall> onValueChanged = new();

    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private Vector2 _velocity;
    private Vector2? _notifiedPosition;
    private bool _snapping;
    private Vector2 _snapFrom;
    private Vector2 _snapTo;
    private float _snapElapsed;

    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public RectTransform? Content
    {
        get => content;
        set => content = value;
    }

    /// <summary>The visible area; its own rectangle when none is set.</summary>
    public RectTransform? Viewport
    {
        get => viewport;
        set => viewport = value;
    }

    public bool Horizontal
    {
        get => horizontal;
        set => horizontal = value;
    }

    public bool Vertical
    {
        get => vertical;
        set => vertical = value;
    }

    public MovementType MovementType
    {
        get => movementType;
        set => movementType = value;
    }

    public bool Inertia
    {
        get => inertia;
        set => inertia = value;
    }

    /// <summary>Share of the speed kept after one second of gliding.</summary>
    public float DecelerationRate
    {
        get => decelerationRate;
        set => decelerationRate = value;
    }

    public bool SnapToPages
    {
        get => snapToPages;
        set => snapToPages = value;
    }

    /// <summary>Length of one page along the main axis, in the viewport's units.</summary>
    public float PageSize
    {
        get => pageSize;
        set => pageSize = value;
    }

    /// <summary>Real seconds a snap to a page takes.</summary>
    public float SnapDuration
    {
        get => snapDuration;
        set => snapDuration = value;
    }

    /// <summary>Speed of the content in viewport units per second.</summary>
    public Vector2 Velocity => _velocity;

    public bool IsDragging => _dragging;

    /// <summary>True while gliding to a page.</summary>
    public bool IsSnapping => _snapping;

    /// <summary>How far the content has been scrolled from its start: x from the left edge, y from the top edge.</summary>
    public Vector2 ScrollOffset
    {
        get
        {
            if (!TryBounds(out var view, out var bounds)) return Vector2.Zero;
            return new Vector2(view.XMin - bounds.XMin, bounds.YMax - view.YMax);
        }
    }

    /// <summary>Size of the visible area in viewport units.</summary>
    public Vector2 ViewSize => View?.Rect.Size ?? Vector2.Zero;

    /// <summary>0 at the left or bottom end, 1 at the right or top end, per axis.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!TryBounds(out var view, out var bounds)) return Vector2.Zero;
            return new Vector2(Ratio(view.XMin - bounds.XMin, bounds.Width - view.Width),
                Ratio(view.YMin - bounds.YMin, bounds.Height - view.Height));
        }
        set
        {
            if (content is null || !TryBounds(out var view, out var bounds)) return;
            var shift = new Vector2(
                (bounds.XMin - view.XMin) + value.X * Math.Max(0, bounds.Width - view.Width),
                (bounds.YMin - view.YMin) + value.Y * Math.Max(0, bounds.Height - view.Height));
            SetContentPosition(content.AnchoredPosition - shift);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    /// <summary>Whole pages along the main axis (1 without a page size).</summary>
    public int PageCount => pageSize <= 0 ? 1 : (int)MathF.Round(MaxOffset / pageSize) + 1;

    /// <summary>The page nearest the current position, from 0.</summary>
    public int CurrentPage => pageSize <= 0 ? 0 : Math.Clamp((int)MathF.Round(MainOffset / pageSize), 0, PageCount - 1);

    private RectTransform? View => viewport ?? Transform as RectTransform;

    private float MainOffset => horizontal ? ScrollOffset.X : ScrollOffset.Y;

    private float MaxOffset
    {
        get
        {
            if (!TryBounds(out var view, out var bounds)) return 0;
            return Math.Max(0, horizontal ? bounds.Width - view.Width : bounds.Height - view.Height);
        }
    }

    /// <summary>Moves to a page (clamped to the existing ones), gliding or at once.</summary>
    public void ScrollToPage(int page, bool animate = true)
    {
        if (content is null || pageSize <= 0) return;
        var target = Math.Clamp(page, 0, PageCount - 1) * pageSize;
        var shift = MainOffset - target;
        var position = content.AnchoredPosition + (horizontal ? new Vector2(shift, 0) : new Vector2(0, -shift));
        StopMovement();
        if (!animate)
        {
            SetContentPosition(position);
            return;
        }
        _snapping = true;
        _snapFrom = content.AnchoredPosition;
        _snapTo = position;
        _snapElapsed = 0;
    }

    public void StopMovement()
    {
        _velocity = Vector2.Zero;
        _snapping = false;
    }

    public void OnPointerDown(PointerEventData eventData) => StopMovement();

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null || View is not { } view || !IsActiveAndEnabled) return;
        StopMovement();
        _dragging = true;
        _pointerStart = view.WorldToLocal(eventData.PressPosition);
        _contentStart = content.AnchoredPosition;
        _previousPosition = _contentStart;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || content is null || View is not { } view) return;
        var delta = view.WorldToLocal(eventData.Position) - _pointerStart;
        var position = _contentStart + new Vector2(horizontal ? delta.X : 0, vertical ? delta.Y : 0);
        SetContentPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (!_dragging) return;
        _dragging = false;
        if (!inertia) _velocity = Vector2.Zero;
        if (snapToPages) ScrollToPage(CurrentPage);
    }

    protected override void LateUpdate()
    {
        if (content is null) return;
        var deltaTime = Time.UnscaledDeltaTime;
        if (_dragging) TrackVelocity(deltaTime);
        else if (_snapping) AdvanceSnap(deltaTime);
        else if (inertia && _velocity != Vector2.Zero) Glide(deltaTime);
        _previousPosition = content.AnchoredPosition;
    }

    private void TrackVelocity(float deltaTime)
    {
        if (deltaTime <= 0) return;
        var current = (content!.AnchoredPosition - _previousPosition) / deltaTime;
        _velocity = Vector2.Lerp(_velocity, current, Math.Min(1f, deltaTime * 10f));
    }

    private void AdvanceSnap(float deltaTime)
    {
        _snapElapsed += deltaTime;
        var t = snapDuration <= 0 ? 1f : Math.Min(1f, _snapElapsed / snapDuration);
        var eased = 1 - MathF.Pow(1 - t, 3);
        SetContentPosition(Vector2.Lerp(_snapFrom, _snapTo, eased));
        if (t >= 1f) _snapping = false;
    }

    private void Glide(float deltaTime)
    {
        _velocity *= MathF.Pow(decelerationRate, deltaTime);
        if (_velocity.Length() < 1f) _velocity = Vector2.Zero;
        var before = content!.AnchoredPosition;
        var step = _velocity * deltaTime;
        SetContentPosition(before + new Vector2(horizontal ? step.X : 0, vertical ? step.Y : 0));
        var moved = content.AnchoredPosition - before;
        if (MathF.Abs(moved.X - step.X) > 1e-3f) _velocity.X = 0;
        if (MathF.Abs(moved.Y - step.Y) > 1e-3f) _velocity.Y = 0;
    }

    /// <summary>Places the content (clamped when so set) and reports a change of position.</summary>
    private void SetContentPosition(Vector2 position)
    {
        if (content is null) return;
        content.AnchoredPosition = position;
        if (movementType == MovementType.Clamped) content.AnchoredPosition = position + ClampShift();
        var now = content.AnchoredPosition;
        if (_notifiedPosition == now) return;
        _notifiedPosition = now;
        var normalized = NormalizedPosition;
        PersistentCalls.Invoke(this, onValueChanged, normalized);
        OnValueChanged.Invoke(normalized);
    }

    /// <summary>The move that brings the content back over the view on the scrolling axes.</summary>
    private Vector2 ClampShift()
    {
        if (!TryBounds(out var view, out var bounds)) return Vector2.Zero;
        var shift = Vector2.Zero;
        if (horizontal)
        {
            if (bounds.Width <= view.Width || bounds.XMin > view.XMin) shift.X = view.XMin - bounds.XMin;
            else if (bounds.XMax < view.XMax) shift.X = view.XMax - bounds.XMax;
        }
        if (vertical)
        {
            if (bounds.Height <= view.Height || bounds.YMax < view.YMax) shift.Y = view.YMax - bounds.YMax;
            else if (bounds.YMin > view.YMin) shift.Y = view.YMin - bounds.YMin;
        }
        return shift;
    }

    /// <summary>The view rectangle and the content's bounds, both in the viewport's local space.</summary>
    private bool TryBounds(out Rect view, out Rect bounds)
    {
        view = default;
        bounds = default;
        if (content is null || View is not { } viewTransform) return false;
        view = viewTransform.Rect;
        Span<Vector3> corners = stackalloc Vector3[4];
        content.GetWorldCorners(corners);
        Span<Vector2> local = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++) local[i] = viewTransform.WorldToLocal(new Vector2(corners[i].X, corners[i].Y));
        bounds = Rect.Bounding(local);
        return true;
    }

    private static float Ratio(float part, float whole) => whole <= 0 ? 0 : part / whole;
}
