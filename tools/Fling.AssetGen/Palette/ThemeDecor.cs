namespace Fling.AssetGen.Palette;

/// <summary>The small motif that gives a theme its mood on backgrounds and device tops.</summary>
public enum ThemeDecor
{
    /// <summary>Grass tufts and flowers.</summary>
    Meadow,
    /// <summary>Dripping icing and sprinkles.</summary>
    Candy,
    /// <summary>Sand ripples and cacti.</summary>
    Desert,
    /// <summary>Snow caps and stars.</summary>
    Frost,
    /// <summary>Waves and bubbles.</summary>
    Ocean,
    /// <summary>Falling leaves.</summary>
    Autumn,
}
