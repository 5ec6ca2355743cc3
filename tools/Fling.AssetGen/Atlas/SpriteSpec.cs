using SkiaSharp;

namespace Fling.AssetGen.Atlas;

/// <summary>
/// One sprite to paint into an atlas: its name, pixel size, pivot (fraction from the bottom-left),
/// 9-slice border (left, bottom, right, top in pixels) and the drawing, given a canvas whose origin
/// is the sprite's top-left corner.
/// </summary>
public sealed record SpriteSpec(string Name, int Width, int Height, Action<SKCanvas> Draw)
{
    /// <summary>Pivot x as a fraction of the width from the left.</summary>
    public float PivotX { get; init; } = 0.5f;

    /// <summary>Pivot y as a fraction of the height from the bottom.</summary>
    public float PivotY { get; init; } = 0.5f;

    /// <summary>9-slice border: left, bottom, right, top in pixels.</summary>
    public int[] Border { get; init; } = [0, 0, 0, 0];
}
