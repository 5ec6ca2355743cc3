namespace Fling.Engine.UI;

/// <summary>How a root canvas is shown. Both lay out in screen pixels; overlay canvases draw above everything else.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay,
    /// <summary>Drawn by the UI camera, sorted by layer and order among the camera's other drawing.</summary>
    ScreenSpaceCamera,
}
