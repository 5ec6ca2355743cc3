using System.Text.Json;
using Fling.Engine.Resources;

namespace Fling.Engine.Templates;

/// <summary>
/// Gets the pictures of templates and scenes decoded before the main thread builds them: a worker reads the files,
/// follows the templates they copy or name, and prefetches every atlas of their sprites and every whole texture,
/// in the order the files name them. Given the registry, it also prepares the copy and binding code of the component
/// types the files name. Building the templates stays on the main thread; a file that cannot be read here is skipped,
/// and its own load reports it.
/// </summary>
public static class TemplatePrefetch
{
    /// <summary>
    /// Starts the worker for these template or scene paths ("UI/MainBoard", "Scenes/Menu"). The task ends once every
    /// picture it started is decoded, with the templates it read in an order to build them: each after those it copies.
    /// </summary>
    public static Task<IReadOnlyList<string>> Start(ResourceManager manager, ComponentRegistry? components, params string[] paths) =>
        Task.Run(async () =>
    {
        var walk = new Walk(manager, components);
        foreach (var path in paths) walk.File(path);
        await Task.WhenAll(walk.Pictures).ConfigureAwait(false);
        return (IReadOnlyList<string>)walk.Templates;
    });

    private sealed class Walk
    {
        private readonly ResourceManager _manager;
        private readonly ComponentRegistry? _components;
        private readonly HashSet<string> _seen = new(StringComparer.Ordinal);

        public Walk(ResourceManager manager, ComponentRegistry? components)
        {
            _manager = manager;
            _components = components;
        }

        public List<string> Templates { get; } = new();

        public List<Task> Pictures { get; } = new();

        public void File(string path)
        {
            if (!_seen.Add(path) || !ResourcePath.IsSafe(path)) return;
            var isTemplate = true;
            var bytes = Read(path, typeof(GameObject));
            if (bytes is null)
            {
                isTemplate = false;
                bytes = Read(path, typeof(SceneAsset));
            }
            if (bytes is null) return;
            try
            {
                using var document = JsonValues.ParseBytes(bytes);
                Visit(document.RootElement);
            }
            catch (JsonException)
            {
                // Damaged: the main thread's load of it says so.
                return;
            }
            if (isTemplate) Templates.Add(path);
        }

        private void Visit(JsonElement element)
        {
            switch (element.ValueKind)
            {
                case JsonValueKind.Object:
                    if (StringMember(element, "template") is { } template) File(template);
                    if (StringMember(element, "resource") is { } resource) Resource(resource, element);
                    foreach (var member in element.EnumerateObject())
                    {
                        if (member.NameEquals("components")) PrepareComponents(member.Value);
                        Visit(member.Value);
                    }
                    break;
                case JsonValueKind.Array:
                    foreach (var item in element.EnumerateArray()) Visit(item);
                    break;
            }
        }

        // The first template to name a component type would otherwise build its field code on the main thread.
        private void PrepareComponents(JsonElement components)
        {
            if (_components is null || components.ValueKind != JsonValueKind.Array) return;
            foreach (var component in components.EnumerateArray())
            {
                if (component.ValueKind == JsonValueKind.Object && StringMember(component, "type") is { } name
                    && _components.Find(name, out _) is { } type)
                    SerializedFields.For(type);
            }
        }

        private void Resource(string path, JsonElement reference)
        {
            if (!ResourcePath.IsSafe(path)) return;
            if (reference.TryGetProperty("sprite", out _)) Pictures.Add(_manager.Prefetch<SpriteAtlas>(path));
            else if (_manager.Exists<GameObject>(path)) File(path);
            else if (_manager.Exists<Texture2D>(path)) Pictures.Add(_manager.Prefetch<Texture2D>(path));
        }

        private byte[]? Read(string path, Type type)
        {
            var sources = _manager.Sources;
            foreach (var extension in _manager.ExtensionsFor(type))
            {
                var file = path + extension;
                if (sources.Any(s => s.Contains(file))) return _manager.LoadBytes(file);
            }
            return null;
        }

        private static string? StringMember(JsonElement element, string name) =>
            element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
    }
}
