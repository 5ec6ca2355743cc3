using System.Text;
using Fling.Client.Update;
using Fling.Engine.Diagnostics;
using Fling.Engine.Resources;

namespace Fling.Client;

/// <summary>
/// Checks and masks player-entered text against the forbidden words of the text resource "WordFilter" (one word
/// per line), loaded when the client is ready. The match is tolerant: a few other characters may lie between two
/// letters of a word, and letters compare case-insensitively.
/// </summary>
public sealed class WordFilterModule : BaseModule
{
    /// <summary>The text resource of the word list.</summary>
    public const string ResourceName = "WordFilter";

    /// <summary>The forbidden words, or null until the list has loaded.</summary>
    public string[]? filterWords { get; set; }

    public void Init(Action done) => done();

    /// <summary>Loads the word list in the background.</summary>
    public void Ready()
    {
        UResources.LoadAsync<TextAsset>(ResourceName, asset =>
        {
            if (asset == null) Log.Error($"WordFilterModule: the word list \"{ResourceName}\" is missing; names are not filtered");
            else filterWords = asset.Text.Split("\r\n");
        });
    }

    public void Destroy() { }

    /// <summary>
    /// Whether <paramref name="content"/> (trimmed first when <paramref name="bTrim"/>) holds a forbidden word. Unless
    /// <paramref name="check_only"/>, every match is masked in <paramref name="result"/>: each character from the word's
    /// first to its last letter becomes one <paramref name="replace_str"/>. At most <paramref name="filter_deep"/> other
    /// characters may lie between two letters of a word. False with the text unchanged while the list is not loaded.
    /// </summary>
    public bool Filter(string content, out string result, int filter_deep, bool check_only, bool bTrim, string replace_str)
    {
        if (bTrim) content = content.Trim();
        result = content;
        if (filterWords == null) return false;
        var found = false;
        foreach (var listed in filterWords)
        {
            var word = replace_str.Length > 0 ? listed.Replace(replace_str, "", StringComparison.Ordinal) : listed;
            if (word.Length == 0 || !MaskCannotRecreate(word, replace_str)) continue;
            while (Match(content, word, filter_deep, out var first, out var last))
            {
                if (check_only) return true;
                content = Mask(content, first, last, replace_str);
                found = true;
            }
        }
        result = content;
        return found;
    }

    // Only the first occurrence of the first letter is tried as a start; each next letter is the first one after the
    // previous, no more than filterDeep characters further on.
    private static bool Match(string content, string word, int filterDeep, out int first, out int last)
    {
        first = -1;
        last = -1;
        for (var i = 0; i < word.Length; i++)
        {
            if (last + 1 >= content.Length) return false;
            var found = content.IndexOf(word[i].ToString(), last + 1, StringComparison.OrdinalIgnoreCase);
            if (found < 0) return false;
            if (i > 0 && found - last > filterDeep + 1) return false;
            last = found;
            if (i == 0) first = found;
        }
        return true;
    }

    private static string Mask(string content, int first, int last, string replaceStr)
    {
        var masked = new StringBuilder(content.Length + (last - first + 1) * (replaceStr.Length - 1));
        masked.Append(content, 0, first);
        for (var i = first; i <= last; i++) masked.Append(replaceStr);
        masked.Append(content, last + 1, content.Length - last - 1);
        return masked.ToString();
    }

    // A mask holding a letter of the word could be matched again for ever.
    private static bool MaskCannotRecreate(string word, string replaceStr)
    {
        if (!replaceStr.Any(c => word.Contains(c, StringComparison.OrdinalIgnoreCase))) return true;
        Log.Error($"WordFilterModule: the mask \"{replaceStr}\" holds letters of \"{word}\"; the word is skipped");
        return false;
    }
}
