using System.Numerics;
using Fling.Engine.Rendering;
using Fling.Engine.Resources;

namespace Fling.Engine.UI;

/// <summary>Draws a texture (or a plain colour without one) over its rectangle, showing the part of it given by <see cref="UvRect"/>.</summary>
public sealed class RawImage : Graphic
{
    [SerializeField] private Texture2D? texture;
    [SerializeField] private Rect uvRect = new(0, 0, 1, 1);

    public Texture2D? Texture
    {
        get => texture;
        set => texture = value;
    }

    /// <summary>
    /// The shown part of the texture in 0..1 units from its lower-left corner (y up); values beyond 1 repeat it
    /// where the backend wraps (a scrolling strip moves <c>X</c>).
    /// </summary>
    public Rect UvRect
    {
        get => uvRect;
        set => uvRect = value;
    }

    public override void SetNativeSize()
    {
        if (texture is null || RectTransform is not { } rectTransform) return;
        rectTransform.AnchorMax = rectTransform.AnchorMin;
        rectTransform.SizeDelta = new Vector2(texture.Width * uvRect.Width, texture.Height * uvRect.Height);
    }

    protected override void PopulateMesh(MeshBuilder mesh, Rect rect, Color drawColor)
    {
        mesh.Texture = texture;
        // Vertex uvs run v down from the top, so the lower edge of the shown part is 1 - YMin.
        var lowerLeft = new Vector2(uvRect.XMin, 1 - uvRect.YMin);
        var upperRight = new Vector2(uvRect.XMax, 1 - uvRect.YMax);
        mesh.AddQuad(rect.Min, rect.Max, lowerLeft, upperRight, drawColor);
    }
}
