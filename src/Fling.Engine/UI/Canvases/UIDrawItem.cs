using Fling.Engine.Rendering;

namespace Fling.Engine.UI;

/// <summary>
/// One graphic in drawing order. <see cref="ClipRect"/> (screen pixels, y up) is where masks above it let it show;
/// <see cref="Alpha"/> is the product of the canvas groups above it; an invisible item (a mask's hidden graphic)
/// is not drawn but can still be hit.
/// </summary>
public readonly record struct UIDrawItem(Graphic Graphic, Rect? ClipRect, float Alpha, bool Visible, bool Raycastable)
{
    /// <summary>The graphic's geometry in screen pixels, with the groups' alpha applied.</summary>
    public MeshBuilder BuildMesh() => Graphic.BuildMesh(Alpha);
}
