using System.Numerics;
using Fling.Engine.Diagnostics;
using Fling.Engine.Rendering;
using Fling.Engine.Tweening;

namespace Fling.Engine.UI;

/// <summary>
/// Something drawn on a canvas: a colour, whether pointer raycasts can hit it, and geometry built on request
/// into a <see cref="MeshBuilder"/> in screen pixels. Needs a <see cref="UI.RectTransform"/>.
/// </summary>
public abstract class Graphic : Behaviour, IColorTarget
{
    [SerializeField] private Color color = Color.White;
    [SerializeField] private bool raycastTarget = true;

    private readonly MeshBuilder _mesh = new();
    private bool _reportedMissingRect;

    /// <summary>The colour the geometry is tinted with (multiplied with the sprite or texture).</summary>
    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>Opacity of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => color.A;
        set => color = color.WithAlpha(value);
    }

    /// <summary>Whether pointer raycasts can hit this graphic (and so block what lies below it).</summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set => raycastTarget = value;
    }

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The nearest canvas above (or on) this object.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>Colour multiplied in by a selectable's transition (not part of <see cref="Color"/>).</summary>
    internal Color TransitionTint { get; set; } = Color.White;

    /// <summary>Opacity multiplied in by a toggle showing or hiding its check mark.</summary>
    internal float ToggleAlpha { get; set; } = 1f;

    /// <summary>
    /// Builds this graphic's geometry in screen pixels, its alpha multiplied by <paramref name="inheritedAlpha"/>
    /// (the canvas groups above it). The returned builder is reused by the next call.
    /// </summary>
    public MeshBuilder BuildMesh(float inheritedAlpha = 1f)
    {
        _mesh.Clear();
        var rectTransform = RequireRectTransform();
        if (rectTransform is null) return _mesh;
        var tinted = Multiply(color, TransitionTint);
        var drawColor = tinted.WithAlpha(tinted.A * ToggleAlpha * inheritedAlpha);
        PopulateMesh(_mesh, rectTransform.Rect, drawColor);
        var matrix = rectTransform.LocalToWorldMatrix;
        _mesh.Transform(matrix, rectTransform.LossyScale.Y);
        return _mesh;
    }

    /// <summary>True when a screen point hits this graphic (inside its rectangle; subclasses may refine).</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint) =>
        RectTransform is { } rectTransform && rectTransform.ContainsWorldPoint(screenPoint);

    /// <summary>Sizes the rectangle to the graphic's own content size.</summary>
    public virtual void SetNativeSize() { }

    /// <summary>Writes the geometry in local space: <paramref name="rect"/> is the rectangle, <paramref name="drawColor"/> the final colour.</summary>
    protected abstract void PopulateMesh(MeshBuilder mesh, Rect rect, Color drawColor);

    protected static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private RectTransform? RequireRectTransform()
    {
        if (RectTransform is { } rectTransform) return rectTransform;
        if (!_reportedMissingRect) Log.Error($"{GetType().Name} on \"{Name}\" needs a RectTransform; it draws nothing.");
        _reportedMissingRect = true;
        return null;
    }
}
