using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using Fling.Localization;

namespace Fling.Game.Tests.Localization;

public class StringTableTests
{
    private static readonly string[] Languages = ["en", "zh", "zht"];
    private static readonly string[] Tables = [LString.TableKestoText, LString.TableScriptText, LString.TableUIPrefabText];
    private static readonly Regex FormatItem = new(@"\{(\d+)[^{}]*\}");

    public static TheoryData<string, string> EveryTable()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in Languages)
            foreach (var table in Tables) data.Add(language, table);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryTable))]
    public void Table_is_one_object_of_distinct_keys_with_non_empty_texts(string language, string table)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(TablePath(language, table)));
        Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);
        var seen = new HashSet<string>();
        foreach (var member in document.RootElement.EnumerateObject())
        {
            Assert.True(seen.Add(member.Name), $"{language}/{table}: {member.Name} appears twice");
            Assert.Equal(JsonValueKind.String, member.Value.ValueKind);
            Assert.False(string.IsNullOrWhiteSpace(member.Value.GetString()), $"{language}/{table}: {member.Name} is empty");
        }
    }

    [Fact]
    public void Every_catalogue_key_lives_in_one_table_the_same_in_every_language()
    {
        var keys = CatalogueKeys();
        Assert.Equal(229, keys.Count);

        var englishTables = TableOfKey("en");
        foreach (var language in Languages)
        {
            var tables = TableOfKey(language);
            Assert.Empty(tables.Keys.Except(keys));
            Assert.Empty(keys.Except(tables.Keys));
            foreach (var key in keys)
                Assert.True(tables[key] == englishTables[key], $"{language}: {key} is in {tables[key]}, in English it is in {englishTables[key]}");
        }
    }

    [Fact]
    public void Format_items_agree_across_languages_and_format_cleanly()
    {
        var texts = Languages.ToDictionary(l => l, Texts);
        var args = new object[] { 12.5f, 3, 7 };
        foreach (var key in CatalogueKeys())
        {
            var expected = Items(texts["en"][key]);
            foreach (var language in Languages)
            {
                var text = texts[language][key];
                Assert.True(expected.SetEquals(Items(text)), $"{language}: {key} has other format items than English");
                if (expected.Count > 0)
                    _ = string.Format(CultureInfo.GetCultureInfo(language == "zht" ? "zh-TW" : language), text, args);
            }
        }
    }

    private static HashSet<string> CatalogueKeys()
    {
        var constants = typeof(LString).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && !Tables.Contains((string?)f.GetRawConstantValue()))
            .ToList();
        foreach (var field in constants) Assert.Equal(field.Name, field.GetRawConstantValue());
        return constants.Select(f => f.Name).ToHashSet();
    }

    private static Dictionary<string, string> TableOfKey(string language)
    {
        var result = new Dictionary<string, string>();
        foreach (var table in Tables)
            foreach (var key in ReadTable(language, table).Keys)
                Assert.True(result.TryAdd(key, table), $"{language}: {key} is in {result.GetValueOrDefault(key)} and {table}");
        return result;
    }

    private static Dictionary<string, string> Texts(string language) =>
        Tables.SelectMany(t => ReadTable(language, t)).ToDictionary(p => p.Key, p => p.Value);

    private static Dictionary<string, string> ReadTable(string language, string table) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(TablePath(language, table)))!;

    private static HashSet<string> Items(string text) =>
        FormatItem.Matches(text).Select(m => m.Groups[1].Value).ToHashSet();

    private static string TablePath(string language, string table) =>
        Path.Combine(AppContext.BaseDirectory, "resources", language, table + ".json");
}
