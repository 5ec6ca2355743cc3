using System.Numerics;

namespace Fling.Engine.UI;

/// <summary>A graphic under a screen point, with the canvas it was drawn in.</summary>
public readonly record struct UIRaycastResult(Graphic Graphic, Canvas Canvas, Vector2 ScreenPosition)
{
    public GameObject GameObject => Graphic.GameObject;
}
