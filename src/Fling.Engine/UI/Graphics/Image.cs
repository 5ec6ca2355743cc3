using System.Numerics;
using Fling.Engine.Rendering;
using Fling.Engine.Resources;
using Fling.Engine.Tweening;

namespace Fling.Engine.UI;

/// <summary>
/// Draws a sprite (or a plain colour without one) over its rectangle: stretched (simple), 9-sliced from the
/// sprite's border, or filled (partly revealed along a line or a turning wedge).
/// </summary>
public sealed class Image : Graphic, IFillTarget
{
    /// <summary>Sprite pixels per rectangle unit at a pixels-per-unit multiplier of 1 equal <see cref="Sprite.PixelsPerUnit"/> over this.</summary>
    public const float ReferencePixelsPerUnit = 100f;

    [SerializeField] private Sprite? sprite;
    [SerializeField] private ImageType type;
    [SerializeField] private bool preserveAspect;
    [SerializeField] private bool fillCenter = true;
    [SerializeField] private FillMethod fillMethod = FillMethod.Radial360;
    [SerializeField] private int fillOrigin;
    [SerializeField] private bool fillClockwise = true;
    [SerializeField] private float fillAmount = 1f;
    [SerializeField] private float pixelsPerUnitMultiplier = 1f;
    [SerializeField] private float alphaHitTestMinimumThreshold;

    public Sprite? Sprite
    {
        get => sprite;
        set => sprite = value;
    }

    public ImageType Type
    {
        get => type;
        set => type = value;
    }

    /// <summary>Simple and filled images keep the sprite's proportions inside the rectangle, placed by the pivot.</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set => preserveAspect = value;
    }

    /// <summary>Whether a sliced image draws its centre.</summary>
    public bool FillCenter
    {
        get => fillCenter;
        set => fillCenter = value;
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => fillMethod = value;
    }

    /// <summary>Where the fill starts: an <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/>, <see cref="Origin90"/>, <see cref="Origin180"/> or <see cref="Origin360"/> value as a number, per <see cref="FillMethod"/>.</summary>
    public int FillOrigin
    {
        get => fillOrigin;
        set => fillOrigin = value;
    }

    /// <summary>Radial fills turn clockwise (true) or anticlockwise.</summary>
    public bool FillClockwise
    {
        get => fillClockwise;
        set => fillClockwise = value;
    }

    /// <summary>Shown part of a filled image, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Scales a sliced image's border: 2 draws it half as large.</summary>
    public float PixelsPerUnitMultiplier
    {
        get => pixelsPerUnitMultiplier;
        set => pixelsPerUnitMultiplier = value;
    }

    /// <summary>Raycasts hit only where the sprite's alpha is at least this (0: the whole rectangle).</summary>
    public float AlphaHitTestMinimumThreshold
    {
        get => alphaHitTestMinimumThreshold;
        set => alphaHitTestMinimumThreshold = value;
    }

    /// <summary>Rectangle units per sprite pixel at the native size.</summary>
    private float UnitsPerPixel => sprite is null ? 1f : ReferencePixelsPerUnit / sprite.PixelsPerUnit;

    /// <summary>Collapses the anchors to their lower point and sizes the rectangle to the sprite's pixel size.</summary>
    public override void SetNativeSize()
    {
        if (sprite is null || RectTransform is not { } rectTransform) return;
        rectTransform.AnchorMax = rectTransform.AnchorMin;
        rectTransform.SizeDelta = new Vector2(sprite.Rect.Width, sprite.Rect.Height) * UnitsPerPixel;
    }

    public override bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        if (!base.IsRaycastLocationValid(screenPoint)) return false;
        if (alphaHitTestMinimumThreshold <= 0 || sprite is null) return true;
        var local = RectTransform!.WorldToLocal(screenPoint);
        var area = DrawArea(RectTransform.Rect);
        if (!area.Contains(local)) return false;
        var (lowerLeft, upperRight) = SpriteUv.Outer(sprite);
        var uv = SpriteUv.Map(local, area, lowerLeft, upperRight);
        var texture = sprite.Texture;
        var x = Math.Clamp((int)(uv.X * texture.Width), 0, texture.Width - 1);
        var y = Math.Clamp((int)(uv.Y * texture.Height), 0, texture.Height - 1);
        return texture.GetPixel(x, y).A >= alphaHitTestMinimumThreshold;
    }

    protected override void PopulateMesh(MeshBuilder mesh, Rect rect, Color drawColor)
    {
        mesh.Texture = sprite?.Texture;
        var (lowerLeft, upperRight) = SpriteUv.Outer(sprite);
        switch (type)
        {
            case ImageType.Sliced when sprite is { Border.IsZero: false }:
                SlicedGeometry.Build(mesh, rect, sprite, UnitsPerPixel / pixelsPerUnitMultiplier, fillCenter, drawColor);
                break;
            case ImageType.Filled:
                FilledGeometry.Build(mesh, DrawArea(rect), lowerLeft, upperRight, fillMethod, fillOrigin, fillClockwise, fillAmount, drawColor);
                break;
            default:
                var area = DrawArea(rect);
                mesh.AddQuad(area.Min, area.Max, lowerLeft, upperRight, drawColor);
                break;
        }
    }

    /// <summary>The rectangle, narrowed to the sprite's proportions when they are preserved.</summary>
    private Rect DrawArea(Rect rect)
    {
        if (!preserveAspect || sprite is null || type == ImageType.Sliced || rect.Width <= 0 || rect.Height <= 0) return rect;
        var spriteRatio = (float)sprite.Rect.Width / sprite.Rect.Height;
        var pivot = RectTransform!.Pivot;
        if (rect.Width / rect.Height > spriteRatio)
        {
            var width = rect.Height * spriteRatio;
            return new Rect(rect.X + (rect.Width - width) * pivot.X, rect.Y, width, rect.Height);
        }
        var height = rect.Width / spriteRatio;
        return new Rect(rect.X, rect.Y + (rect.Height - height) * pivot.Y, rect.Width, height);
    }
}
