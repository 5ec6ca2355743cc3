namespace Fling.Engine.Rendering;

/// <summary>
/// A full-screen effect a backend draws over the world and under the interface: a flat tint, then a vignette that
/// shades the edges and leaves the centre clear. The alpha of each colour is its strength; both clear means off.
/// </summary>
public sealed class ScreenOverlay
{
    /// <summary>Laid evenly over the whole screen.</summary>
    public Color Tint { get; set; } = Color.Clear;

    /// <summary>Its alpha is reached at the corners and fades to nothing towards the centre.</summary>
    public Color Vignette { get; set; } = Color.Clear;

    public bool IsVisible => Tint.A > 0f || Vignette.A > 0f;
}
