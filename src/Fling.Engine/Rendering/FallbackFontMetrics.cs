namespace Fling.Engine.Rendering;

/// <summary>
/// Font metrics without a font (headless runs): narrow characters advance half the size, wide (CJK, full-width)
/// characters the whole size, and a line is 1.2 sizes high.
/// </summary>
public sealed class FallbackFontMetrics : IFontMetrics
{
    public const float LineHeightFactor = 1.2f;

    public static FallbackFontMetrics Instance { get; } = new();

    public float MeasureAdvance(string fontName, float fontSize, ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var character in text) width += CharAdvance(fontName, fontSize, character);
        return width;
    }

    public float CharAdvance(string fontName, float fontSize, char character) =>
        IsWide(character) ? fontSize : fontSize * 0.5f;

    public float LineHeight(string fontName, float fontSize) => fontSize * LineHeightFactor;

    /// <summary>CJK ideographs, kana, hangul and full-width forms.</summary>
    public static bool IsWide(char c) =>
        c is >= '\u1100' and <= '\u115F' or >= '\u2E80' and <= '\uA4CF' or >= '\uAC00' and <= '\uD7A3'
            or >= '\uF900' and <= '\uFAFF' or >= '\uFE30' and <= '\uFE4F' or >= '\uFF00' and <= '\uFF60' or >= '\uFFE0' and <= '\uFFE6';
}
