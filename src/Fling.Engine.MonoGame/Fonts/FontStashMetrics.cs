/*
 * Measures at the whole pixel size from FontLibrary.RoundSize and scales the result back to the
 * requested size, so layout follows fractional sizes without a glyph cache for each. Sizes of zero
 * or less measure as 0.
 */
using Fling.Engine.Rendering;

namespace Fling.Engine.MonoGame.Fonts;

/// <summary>Text sizes measured with the fonts the window draws with, for the UI's layout.</summary>
public sealed class FontStashMetrics : IFontMetrics
{
    private readonly FontLibrary _fonts;
    /// <summary>
    /// Keyed by rounded size, so 20.2 and 20.4 share one entry; the stored advance is unscaled.
    /// </summary>
    private readonly Dictionary<(string Font, float Size, char Character), float> _advances = new();

    public FontStashMetrics(FontLibrary fonts) => _fonts = fonts;

    public float MeasureAdvance(string fontName, float fontSize, ReadOnlySpan<char> text)
    {
        if (text.IsEmpty || fontSize <= 0) return 0f;
        var size = FontLibrary.RoundSize(fontSize);
        // A size of 20.4 is measured at 20 and multiplied by 1.02.
        return _fonts.GetFont(fontName, size).MeasureString(text.ToString()).X * (fontSize / size);
    }

    public float CharAdvance(string fontName, float fontSize, char character)
    {
        if (fontSize <= 0) return 0f;
        var key = (fontName, FontLibrary.RoundSize(fontSize), character);
        if (!_advances.TryGetValue(key, out var advance))
        {
            advance = _fonts.GetFont(fontName, key.Item2).MeasureString(character.ToString()).X;
            _advances[key] = advance;
        }
        return advance * (fontSize / key.Item2);
    }

    public float LineHeight(string fontName, float fontSize)
    {
        if (fontSize <= 0) return 0f;
        var size = FontLibrary.RoundSize(fontSize);
        return _fonts.GetFont(fontName, size).LineHeight * (fontSize / size);
    }
}
