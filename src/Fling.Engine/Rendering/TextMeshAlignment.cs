namespace Fling.Engine.Rendering;

/// <summary>How the lines of a <see cref="TextMesh"/> line up with each other.</summary>
public enum TextMeshAlignment
{
    Left,
    Center,
    Right,
}
