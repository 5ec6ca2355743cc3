using System.Text;
using Fling.Engine.Rendering;

namespace Fling.Engine.UI;

/// <summary>
/// Breaks text into lines: at line feeds, and when wrapping, before a word (or a single wide character, which
/// may break anywhere) that would pass the width. A word wider than the whole width is broken by characters.
/// </summary>
public static class TextLayout
{
    public static List<TextLine> BreakLines(string text, IFontMetrics metrics, string font, float size, float? wrapWidth)
    {
        var lines = new List<TextLine>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (wrapWidth is not { } width) lines.Add(Measured(paragraph.TrimEnd(), metrics, font, size));
            else BreakParagraph(paragraph, metrics, font, size, width, lines);
        }
        return lines;
    }

    private static void BreakParagraph(string paragraph, IFontMetrics metrics, string font, float size, float width, List<TextLine> lines)
    {
        var line = new StringBuilder();
        foreach (var token in Tokens(paragraph))
        {
            if (line.Length == 0 && string.IsNullOrWhiteSpace(token)) continue;
            if (line.Length > 0 && metrics.MeasureAdvance(font, size, (line + token).TrimEnd()) > width)
            {
                lines.Add(Measured(line.ToString().TrimEnd(), metrics, font, size));
                line.Clear();
                if (string.IsNullOrWhiteSpace(token)) continue;
            }
            line.Append(token);
            if (metrics.MeasureAdvance(font, size, line.ToString().TrimEnd()) > width) BreakLongWord(line, metrics, font, size, width, lines);
        }
        lines.Add(Measured(line.ToString().TrimEnd(), metrics, font, size));
    }

    /// <summary>Moves whole-width pieces of the overlong <paramref name="line"/> into lines, keeping the rest in it.</summary>
    private static void BreakLongWord(StringBuilder line, IFontMetrics metrics, string font, float size, float width, List<TextLine> lines)
    {
        var rest = line.ToString();
        while (rest.Length > 1 && metrics.MeasureAdvance(font, size, rest) > width)
        {
            var take = 1;
            while (take < rest.Length && metrics.MeasureAdvance(font, size, rest.AsSpan(0, take + 1)) <= width) take++;
            lines.Add(Measured(rest[..take], metrics, font, size));
            rest = rest[take..].TrimStart();
        }
        line.Clear().Append(rest);
    }

    /// <summary>Words with their trailing spaces; each wide character is a token of its own.</summary>
    private static IEnumerable<string> Tokens(string paragraph)
    {
        var start = 0;
        for (var i = 0; i < paragraph.Length; i++)
        {
            var c = paragraph[i];
            if (FallbackFontMetrics.IsWide(c))
            {
                if (i > start) yield return paragraph[start..i];
                yield return c.ToString();
                start = i + 1;
            }
            else if (char.IsWhiteSpace(c) && (i + 1 == paragraph.Length || !char.IsWhiteSpace(paragraph[i + 1])))
            {
                yield return paragraph[start..(i + 1)];
                start = i + 1;
            }
        }
        if (start < paragraph.Length) yield return paragraph[start..];
    }

    private static TextLine Measured(string line, IFontMetrics metrics, string font, float size) =>
        new(line, metrics.MeasureAdvance(font, size, line));
}
