using System.Numerics;
using Fling.Engine.Rendering;
using Fling.Engine.Tweening;

namespace Fling.Engine.UI;

/// <summary>
/// A transform that places a rectangle inside its parent's rectangle: the anchors mark a region of the parent
/// (0..1 per axis), the pivot a point of the own rectangle (0..1), the anchored position the pivot's offset from
/// the anchor reference point and the size delta how much larger than the anchor region the rectangle is.
/// Layout is computed on demand from the parent's rectangle and cached until an input changes; moving the
/// object through the plain transform (local position) updates the anchored position to match.
/// </summary>
public class RectTransform : Transform, IAnchoredTarget
{
    [SerializeField] private Vector2 anchorMin = new(0.5f, 0.5f);
    [SerializeField] private Vector2 anchorMax = new(0.5f, 0.5f);
    [SerializeField] private Vector2 pivot = new(0.5f, 0.5f);
    [SerializeField] private Vector2 anchoredPosition;
    [SerializeField] private Vector2 sizeDelta = new(100f, 100f);

    private LayoutInputs _applied;
    private Vector3 _appliedLocalPosition;
    private bool _hasLayout;
    private Rect _rect;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => anchorMin = value;
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => anchorMax = value;
    }

    /// <summary>The point of the rectangle that sits at the anchored position, and that rotation and scale turn about.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => pivot = value;
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            EnsureLayout();
            return anchoredPosition;
        }
        set
        {
            EnsureLayout();
            anchoredPosition = value;
            // Apply at once, so that the local position (which tweens read) shows the new place.
            EnsureLayout();
        }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => sizeDelta = value;
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var offset = value - OffsetMin;
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - OffsetMax;
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
        }
    }

    /// <summary>The rectangle in this transform's local space (the pivot at the origin).</summary>
    public Rect Rect
    {
        get
        {
            EnsureLayout();
            return _rect;
        }
    }

    /// <summary>Sets the size along one axis (0 = x, 1 = y) keeping the anchors, as a size delta relative to them.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRect().Size;
        if (axis == 0) sizeDelta.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else sizeDelta.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
    }

    /// <summary>Corners in world space (screen pixels under a screen-space canvas): lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var rect = Rect;
        var matrix = LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(rect.XMin, rect.YMin, 0), matrix);
        corners[1] = Vector3.Transform(new Vector3(rect.XMin, rect.YMax, 0), matrix);
        corners[2] = Vector3.Transform(new Vector3(rect.XMax, rect.YMax, 0), matrix);
        corners[3] = Vector3.Transform(new Vector3(rect.XMax, rect.YMin, 0), matrix);
    }

    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>The screen-aligned bounds of the world corners.</summary>
    public Rect WorldBounds()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        GetWorldCorners(corners);
        Span<Vector2> flat = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++) flat[i] = new Vector2(corners[i].X, corners[i].Y);
        return Rect.Bounding(flat);
    }

    /// <summary>A world point in this rectangle's local plane.</summary>
    public Vector2 WorldToLocal(Vector2 worldPoint)
    {
        var local = InverseTransformPoint(new Vector3(worldPoint, 0));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>True when a world point (screen pixels) lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 worldPoint) => Rect.Contains(WorldToLocal(worldPoint));

    /// <summary>Brings the local position and rectangle up to date with the anchors, size and the parent's rectangle.</summary>
    public void EnsureLayout()
    {
        var parentRect = ParentRect();
        var inputs = new LayoutInputs(anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, parentRect);
        var local = LocalPosition;
        if (_hasLayout && inputs == _applied && local == _appliedLocalPosition) return;
        if (_hasLayout && local != _appliedLocalPosition && anchoredPosition == _applied.AnchoredPosition)
        {
            // Moved through the plain transform (code, a tween, a copy): keep that place.
            anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference(parentRect);
            inputs = inputs with { AnchoredPosition = anchoredPosition };
        }
        var size = (anchorMax - anchorMin) * parentRect.Size + sizeDelta;
        _rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var position = AnchorReference(parentRect) + anchoredPosition;
        _appliedLocalPosition = new Vector3(position, local.Z);
        _applied = inputs;
        _hasLayout = true;
        if (_appliedLocalPosition != local) LocalPosition = _appliedLocalPosition;
    }

    private Vector2 AnchorReference(Rect parentRect)
    {
        var min = parentRect.Min + anchorMin * parentRect.Size;
        var max = parentRect.Min + anchorMax * parentRect.Size;
        return min + (max - min) * pivot;
    }

    private Rect ParentRect() => Parent is RectTransform parent ? parent.Rect : default;

    private readonly record struct LayoutInputs(
        Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 AnchoredPosition, Vector2 SizeDelta, Rect ParentRect);
}
