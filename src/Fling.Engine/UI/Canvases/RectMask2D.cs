namespace Fling.Engine.UI;

/// <summary>Clips the children's drawing and raycasts to this object's rectangle; draws nothing itself.</summary>
public sealed class RectMask2D : Behaviour
{
}
