namespace Fling.Engine.Rendering;

/// <summary>What a <see cref="DrawCommand"/> asks the backend to draw.</summary>
public enum DrawCommandKind
{
    /// <summary>Indexed triangles from the draw list's vertex and index buffers.</summary>
    Triangles,

    /// <summary>A <see cref="TextMesh"/>, laid out by the backend's fonts.</summary>
    Text,
}
