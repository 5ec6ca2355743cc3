namespace Fling.Engine.UI;

/// <summary>How a canvas scaler fits its reference resolution to a screen of another shape.</summary>
public enum ScreenMatchMode
{
    /// <summary>Match the width, the height or a blend of the two (<see cref="CanvasScaler.MatchWidthOrHeight"/>).</summary>
    MatchWidthOrHeight,
    /// <summary>Scale by the smaller ratio, so the whole reference fits and the canvas only grows past it.</summary>
    Expand,
    /// <summary>Scale by the larger ratio, so the reference covers the screen and the canvas only shrinks below it.</summary>
    Shrink,
}
