/*
 * Turns a sprite into one textured quad each time the base class calls Render with the frame's
 * draw list and sorting key. The corners are laid out in local units around the pivot, mirrored if
 * asked, then moved to world space. Nothing is cached here, so property changes show at the next
 * Render.
 */
using System.Numerics;
using Fling.Engine.Resources;
using Fling.Engine.Tweening;

namespace Fling.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted by <see cref="Color"/>, optionally mirrored about its pivot.</summary>
public sealed class SpriteRenderer : Renderer, IColorTarget
{
    [SerializeField] private Sprite? sprite;
    [SerializeField] private Color color = Color.White;
    [SerializeField] private bool flipX;
    [SerializeField] private bool flipY;

    /// <summary>The picture drawn; null draws nothing.</summary>
    public Sprite? Sprite
    {
        get => sprite;
        set => sprite = value;
    }

    public Color Color
    {
        get => color;
        set => color = value;
    }

    public bool FlipX
    {
        get => flipX;
        set => flipX = value;
    }

    public bool FlipY
    {
        get => flipY;
        set => flipY = value;
    }

    protected override void Render(DrawList list, in SortingKey key)
    {
        if (sprite is null) return;
        var texture = sprite.Texture;
        var rect = sprite.Rect;
        // The pivot is a fraction of the size and lands on local zero: pivot 0.25 and width 4 give
        // -1 to 3.
        float left = -sprite.PivotX * sprite.UnitWidth, right = left + sprite.UnitWidth;
        float bottom = -sprite.PivotY * sprite.UnitHeight, top = bottom + sprite.UnitHeight;
        float u0 = (float)rect.X / texture.Width, u1 = (float)(rect.X + rect.Width) / texture.Width;
        float vTop = (float)rect.Y / texture.Height, vBottom = (float)(rect.Y + rect.Height) / texture.Height;
        // Edges and texture coordinates swap together, so -1 to 3 becomes -3 to 1 with left still
        // below right and the corner order unchanged.
        if (flipX) (left, right, u0, u1) = (-right, -left, u1, u0);
        if (flipY) (bottom, top, vTop, vBottom) = (-top, -bottom, vBottom, vTop);

        var matrix = Transform.LocalToWorldMatrix;
        // Reads SharedMaterial because the Material getter would give this renderer its own copy.
        list.BeginTriangles(texture, key, SharedMaterial);
        var bl = list.AddVertex(Vector3.Transform(new Vector3(left, bottom, 0), matrix), new Vector2(u0, vBottom), color);
        var br = list.AddVertex(Vector3.Transform(new Vector3(right, bottom, 0), matrix), new Vector2(u1, vBottom), color);
        var tr = list.AddVertex(Vector3.Transform(new Vector3(right, top, 0), matrix), new Vector2(u1, vTop), color);
        var tl = list.AddVertex(Vector3.Transform(new Vector3(left, top, 0), matrix), new Vector2(u0, vTop), color);
        list.AddQuad(bl, br, tr, tl);
    }
}
