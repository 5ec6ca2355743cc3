using Fling.Engine;
using Fling.Engine.Rendering;
using Texture2D = Fling.Engine.Resources.Texture2D;

namespace Fling.Game.Tests.UI.Readability;

/// <summary>The average colour of a region of a texture (alpha-weighted) and its average opacity, read from its pixels.</summary>
internal static class TextureAverage
{
    private static readonly Dictionary<(Texture2D, int, int, int, int), Color> Cache = new();

    /// <summary>The region the uvs span (v runs down from the texture's top); a null texture is plain white.</summary>
    public static Color Of(Texture2D? texture, Rect uvBounds)
    {
        if (texture is null) return Color.White;
        var x0 = Math.Clamp((int)MathF.Floor(uvBounds.XMin * texture.Width), 0, texture.Width - 1);
        var x1 = Math.Clamp((int)MathF.Ceiling(uvBounds.XMax * texture.Width), x0 + 1, texture.Width);
        var y0 = Math.Clamp((int)MathF.Floor(uvBounds.YMin * texture.Height), 0, texture.Height - 1);
        var y1 = Math.Clamp((int)MathF.Ceiling(uvBounds.YMax * texture.Height), y0 + 1, texture.Height);
        var key = (texture, x0, x1, y0, y1);
        if (!Cache.TryGetValue(key, out var average)) Cache[key] = average = Average(texture, x0, x1, y0, y1);
        return average;
    }

    private static Color Average(Texture2D texture, int x0, int x1, int y0, int y1)
    {
        double r = 0, g = 0, b = 0, a = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var pixel = texture.GetPixel(x, y);
                r += pixel.R * pixel.A;
                g += pixel.G * pixel.A;
                b += pixel.B * pixel.A;
                a += pixel.A;
            }
        }
        var count = (x1 - x0) * (y1 - y0);
        return a <= 0 ? new Color(0, 0, 0, 0) : new Color((float)(r / a), (float)(g / a), (float)(b / a), (float)(a / count));
    }
}
