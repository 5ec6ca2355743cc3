using System.Globalization;
using Fling.Engine.Diagnostics;
using Fling.Engine.Resources;
using Fling.Json;

namespace Fling.Localization;

/// <summary>
/// The texts of every loaded string table by key. Tables load at start-up, after the language is set, and merge
/// into one map in which a later table's text wins. Main thread only; dropped whenever an engine is created.
/// </summary>
public sealed class LocalizedDict
{
    private static LocalizedDict? _ins;

    static LocalizedDict() => Engine.Engine.RegisterStaticReset(() => _ins = null);

    /// <summary>The one dictionary, made on first use.</summary>
    public static LocalizedDict Ins => _ins ??= new LocalizedDict();

    /// <summary>Every loaded text by key.</summary>
    public Dictionary<string, string> Dict { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Adds the table at <paramref name="dictionaryPath"/> (found in the language's folder first): one JSON object of
    /// key-to-text members. A key already present is logged and takes the new text. A missing or damaged table is
    /// logged and leaves the map as it was.
    /// </summary>
    public static void Load(string dictionaryPath)
    {
        var table = LResources.Load<TextAsset>(dictionaryPath);
        if (table == null)
        {
            Log.Error("没有找到当前语言对应的资源" + dictionaryPath);
            return;
        }
        if (Parse(table, dictionaryPath) is not { } members) return;
        var dict = Ins.Dict;
        foreach (var key in members.Keys)
        {
            if (dict.ContainsKey(key)) Log.Error(string.Format(CultureInfo.InvariantCulture, "发现重复的key{0},将替换该key对应的值", key));
            dict[key] = TextOf(members[key]);
        }
    }

    /// <summary>Empties the map.</summary>
    public static void UnLoad() => Ins.Dict.Clear();

    /// <summary>
    /// The text of <paramref name="key"/>, formatted with <paramref name="args"/> in the current culture when there are
    /// any, with "$$$" turned into line breaks. A missing or empty text is logged and gives the key itself.
    /// </summary>
    public string Localized(string key, object?[]? args)
    {
        Dict.TryGetValue(key, out var text);
        if (!string.IsNullOrEmpty(text) && args is { Length: > 0 }) text = Format(key, text, args);
        if (string.IsNullOrEmpty(text))
        {
            Log.Error("没有找到相应的本地化字符串:" + key);
            return key;
        }
        return LocalizedUtil.RecoverNewLine(text);
    }

    /// <summary>The key to look up for <paramref name="count"/> things: the one-variant of <paramref name="key"/> when the count is one and it is loaded, else the key.</summary>
    public string CountKey(string key, int count) =>
        count == 1 && Dict.ContainsKey(key + LocalizedUtil.OneSuffix) ? key + LocalizedUtil.OneSuffix : key;

    private static JObject? Parse(TextAsset table, string path)
    {
        try
        {
            if (JToken.Parse(table.Text) is JObject members) return members;
            Log.Error($"String table {path} is not a JSON object; it is ignored");
        }
        catch (JsonException e)
        {
            Log.Error($"String table {path} is not valid JSON ({e.Message}); it is ignored");
        }
        return null;
    }

    // Texts are strings; a number or bool stands for its own text, anything else for its JSON.
    private static string TextOf(JToken value) => value.IsValue ? value.OptString() : value.IsNull ? string.Empty : value.ToString();

    // A text whose format items do not fit the arguments is shown unformatted rather than breaking its caller.
    private static string Format(string key, string text, object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, args);
        }
        catch (FormatException e)
        {
            Log.Error($"The text of {key} does not fit its {args.Length} argument(s): {e.Message}");
            return text;
        }
    }
}
