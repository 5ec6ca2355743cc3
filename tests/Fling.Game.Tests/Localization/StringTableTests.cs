/*
 * Reads the shipped JSON tables from the build output and compares them by reflection with the
 * constants of LString, and with the keys that UsedKeys finds in the repository's code and
 * templates. ReadTable parses one file; TableOfKey and Texts merge the three tables of a language,
 * the first to tell where a key lives and the second what it says. Both fail if a key occurs in
 * two tables. Keys ending in LocalizedUtil.OneSuffix are extra variants outside the catalogue, so
 * they are left out of the catalogue comparison and have a test of their own.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Fling.Game.Tests.Assets;
using Fling.Json;
using Fling.Localization;
using L = Fling.Localization.Localization;

namespace Fling.Game.Tests.Localization;

/// <summary>
/// The shipped string tables against each other and against the game: every table parses as one object of distinct,
/// non-empty texts; every key of the catalogue, the code and the templates is in all three languages; format items agree.
/// </summary>
public partial class StringTableTests
{
    /// <summary>
    /// Each name serves both as a resource folder and as a LanguageEnum member parsed by name, so
    /// it must be spelled the same in both places.
    /// </summary>
    private static readonly string[] Languages = ["en", "zh", "zht"];
    private static readonly string[] Tables = [LString.TableKestoText, LString.TableScriptText, LString.TableUIPrefabText];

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
        var text = File.ReadAllText(TablePath(language, table));
        var members = Assert.IsType<JObject>(JToken.Parse(text));

        // The parser keeps one member per name, so a name written twice shows as more member lines than members.
        var written = MemberLine().Matches(text).Select(m => m.Groups[1].Value).ToList();
        Assert.Empty(written.GroupBy(k => k).Where(g => g.Count() > 1).Select(g => $"{language}/{table}: {g.Key} appears twice"));
        // Catches members the line pattern misses, such as two written on one line, which would
        // otherwise escape the duplicate check.
        Assert.Equal(written.Count, members.Count);
        foreach (var key in members.Keys)
        {
            Assert.True(members[key].IsString, $"{language}/{table}: {key} is not a text");
            Assert.False(string.IsNullOrWhiteSpace(members[key].AsString()), $"{language}/{table}: {key} is empty");
        }
    }

    [Fact]
    public void Every_catalogue_key_lives_in_one_table_the_same_in_every_language()
    {
        var keys = CatalogueKeys();
        // A fixed count, to be changed whenever a catalogue key is added or removed. It also stops
        // the test from passing on an empty catalogue.
        Assert.Equal(244, keys.Count);

        var englishTables = TableOfKey("en");
        foreach (var language in Languages)
        {
            var tables = TableOfKey(language);
            // The two set differences work in opposite directions: first table keys unknown to the
            // catalogue, then catalogue keys missing from the tables.
            Assert.Empty(tables.Keys.Where(k => !IsOneVariant(k)).Except(keys));
            Assert.Empty(keys.Except(tables.Keys));
            foreach (var key in keys)
                Assert.True(tables[key] == englishTables[key], $"{language}: {key} is in {tables[key]}, in English it is in {englishTables[key]}");
        }
    }

    [Fact]
    public void Every_key_the_code_and_the_templates_use_has_a_text_in_every_language()
    {
        // UsedKeys needs the folder that holds both src and resources, hence the parent of the
        // resources path.
        var used = UsedKeys.InRepository(Directory.GetParent(RepoPaths.Resources)!.FullName);
        foreach (var language in Languages)
        {
            var texts = Texts(language);
            Assert.Empty(used.Where(u => !texts.ContainsKey(u.Key)).Select(u => $"{language}: no text for {u.Key}, used in {u.Value}"));
        }
    }

    [Fact]
    public void Keys_are_found_in_catalogue_uses_lookups_of_literals_and_text_helpers()
    {
        // Holds near misses as well: the load method and table constant are on the NotKeys list,
        // and Format( ends in a small t, so it does not match the T( pattern.
        const string code = """
            label.Value = LocalizedUtil.T(LString.MainBoard_Title) + T("Minutes") + ToLocalized( "key_3", 2);
            LString.Load_ScriptText(); Load(LString.TableScriptText); Format("not a key");
            """;
        const string template = """
            {"name": "Dialog", "components": [{"type": "TextHelper", "fields": {"Key": "VolumeSetDialog_Text"}}],
             "children": [{"name": "Plain", "components": [{"type": "TextHelper", "fields": {"Key": ""}}, {"type": "Text", "fields": {"Key": "x"}}]},
                          {"name": "Deep", "children": [{"name": "Label", "components": [{"type": "TextHelper", "fields": {"Key": "GameBoard_Black_Text"}}]}]}]}
            """;

        // InCode gives catalogue uses before literals; sorting keeps the expectation independent
        // of that order. Ordinal order puts capitals before small letters, so key_3 comes last.
        Assert.Equal(["MainBoard_Title", "Minutes", "key_3"], UsedKeys.InCode(code).Order(StringComparer.Ordinal));
        // Keys come out depth first, in document order. The empty Key and the Key of a plain Text
        // component are passed over.
        Assert.Equal(["VolumeSetDialog_Text", "GameBoard_Black_Text"], UsedKeys.InTemplate(template, "fixture"));
    }

    [Fact]
    public void A_one_variant_belongs_to_a_catalogue_key_of_its_table_with_the_same_format_items()
    {
        var keys = CatalogueKeys();
        foreach (var language in Languages)
        {
            var tables = TableOfKey(language);
            var texts = Texts(language);
            foreach (var variant in tables.Keys.Where(IsOneVariant))
            {
                // Cuts the suffix off the end to get the base key, as Boxes_one would give Boxes.
                var key = variant[..^LocalizedUtil.OneSuffix.Length];
                Assert.True(keys.Contains(key) && tables[key] == tables[variant], $"{language}: {variant} has no key {key} in its table");
                Assert.True(Items(texts[key]).SetEquals(Items(texts[variant])), $"{language}: {variant} has other format items than {key}");
            }
        }
    }

    [Fact]
    public void Format_items_agree_across_languages_and_format_cleanly()
    {
        var texts = Languages.ToDictionary(l => l, Texts);
        // Three arguments cover the indexes 0 to 2. A text using {3} would make string.Format
        // throw and so fail the test.
        var args = new object[] { 12.5f, 3, 7 };
        foreach (var key in CatalogueKeys())
        {
            var expected = Items(texts["en"][key]);
            foreach (var language in Languages)
            {
                var text = texts[language][key];
                // Compared as sets, so a translation may reorder or repeat its items but not drop
                // or add one.
                Assert.True(expected.SetEquals(Items(text)), $"{language}: {key} has other format items than English");
                if (expected.Count > 0)
                    _ = string.Format(L.CultureInfos[Enum.Parse<LanguageEnum>(language)], text, args);
            }
        }
    }

    /// <summary>
    /// Takes the public constants of LString except those whose value is a table name. Each
    /// constant's value must equal its own name, which is what lets UsedKeys treat the X in
    /// LString.X as the key itself.
    /// </summary>
    private static HashSet<string> CatalogueKeys()
    {
        var constants = typeof(LString).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && !Tables.Contains((string?)f.GetRawConstantValue()))
            .ToList();
        foreach (var field in constants) Assert.Equal(field.Name, field.GetRawConstantValue());
        return constants.Select(f => f.Name).ToHashSet();
    }

    private static bool IsOneVariant(string key) => key.EndsWith(LocalizedUtil.OneSuffix, StringComparison.Ordinal);

    /// <summary>
    /// Maps each key to its table. TryAdd fails on a key already seen in another table, and the
    /// message then names both tables.
    /// </summary>
    private static Dictionary<string, string> TableOfKey(string language)
    {
        var result = new Dictionary<string, string>();
        foreach (var table in Tables)
            foreach (var key in ReadTable(language, table).Keys)
                Assert.True(result.TryAdd(key, table), $"{language}: {key} is in {result.GetValueOrDefault(key)} and {table}");
        return result;
    }

    /// <summary>
    /// ToDictionary throws on a key found in two tables, so no text silently hides another.
    /// </summary>
    private static Dictionary<string, string> Texts(string language) =>
        Tables.SelectMany(t => ReadTable(language, t)).ToDictionary(p => p.Key, p => p.Value);

    private static Dictionary<string, string> ReadTable(string language, string table)
    {
        var members = (JObject)JToken.Parse(File.ReadAllText(TablePath(language, table)));
        return members.Keys.ToDictionary(k => k, k => members[k].OptString());
    }

    /// <summary>
    /// Keeps only the distinct index numbers: "{0:0.##} of {1}" gives 0 and 1, so differing number
    /// formats still count as equal.
    /// </summary>
    private static HashSet<string> Items(string text) =>
        FormatItem().Matches(text).Select(m => m.Groups[1].Value).ToHashSet();

    private static string TablePath(string language, string table) =>
        Path.Combine(AppContext.BaseDirectory, "resources", language, table + ".json");

    [GeneratedRegex(@"\{(\d+)[^{}]*\}")]
    private static partial Regex FormatItem();

    // Tables are written one member per line: "key": "text".
    [GeneratedRegex(@"^\s*""((?:[^""\\]|\\.)*)""\s*:", RegexOptions.Multiline)]
    private static partial Regex MemberLine();
}
