/*
 * Checks WordFilterModule by setting its word list directly or by loading it through Ready, then
 * calling Filter and comparing both the verdict and the resulting text. Loading goes through the
 * game host, so those tests copy the list into the resource folder first and then step frames. The
 * host's log shows the errors for a missing list and an unusable mask.
 */
using Fling.Client;
using Fling.Engine.Diagnostics;
using ClientObject = Fling.Client.Client;

namespace Fling.Game.Tests.Client;

[Collection(GameCollection.Name)]
public sealed class WordFilterTests : IDisposable
{
    private readonly ClientTestContext _context = new();
    private readonly WordFilterModule _filter = new();

    public void Dispose() => _context.Dispose();

    /// <summary>
    /// The "deep" value is how many extra characters may stand between two neighbouring letters of
    /// a word. With 1, "AyBzC" matches "abc" regardless of case, and all five characters are
    /// masked, those in between included. The row with ten underscores is expected to pass although
    /// "abc" follows later. The last row yields an empty word between the line breaks, which must
    /// match nothing.
    /// </summary>
    [Theory]
    [InlineData("abc", "xAyBzC", 1, true, "x*****")]
    [InlineData("abc", "xAyBzC", 0, false, "xAyBzC")]
    [InlineData("abc", "xabcx", 0, true, "x***x")]
    [InlineData("abc", "a__________abc", 1, false, "a__________abc")]
    [InlineData("abc", "abc-abc", 0, true, "***-***")]
    [InlineData("abc", "ab", 5, false, "ab")]
    [InlineData("a*b", "a-b", 1, true, "***")]
    [InlineData("*", "a*b", 1, false, "a*b")]
    [InlineData("管理员", "我是管x理员", 1, true, "我是****")]
    [InlineData("ab\r\n\r\ncd", "xcd", 0, true, "x**")]
    public void Words_match_with_a_few_characters_between_their_letters_and_are_masked(string words, string content, int deep, bool found, string result)
    {
        _filter.filterWords = words.Split("\r\n");
        Assert.Equal(found, _filter.Filter(content, out var masked, deep, false, false, "*"));
        Assert.Equal(result, masked);
    }

    /// <summary>
    /// With check-only set, the word is reported but not masked. Without trimming, the outer spaces
    /// stay in the result.
    /// </summary>
    [Fact]
    public void Check_only_and_trim_leave_the_result_as_the_trimmed_input()
    {
        _filter.filterWords = new[] { "abc" };
        Assert.True(_filter.Filter("  xabc  ", out var result, 1, true, true, "*"));
        Assert.Equal("xabc", result);
        Assert.True(_filter.Filter("  xabc  ", out result, 1, false, false, "*"));
        Assert.Equal("  x***  ", result);
    }

    /// <summary>
    /// The word list is still null here, yet trimming must work.
    /// </summary>
    [Fact]
    public void Before_the_list_loads_nothing_is_found()
    {
        Assert.False(_filter.Filter(" admin ", out var result, 1, false, true, "*"));
        Assert.Equal("admin", result);
    }

    /// <summary>
    /// Masking "ab" with "ba" would put the word's own letters back into the text. "cd" is still
    /// masked, and each of its letters becomes the whole mask, giving "baba".
    /// </summary>
    [Fact]
    public void A_mask_holding_a_letter_of_a_word_skips_that_word_instead_of_looping()
    {
        _filter.filterWords = new[] { "ab", "cd" };
        Assert.True(_filter.Filter("ab cd", out var result, 0, false, false, "ba"));
        Assert.Equal("ab baba", result);
        Assert.True(_context.Host.Log.Contains(LogLevel.Error, "holds letters of \"ab\""));
    }

    [Fact]
    public void Ready_loads_the_shipped_list_split_at_line_breaks()
    {
        // The file must be in place before Ready asks for it.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "resources", "WordFilter.txt"), Path.Combine(_context.ResourceDir, "WordFilter.txt"));
        _filter.Ready();
        _context.StepUntil(() => _filter.filterWords != null, "the word list");

        Assert.Contains("admin", _filter.filterWords!);
        Assert.Contains("管理员", _filter.filterWords!);
        Assert.All(_filter.filterWords!, w => Assert.False(w.Contains('\r') || w.Contains('\n') || w.Length == 0));
        Assert.True(_filter.Filter("Adm1in", out var masked, 1, false, false, "*"));
        Assert.Equal("******", masked);
        Assert.False(_filter.Filter("Flinger", out _, 1, false, false, "*"));
    }

    [Fact]
    public void A_missing_list_is_logged_and_filters_nothing()
    {
        _filter.Ready();
        _context.StepFor(50);
        Assert.Null(_filter.filterWords);
        Assert.True(_context.Host.Log.Contains(LogLevel.Error, "WordFilterModule: the word list \"WordFilter\" is missing"));
    }
}
