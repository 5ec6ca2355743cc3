/*
 * Clamps channels to 0..1 when converting to MonoGame's colour, while Multiply leaves its products
 * unclamped, so tinting belongs before the conversion.
 */
namespace Fling.Engine.MonoGame.Graphics;

/// <summary>Engine colours (float channels) to MonoGame colours (bytes).</summary>
internal static class ColorConvert
{
    public static Microsoft.Xna.Framework.Color ToXna(Color color) =>
        new(Math.Clamp(color.R, 0f, 1f), Math.Clamp(color.G, 0f, 1f), Math.Clamp(color.B, 0f, 1f), Math.Clamp(color.A, 0f, 1f));

    public static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
