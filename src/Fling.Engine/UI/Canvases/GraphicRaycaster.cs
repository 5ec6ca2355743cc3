namespace Fling.Engine.UI;

/// <summary>
/// Lets the event system hit the graphics of the canvas on its object (those whose nearest canvas it is).
/// A canvas without an enabled raycaster is drawn but never receives pointer events.
/// </summary>
public sealed class GraphicRaycaster : Behaviour
{
}
