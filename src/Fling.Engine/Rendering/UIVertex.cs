using System.Numerics;

namespace Fling.Engine.Rendering;

/// <summary>
/// One vertex of UI geometry: position in screen pixels (origin bottom-left, y up), texture coordinate
/// (0,0 at the texture's top-left, v down) and colour (alpha already multiplied by canvas groups).
/// </summary>
public readonly record struct UIVertex(Vector2 Position, Vector2 Uv, Color Color);
