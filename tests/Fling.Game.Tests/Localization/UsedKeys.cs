using System.Text.RegularExpressions;
using Fling.Json;
using Fling.Localization;

namespace Fling.Game.Tests.Localization;

/// <summary>The text keys the game's code and templates look up, found by reading their files.</summary>
internal static partial class UsedKeys
{
    private static readonly HashSet<string> NotKeys =
    [
        nameof(LString.TableKestoText), nameof(LString.TableScriptText), nameof(LString.TableUIPrefabText),
        nameof(LString.Load_KestoText), nameof(LString.Load_ScriptText), nameof(LString.Load_UIPrefabText),
    ];

    /// <summary>Each key with the first file that uses it, from the game's sources and the shipped templates and scenes.</summary>
    public static Dictionary<string, string> InRepository(string root)
    {
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "src", "Fling.Game"), "*.cs", SearchOption.AllDirectories))
            foreach (var key in InCode(File.ReadAllText(file))) keys.TryAdd(key, file);
        foreach (var file in Templates(Path.Combine(root, "resources")))
            foreach (var key in InTemplate(File.ReadAllText(file), file)) keys.TryAdd(key, file);
        return keys;
    }

    /// <summary>Keys named as <c>LString.X</c>, or as text literals given to <c>T</c> or <c>ToLocalized</c>.</summary>
    public static IEnumerable<string> InCode(string source) =>
        CatalogueUse().Matches(source).Select(m => m.Groups[1].Value).Where(k => !NotKeys.Contains(k))
            .Concat(LiteralLookup().Matches(source).Select(m => m.Groups[1].Value));

    /// <summary>The <c>Key</c> fields of the text helpers anywhere in a template or scene.</summary>
    public static IEnumerable<string> InTemplate(string json, string where)
    {
        JToken root;
        try { root = JToken.Parse(json); }
        catch (JsonException e) { throw new InvalidDataException($"{where} is not valid JSON: {e.Message}"); }
        return HelperKeys(root);
    }

    private static IEnumerable<string> Templates(string resources) =>
        Directory.EnumerateFiles(resources, "*.prefab", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(resources, "*.scene", SearchOption.AllDirectories));

    private static IEnumerable<string> HelperKeys(JToken node)
    {
        if (node is JObject obj && obj["type"].OptString() == nameof(TextHelper) && obj["fields"] is JObject fields
            && fields["Key"].GetString() is { Length: > 0 } key)
            yield return key;
        if (node is not JCollection children) yield break;
        foreach (var child in children)
            foreach (var found in HelperKeys(child)) yield return found;
    }

    [GeneratedRegex(@"\bLString\.([A-Za-z_][A-Za-z0-9_]*)")]
    private static partial Regex CatalogueUse();

    [GeneratedRegex(@"\b(?:T|ToLocalized)\(\s*""((?:[^""\\]|\\.)*)""")]
    private static partial Regex LiteralLookup();
}
