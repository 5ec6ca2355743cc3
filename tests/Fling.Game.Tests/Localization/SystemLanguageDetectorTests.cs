/*
 * Checks how a system language is derived from locale names. FromLocale is tested on single
 * strings, in both POSIX and hyphenated form; Detect is tested on the choice between environment
 * variables and a fallback culture, both passed in so that the machine's own settings play no
 * part.
 */
using System.Globalization;
using Fling.Localization;

namespace Fling.Game.Tests.Localization;

public class SystemLanguageDetectorTests
{
    /// <summary>
    /// The encoding after a dot and the modifier after @ do not affect the result. For Chinese the
    /// region or script decides: TW, HK and Hant give Traditional, CN and Hans Simplified, and a
    /// bare zh stays Chinese.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("en_GB.UTF-8", SystemLanguage.English)]
    [InlineData("pt_BR@euro", SystemLanguage.Portuguese)]
    [InlineData("ja_JP.eucJP", SystemLanguage.Japanese)]
    [InlineData("ko-KR", SystemLanguage.Korean)]
    [InlineData("vi_VN", SystemLanguage.Vietnamese)]
    [InlineData("nl_BE", SystemLanguage.Dutch)]
    [InlineData("th_TH.UTF-8", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void A_locale_names_its_language(string locale, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguageDetector.FromLocale(locale));

    /// <summary>
    /// Null, empty, C and POSIX values name no language and are skipped, with or without an
    /// encoding. When nothing is left, the Italian culture passed in below decides.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", "de_DE", "ru_RU", SystemLanguage.French)]
    [InlineData(null, "de_DE", "ru_RU", SystemLanguage.German)]
    [InlineData("", null, "ru_RU", SystemLanguage.Russian)]
    [InlineData("C", "POSIX", "es_ES", SystemLanguage.Spanish)]
    [InlineData("C.UTF-8", null, null, SystemLanguage.Italian)]
    [InlineData(null, null, null, SystemLanguage.Italian)]
    public void The_locale_variables_count_in_posix_order_before_the_system_culture(
        string? lcAll, string? lcMessages, string? lang, SystemLanguage expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };

        // The dictionary indexer throws for an absent name, so reading a variable other than these
        // three would fail the test.
        Assert.Equal(expected, SystemLanguageDetector.Detect(v => environment[v], CultureInfo.GetCultureInfo("it-IT")));
    }
}
