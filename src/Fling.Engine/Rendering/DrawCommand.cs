using System.Numerics;
using Fling.Engine.Resources;

namespace Fling.Engine.Rendering;

/// <summary>
/// One renderer's contribution to a frame: a range of triangles with one texture (null = plain colour), or a text.
/// Commands are drawn in order of sorting layer, sorting order and then <see cref="Sequence"/>.
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;

    /// <summary>Texture of the triangles; null draws them in their vertex colours only.</summary>
    public Texture2D? Texture;

    /// <summary>The command's vertices are contiguous: <see cref="VertexCount"/> of them from <see cref="FirstVertex"/>.</summary>
    public int FirstVertex;
    public int VertexCount;

    /// <summary>Indices (into the whole vertex buffer) of the command's triangles.</summary>
    public int FirstIndex;
    public int IndexCount;

    /// <summary>Rank of the renderer's sorting layer.</summary>
    public int SortingLayer;

    public int SortingOrder;

    /// <summary>Stable tie-break: the renderer's creation number.</summary>
    public long Sequence;

    /// <summary>The object's layer, for camera culling masks.</summary>
    public int ObjectLayer;

    public Material? Material;

    /// <summary>The text to draw, for <see cref="DrawCommandKind.Text"/>.</summary>
    public TextMesh? Text;

    /// <summary>Local to world transform of the text.</summary>
    public Matrix4x4 TextTransform;
}
