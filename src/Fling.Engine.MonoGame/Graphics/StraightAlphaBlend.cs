using Microsoft.Xna.Framework.Graphics;

namespace Fling.Engine.MonoGame.Graphics;

/// <summary>
/// Blending for straight-alpha pictures that keeps the window opaque: colours mix by the source's alpha, while the
/// target's alpha only grows. The stock non-premultiplied state squares the alpha, so every soft edge left the
/// back buffer part transparent and the desktop or a screenshot's background showed through as a pale fringe.
/// </summary>
internal static class StraightAlphaBlend
{
    public static readonly BlendState State = new()
    {
        Name = nameof(StraightAlphaBlend),
        ColorSourceBlend = Blend.SourceAlpha,
        ColorDestinationBlend = Blend.InverseSourceAlpha,
        AlphaSourceBlend = Blend.One,
        AlphaDestinationBlend = Blend.InverseSourceAlpha,
    };
}
