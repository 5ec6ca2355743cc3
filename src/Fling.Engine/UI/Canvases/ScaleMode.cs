namespace Fling.Engine.UI;

/// <summary>How a canvas scaler picks the canvas's scale factor.</summary>
public enum ScaleMode
{
    /// <summary>A fixed factor.</summary>
    ConstantPixelSize,
    /// <summary>Scale the reference resolution to the screen, matching its width, its height or a blend.</summary>
    ScaleWithScreenSize,
}
