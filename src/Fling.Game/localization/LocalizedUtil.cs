using System.Text.RegularExpressions;

namespace Fling.Localization;

/// <summary>Looks texts up by key in <see cref="LocalizedDict"/>, and small text tests.</summary>
public static class LocalizedUtil
{
    /// <summary>Stands for a line break ("\r\n") in the string tables.</summary>
    public const string NEWLINE_PLACEHOLDER = "$$$";

    /// <summary>A CJK unified ideograph from U+4E00 to U+9FA5.</summary>
    public const string RegexChineseStr = "[\\u4e00-\\u9fa5]";

    /// <summary>A Latin letter.</summary>
    public const string RegexEnglishStr = "[a-zA-Z]";

    /// <summary>
    /// Ends the key of a text's variant for a count of exactly one ("AchievementDes_4_one"). A table gives the variant
    /// only where its language needs one (English "1 video"); elsewhere the key's own text serves every count.
    /// </summary>
    public const string OneSuffix = "_one";

    private const string NewLine = "\r\n";

    private static readonly Regex Chinese = new(RegexChineseStr, RegexOptions.Compiled | RegexOptions.CultureInvariant);
    private static readonly Regex English = new(RegexEnglishStr, RegexOptions.Compiled | RegexOptions.CultureInvariant);

    /// <summary>The text of <paramref name="key"/>, unformatted (format items stay as they are), or the key when there is none.</summary>
    public static string T(string key) => LocalizedDict.Ins.Localized(key, null);

    /// <summary>The text of <paramref name="key"/> formatted with <paramref name="args"/>, or the key when there is none.</summary>
    public static string T(string key, params object?[]? args) => LocalizedDict.Ins.Localized(key, args);

    /// <summary>The text of <paramref name="key"/> for <paramref name="count"/> things, formatted with <paramref name="args"/>: its <see cref="OneSuffix"/> variant when the count is one and the table has one.</summary>
    public static string TCount(string key, int count, params object?[]? args) => T(LocalizedDict.Ins.CountKey(key, count), args);

    /// <inheritdoc cref="T(string)"/>
    public static string ToLocalized(string key) => T(key);

    /// <inheritdoc cref="T(string, object?[])"/>
    public static string ToLocalized(string key, params object?[]? args) => T(key, args);

    /// <summary>Every line break ("\r\n") of <paramref name="str"/> written as "$$$".</summary>
    public static string ReplaceNewLine(string str) => str.Replace(NewLine, NEWLINE_PLACEHOLDER, StringComparison.Ordinal);

    /// <summary>Every "$$$" of <paramref name="str"/> turned into a line break ("\r\n").</summary>
    public static string RecoverNewLine(string str) => str.Replace(NEWLINE_PLACEHOLDER, NewLine, StringComparison.Ordinal);

    /// <summary>True when <paramref name="str"/> holds a Chinese character.</summary>
    public static bool ContainChinese(string str) => Chinese.IsMatch(str);

    /// <summary>True when <paramref name="str"/> holds a Chinese character or a Latin letter.</summary>
    public static bool ContainChineseOrEnglish(string str) => Chinese.IsMatch(str) || English.IsMatch(str);
}
