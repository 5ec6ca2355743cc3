using System.Text.Json;
using Fling.Engine.Resources;

namespace Fling.Engine.Templates;

/// <summary>
/// Gets the pictures of templates and scenes decoded before the main thread builds them: a worker reads the files,
/// follows the templates they copy or name, and prefetches every atlas of their sprites and every whole texture,
/// in the order the files name them. Building the templates stays on the main thread; a file that cannot be read
/// here is skipped, and its own load reports it.
/// </summary>
public static class TemplatePrefetch
{
    private static readonly Type[] FileTypes = { typeof(GameObject), typeof(SceneAsset) };

    /// <summary>Starts the worker for these template or scene paths ("UI/MainBoard", "Scenes/Menu").</summary>
    public static Task Start(ResourceManager manager, params string[] paths) => Task.Run(() =>
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var path in paths) Walk(manager, path, seen);
    });

    private static void Walk(ResourceManager manager, string path, HashSet<string> seen)
    {
        if (!seen.Add(path) || ReadFile(manager, path) is not { } bytes) return;
        try
        {
            using var document = JsonValues.ParseBytes(bytes);
            Visit(manager, document.RootElement, seen);
        }
        catch (JsonException)
        {
            // Damaged: the main thread's load of it says so.
        }
    }

    private static void Visit(ResourceManager manager, JsonElement element, HashSet<string> seen)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                if (StringMember(element, "template") is { } template) Walk(manager, template, seen);
                if (StringMember(element, "resource") is { } resource) Prefetch(manager, resource, element, seen);
                foreach (var member in element.EnumerateObject()) Visit(manager, member.Value, seen);
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray()) Visit(manager, item, seen);
                break;
        }
    }

    private static void Prefetch(ResourceManager manager, string path, JsonElement reference, HashSet<string> seen)
    {
        if (!ResourcePath.IsSafe(path)) return;
        if (reference.TryGetProperty("sprite", out _)) manager.Prefetch<SpriteAtlas>(path);
        else if (manager.Exists<GameObject>(path)) Walk(manager, path, seen);
        else if (manager.Exists<Texture2D>(path)) manager.Prefetch<Texture2D>(path);
    }

    private static byte[]? ReadFile(ResourceManager manager, string path)
    {
        if (!ResourcePath.IsSafe(path)) return null;
        var sources = manager.Sources;
        foreach (var type in FileTypes)
        {
            foreach (var extension in manager.ExtensionsFor(type))
            {
                var file = path + extension;
                if (sources.Any(s => s.Contains(file))) return manager.LoadBytes(file);
            }
        }
        return null;
    }

    private static string? StringMember(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
