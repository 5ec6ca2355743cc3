namespace Fling.Engine.Rendering;

/// <summary>
/// Sizes of text in a font, used to lay text out. Sizes are in the same units as <c>fontSize</c> and scale
/// linearly with it. The drawing backend implements it with the real fonts it draws with.
/// </summary>
public interface IFontMetrics
{
    /// <summary>Horizontal advance of <paramref name="text"/> drawn on one line (kerning included).</summary>
    float MeasureAdvance(string fontName, float fontSize, ReadOnlySpan<char> text);

    /// <summary>Advance of one character.</summary>
    float CharAdvance(string fontName, float fontSize, char character);

    /// <summary>Distance between the tops of two lines at line spacing 1.</summary>
    float LineHeight(string fontName, float fontSize);
}
