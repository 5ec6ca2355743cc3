/*
 * Checks text lookup through LocalizedUtil and the table loading behind it, against small JSON
 * tables written for each test. The constructor writes the tables, picks English and then loads
 * the three in turn; that order matters, because a later table replaces the text of a key loaded
 * earlier. Lookups read the texts already loaded, so a test that switches language afterwards
 * still gets the English wording. Bad keys, texts and tables are expected to log an error and not
 * to throw, so tests check both the returned text and the number of logged errors.
 */
using Fling.Engine;
using Fling.Localization;
using L = Fling.Localization.Localization;

namespace Fling.Game.Tests.Localization;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because the
/// language and the dictionary are static state.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class LocalizedDictTests : IDisposable
{
    private readonly LocalizationTestContext _context = new();

    public LocalizedDictTests()
    {
        _context.Write("en/KestoText.json", """{"Title": "Fling", "Two": "first$$$second", "Streak": "Streak {0}!", "Empty": ""}""");
        _context.Write("en/ScriptText.json", """{"Title": "Fling again", "Price": "{0:0.##} coins", "Mixed": "{0} of {1}", "Boxes": "{0} boxes", "Boxes_one": "{0} box"}""");
        // Written outside the en folder, so this table can load only through the fallback to the
        // plain resource path.
        _context.Write("UIPrefabText.json", """{"Plain": "from the plain folder"}""");
        L.Language = LanguageEnum.en;
        LString.Load_KestoText();
        LString.Load_ScriptText();
        LString.Load_UIPrefabText();
    }

    public void Dispose() => _context.Dispose();

    [Fact]
    public void Texts_come_back_with_line_breaks_and_format_items_only_when_arguments_are_given()
    {
        Assert.Equal("first\r\nsecond", LocalizedUtil.T("Two"));
        Assert.Equal("Streak {0}!", LocalizedUtil.T("Streak"));
        // A null argument array counts as no arguments, so the format item stays as written.
        Assert.Equal("Streak {0}!", LocalizedUtil.T("Streak", null));
        Assert.Equal("Streak 7!", LocalizedUtil.ToLocalized("Streak", 7));
        Assert.Equal("from the plain folder", LocalizedUtil.ToLocalized("Plain"));
        Assert.Equal("first$$$second", LocalizedUtil.ReplaceNewLine(LocalizedUtil.T("Two")));
    }

    /// <summary>
    /// The first count picks the variant and the second fills {0}. Boxes with 1 finds Boxes_one and
    /// gives "1 box"; Streak has no such variant, so 1 falls back to the plain key.
    /// </summary>
    [Theory]
    [InlineData("Boxes", 1, "1 box")]
    [InlineData("Boxes", 0, "0 boxes")]
    [InlineData("Boxes", 2, "2 boxes")]
    [InlineData("Streak", 1, "Streak 1!")]
    public void A_count_of_one_takes_the_keys_one_variant_where_the_table_has_one(string key, int count, string expected) =>
        Assert.Equal(expected, LocalizedUtil.TCount(key, count, count));

    [Fact]
    public void Arguments_are_formatted_in_the_current_languages_culture()
    {
        Assert.Equal("12.5 coins", LocalizedUtil.T("Price", 12.5f));
        // Only the culture changes here: no table is reloaded, so the word stays English while the
        // decimal point becomes a comma.
        L.Language = LanguageEnum.fr;
        Assert.Equal("12,5 coins", LocalizedUtil.T("Price", 12.5f));
    }

    [Fact]
    public void A_key_defined_again_by_a_later_table_takes_its_text_and_logs_one_error()
    {
        Assert.Equal("Fling again", LocalizedUtil.T("Title"));
        // The shorter message matches a duplicate of whatever key, the longer one only Title. One
        // match for each shows that Title is the sole duplicate reported.
        Assert.Equal(1, _context.Errors("发现重复的key"));
        Assert.Equal(1, _context.Errors("发现重复的keyTitle,将替换该key对应的值"));
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("Empty")]
    public void A_missing_or_empty_text_is_logged_and_shows_the_key(string key)
    {
        Assert.Equal(key, LocalizedUtil.T(key));
        Assert.Equal(key, LocalizedUtil.T(key, 1, 2));
        // Two lookups give two errors, so a repeated miss is logged again.
        Assert.Equal(2, _context.Errors("没有找到相应的本地化字符串:" + key));
    }

    [Fact]
    public void A_text_whose_format_items_outnumber_the_arguments_is_logged_and_shown_unformatted()
    {
        Assert.Equal("{0} of {1}", LocalizedUtil.T("Mixed", 3));
        Assert.Equal(1, _context.Errors("The text of Mixed does not fit its 1 argument(s)"));
    }

    [Theory]
    [InlineData("Missing", null, "没有找到当前语言对应的资源Missing")]
    [InlineData("Broken", "{\"Title\": ", "String table Broken is not valid JSON")]
    [InlineData("Listed", "[\"Title\"]", "String table Listed is not a JSON object")]
    public void A_missing_or_damaged_table_is_logged_and_keeps_the_texts_already_loaded(string table, string? content, string error)
    {
        // With null content no file is written, which is the missing-table case.
        if (content != null) _context.Write("en/" + table + ".json", content);

        LocalizedDict.Load(table);

        Assert.Equal(1, _context.Errors(error));
        Assert.Equal("Fling again", LocalizedUtil.T("Title"));
    }

    [Fact]
    public void Unloading_empties_the_dictionary_and_a_new_engine_starts_with_an_empty_one()
    {
        var loaded = LocalizedDict.Ins;
        LocalizedDict.UnLoad();
        Assert.Empty(loaded.Dict);

        // Loads a table again after the unload, so that the empty dictionary under the new host is
        // not merely what UnLoad left behind.
        LString.Load_KestoText();
        using (new Fling.Engine.Hosting.HeadlessHost(resourceDirectory: _context.ResourceDir))
        {
            Assert.NotSame(loaded, LocalizedDict.Ins);
            Assert.Empty(LocalizedDict.Ins.Dict);
        }
    }

    /// <summary>
    /// Digits, spaces and punctuation count as neither script, and kana is not taken for Chinese.
    /// One matching character is enough: "第3关 OK" passes both checks.
    /// </summary>
    [Theory]
    [InlineData("过关啦", true, true)]
    [InlineData("Level 3", false, true)]
    [InlineData("第3关 OK", true, true)]
    [InlineData("123 !?", false, false)]
    [InlineData("ひらがな", false, false)]
    [InlineData("", false, false)]
    public void Chinese_and_latin_letters_are_recognised(string text, bool chinese, bool chineseOrEnglish) =>
        Assert.Equal((chinese, chineseOrEnglish), (LocalizedUtil.ContainChinese(text), LocalizedUtil.ContainChineseOrEnglish(text)));
}
