using System.Numerics;
using Fling.Engine.Diagnostics;
using Fling.Engine.Input;
using Fling.Engine.Rendering;

namespace Fling.Engine.UI;

/// <summary>
/// The root of a UI tree, or a nested part of one that sorts on its own (<see cref="OverrideSorting"/>).
/// A root canvas sizes its rectangle to its screen area (the whole screen, or the column its scaler keeps) divided
/// by its scale factor and places it so that its world space is screen pixels (origin bottom-left, y up). Canvases draw by sorting layer, then sorting order, then
/// hierarchy order. Needs a <see cref="RectTransform"/>.
/// </summary>
public sealed class Canvas : Behaviour
{
    [SerializeField] private RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    [SerializeField] private string sortingLayerName = SortingLayers.Default;
    [SerializeField] private int sortingOrder;
    [SerializeField] private bool overrideSorting;
    [SerializeField] private float scaleFactor = 1f;
    [SerializeField] private float planeDistance = 100f;
    [SerializeField] private Component? worldCamera;

    public RenderMode RenderMode
    {
        get => renderMode;
        set => renderMode = value;
    }

    public string SortingLayerName
    {
        get => sortingLayerName;
        set => sortingLayerName = string.IsNullOrEmpty(value) ? SortingLayers.Default : value;
    }

    public int SortingOrder
    {
        get => sortingOrder;
        set => sortingOrder = value;
    }

    /// <summary>A nested canvas with this set sorts by its own layer and order instead of drawing inside its parent canvas.</summary>
    public bool OverrideSorting
    {
        get => overrideSorting;
        set => overrideSorting = value;
    }

    /// <summary>The camera component that draws a screen-space-camera canvas (set by the scene).</summary>
    public Component? WorldCamera
    {
        get => worldCamera;
        set => worldCamera = value;
    }

    /// <summary>Distance in front of the camera at which a screen-space-camera canvas is drawn.</summary>
    public float PlaneDistance
    {
        get => planeDistance;
        set => planeDistance = value;
    }

    /// <summary>Screen pixels per canvas unit: from the <see cref="CanvasScaler"/> when there is one, else the set factor.</summary>
    public float ScaleFactor
    {
        get
        {
            if (!IsRootCanvas) return RootCanvas.ScaleFactor;
            if (ActiveScaler is { } scaler && GameObject.Engine is { } engine)
                return scaler.CanvasScaleFor(engine.Input.ScreenWidth, engine.Input.ScreenHeight);
            return scaleFactor;
        }
        set => scaleFactor = value;
    }

    /// <summary>
    /// The screen pixels the root canvas covers (origin bottom-left): its scaler's area, else the whole screen.
    /// Nothing of the canvas draws or is hit outside it.
    /// </summary>
    public Rect ScreenArea
    {
        get
        {
            if (!IsRootCanvas) return RootCanvas.ScreenArea;
            var (width, height) = GameObject.Engine is { } engine ? (engine.Input.ScreenWidth, engine.Input.ScreenHeight) : (1, 1);
            return ActiveScaler is { } scaler ? scaler.ScreenAreaFor(width, height) : new Rect(0, 0, width, height);
        }
    }

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The nearest enabled canvas above this one, or null for a root canvas.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var node = Transform.Parent; node is not null; node = node.Parent)
            {
                var canvas = node.GameObject.GetComponent<Canvas>();
                if (canvas is { IsActiveAndEnabled: true }) return canvas;
            }
            return null;
        }
    }

    public bool IsRootCanvas => ParentCanvas is null;

    public Canvas RootCanvas
    {
        get
        {
            var canvas = this;
            while (canvas.ParentCanvas is { } parent) canvas = parent;
            return canvas;
        }
    }

    /// <summary>The layer's place back to front (see <see cref="SortingLayers"/>).</summary>
    public int SortingLayerIndex => SortingLayers.IndexOf(sortingLayerName);

    protected override void Awake()
    {
        if (RectTransform is null) Log.Error($"Canvas on \"{Name}\" needs a RectTransform; it draws nothing.");
    }

    protected override void OnEnable()
    {
        if (GameObject.Engine is not { } engine) return;
        UIRoot.For(engine).Register(this);
        if (IsRootCanvas) FitToScreen();
    }

    protected override void OnDisable()
    {
        if (GameObject.Engine is { } engine) UIRoot.For(engine).Unregister(this);
    }

    private CanvasScaler? ActiveScaler => GetComponent<CanvasScaler>() is { IsActiveAndEnabled: true } scaler ? scaler : null;

    /// <summary>Makes a root canvas cover its screen area: its size is the area over the scale factor, its world space screen pixels.</summary>
    internal void FitToScreen()
    {
        if (RectTransform is not { } rectTransform) return;
        var scale = ScaleFactor > 0 ? ScaleFactor : 1f;
        var area = ScreenArea;
        rectTransform.AnchorMin = Vector2.Zero;
        rectTransform.AnchorMax = Vector2.Zero;
        rectTransform.Pivot = new Vector2(0.5f, 0.5f);
        rectTransform.SizeDelta = area.Size / scale;
        rectTransform.EnsureLayout();
        var parentScale = rectTransform.Parent?.LossyScale ?? Vector3.One;
        var localScale = new Vector3(scale / NonZero(parentScale.X), scale / NonZero(parentScale.Y), 1f / NonZero(parentScale.Z));
        if (rectTransform.LocalScale != localScale) rectTransform.LocalScale = localScale;
        if (rectTransform.Rotation != Quaternion.Identity) rectTransform.Rotation = Quaternion.Identity;
        var centre = new Vector3(area.Center, 0);
        if (Vector3.DistanceSquared(rectTransform.Position, centre) > 1e-6f) rectTransform.Position = centre;
        rectTransform.EnsureLayout();
    }

    private static float NonZero(float value) => value == 0 ? 1 : value;
}
