using SkiaSharp;

namespace Fling.AssetGen.Docs;

/// <summary>A tiny block font for numbers on contact sheets, so no system font is needed.</summary>
public static class DigitFont
{
    private static readonly string[] Glyphs =
    [
        "111101101101111", "010110010010111", "111001111100111", "111001111001111", "101101111001001",
        "111100111001111", "111100111101111", "111001001001001", "111101111101111", "111101111001111",
    ];

    /// <summary>Draws the digits of number with cells of the given size, top-left at (x, y).</summary>
    public static void Draw(SKCanvas c, int number, float x, float y, float cell, SKColor color)
    {
        using var p = new SKPaint { Color = color, IsAntialias = false };
        foreach (char ch in number.ToString())
        {
            string g = Glyphs[ch - '0'];
            for (int i = 0; i < 15; i++)
                if (g[i] == '1') c.DrawRect(x + i % 3 * cell, y + i / 3 * cell, cell, cell, p);
            x += cell * 4;
        }
    }
}
