using System.Numerics;

namespace Fling.Engine.Rendering;

/// <summary>One corner of a drawn triangle: world position, texture coordinate (0..1 from the texture's top-left) and colour.</summary>
public struct DrawVertex
{
    public Vector3 Position;
    public Vector2 Uv;
    public Color Color;

    public DrawVertex(Vector3 position, Vector2 uv, Color color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
