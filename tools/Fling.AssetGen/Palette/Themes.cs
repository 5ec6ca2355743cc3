using Fling.AssetGen.Drawing;

namespace Fling.AssetGen.Palette;

/// <summary>
/// Every theme the game ships, in theme-number order. Change a colour here and run the
/// generator again to recolour that theme's backgrounds and device sprites.
/// </summary>
public static class Themes
{
    /// <summary>All themes; theme n is at index n − 1.</summary>
    public static readonly IReadOnlyList<Theme> All =
    [
        new(1, "Meadow", C("#6CCBFF"), C("#D8F3FF"), C("#9EDB7A"), C("#62B94A"), C("#8A5A36"), C("#6DCC3E"),
            C("#FFD23F"), C("#FF6B6B"), C("#4FA3FF"), C("#9AA7B8"), ThemeDecor.Meadow),
        new(2, "Candy", C("#FF9ECF"), C("#FFE8F4"), C("#D9A6FF"), C("#FF85C0"), C("#F86FA6"), C("#FFF7FB"),
            C("#6EE2D1"), C("#B388FF"), C("#FFD54F"), C("#C9B6E4"), ThemeDecor.Candy),
        new(3, "Desert", C("#FF985A"), C("#FFE2A6"), C("#F4BE78"), C("#E39350"), C("#D9934B"), C("#F9D68F"),
            C("#3DBE8B"), C("#FF5E5B"), C("#6C5CE7"), C("#B08968"), ThemeDecor.Desert),
        new(4, "Frost", C("#24337A"), C("#5D83E0"), C("#7FB2E5"), C("#4C7CC4"), C("#8FD3F0"), C("#FFFFFF"),
            C("#FFE066"), C("#FF7AB6"), C("#7CF0FF"), C("#A8C6E6"), ThemeDecor.Frost),
        new(5, "Ocean", C("#4DD8E6"), C("#C9FBF6"), C("#52C7B8"), C("#2AA7A0"), C("#F3D3A1"), C("#FF8A80"),
            C("#FFB703"), C("#FB5607"), C("#3A86FF"), C("#90A4AE"), ThemeDecor.Ocean),
        new(6, "Autumn", C("#FFB36B"), C("#FFF0D9"), C("#F08A5D"), C("#C9573A"), C("#7E4E34"), C("#F4A12B"),
            C("#FFD166"), C("#E63946"), C("#2A9D8F"), C("#A1887F"), ThemeDecor.Autumn),
    ];

    /// <summary>Theme by its number (1-based).</summary>
    public static Theme ByNumber(int number) => All[number - 1];

    private static SkiaSharp.SKColor C(string hex) => Colors.Hex(hex);
}
