using Fling.Engine.Resources;

namespace Fling.Engine.Templates;

/// <summary>Scenes from resources: the scene "Menu" is the file Scenes/Menu.scene.</summary>
public sealed class ResourceSceneSource : ISceneSource
{
    /// <summary>The resource folder that holds the .scene files.</summary>
    public const string Folder = "Scenes";

    private readonly Func<ResourceManager> _manager;

    /// <param name="manager">Gives the manager to read from, when a scene is first asked for.</param>
    public ResourceSceneSource(Func<ResourceManager> manager) => _manager = manager;

    /// <summary>The resource path of a scene's file.</summary>
    public static string PathOf(string sceneName) => Folder + "/" + sceneName;

    /// <summary>True when the scene's file exists and loads; a damaged file is logged and keeps the current scene.</summary>
    public bool CanBuild(string sceneName)
    {
        var path = PathOf(sceneName);
        var manager = _manager();
        return ResourcePath.IsSafe(path) && manager.Exists<SceneAsset>(path) && manager.Load<SceneAsset>(path) is not null;
    }

    public void Build(string sceneName, Engine engine)
    {
        var scene = _manager().Load<SceneAsset>(PathOf(sceneName))
            ?? throw new InvalidOperationException($"the scene file \"{PathOf(sceneName)}\" could not be loaded");
        foreach (var root in scene.Roots)
        {
            var copy = EngineObject.Instantiate(root);
            copy.Name = root.Name;
        }
    }
}
