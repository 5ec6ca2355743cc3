using SkiaSharp;

namespace Fling.AssetGen.Palette;

/// <summary>
/// A level theme: the colours of its sky, hills, ground and devices. The theme number is the
/// sprite name inside each "component_N" atlas and the background's number.
/// </summary>
public sealed record Theme(
    int Number,
    string Name,
    SKColor SkyTop,
    SKColor SkyBottom,
    SKColor HillFar,
    SKColor HillNear,
    SKColor Ground,
    SKColor GroundTop,
    SKColor Accent1,
    SKColor Accent2,
    SKColor Accent3,
    SKColor Metal,
    ThemeDecor Decor);
