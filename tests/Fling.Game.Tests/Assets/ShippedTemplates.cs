using Fling.Engine;
using Fling.Engine.Hosting;
using Fling.Engine.Resources;
using Fling.Engine.Templates;

namespace Fling.Game.Tests.Assets;

/// <summary>Every shipped scene and template, read by the engine's own template reader as prototype trees.</summary>
internal sealed class ShippedTemplates : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Dictionary<string, IReadOnlyList<GameObject>> _roots = new(StringComparer.Ordinal);

    public ShippedTemplates()
    {
        FlingGame.Register(_host.Engine);
        Resources = _host.Engine.GetSystem<ResourceSystem>()!;
        foreach (var file in Directory.EnumerateFiles(RepoPaths.Resources, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var path = Path.ChangeExtension(Path.GetRelativePath(RepoPaths.Resources, file), null).Replace('\\', '/');
            switch (Path.GetExtension(file))
            {
                case ".scene":
                    _roots[path] = Resources.Manager.Load<SceneAsset>(path)?.Roots ?? throw NotLoaded(path);
                    break;
                case ".prefab":
                    _roots[path] = new[] { Resources.Manager.Load<GameObject>(path) ?? throw NotLoaded(path) };
                    break;
            }
        }
    }

    public ResourceSystem Resources { get; }

    private InvalidDataException NotLoaded(string path) =>
        new($"{path} did not load: {string.Join("; ", _host.Log.Entries.Select(e => e.Message))}");

    /// <summary>Resource paths of every scene and template read ("Scenes/Menu", "UI/ReviveDialog").</summary>
    public IEnumerable<string> Paths => _roots.Keys;

    /// <summary>The node at <paramref name="nodePath"/> of a file: "" is a template's root; a scene's paths start with a root's name.</summary>
    public GameObject? Node(string file, string nodePath)
    {
        if (!_roots.TryGetValue(file, out var roots)) return null;
        var isScene = file.StartsWith(ResourceSceneSource.Folder + "/", StringComparison.Ordinal);
        if (!isScene) return nodePath == "" ? roots[0] : roots[0].Transform.Find(nodePath)?.GameObject;
        var slash = nodePath.IndexOf('/');
        var rootName = slash < 0 ? nodePath : nodePath[..slash];
        var root = roots.FirstOrDefault(r => r.Name == rootName);
        return slash < 0 ? root : root?.Transform.Find(nodePath[(slash + 1)..])?.GameObject;
    }

    /// <summary>Every component on every node of every file.</summary>
    public IEnumerable<Component> AllComponents() =>
        _roots.Values.SelectMany(roots => roots).SelectMany(Subtree).SelectMany(node => node.Components);

    /// <summary>The path of <paramref name="node"/> from the root of the tree it is in, the root itself being "".</summary>
    public static string PathInTree(GameObject node)
    {
        var names = new List<string>();
        for (var t = node.Transform; t.Parent is not null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    private static IEnumerable<GameObject> Subtree(GameObject node) =>
        node.Transform.Children.SelectMany(child => Subtree(child.GameObject)).Prepend(node);

    public void Dispose() => _host.Dispose();
}
