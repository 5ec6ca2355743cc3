/*
 * Makes the demo's two sprites by filling RGBA byte arrays, four bytes a pixel, and wrapping each
 * in a texture and a sprite that covers all of it.
 */
using Fling.Engine.Resources;

namespace Fling.App.Demo;

/// <summary>Pictures the demo draws itself: a white square and a soft white disc, so it needs no resource files.</summary>
internal static class DemoTextures
{
    public static Sprite WhiteSquare(float pixelsPerUnit)
    {
        var pixels = new byte[8 * 8 * 4];
        Array.Fill(pixels, (byte)255);
        var texture = new Texture2D("demo_white", 8, 8, pixels);
        return new Sprite("demo_white", texture, new PixelRect(0, 0, 8, 8), pixelsPerUnit: pixelsPerUnit);
    }

    public static Sprite Disc(int size)
    {
        var pixels = new byte[size * size * 4];
        var radius = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x + 0.5f - radius;
                var dy = y + 0.5f - radius;
                // Measured from the pixel's centre, alpha fades over the last pixel inside the
                // rim. For size 64, pixel (63, 32) lies 31.504 from the middle, giving 0.496 and
                // an alpha of 126.
                var edge = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                var i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(edge * 255);
            }
        }
        var texture = new Texture2D("demo_disc", size, size, pixels);
        // With pixelsPerUnit equal to size, the disc is 1 unit wide at any resolution.
        return new Sprite("demo_disc", texture, new PixelRect(0, 0, size, size), pixelsPerUnit: size);
    }
}
