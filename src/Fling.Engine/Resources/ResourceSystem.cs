using Fling.Engine.Templates;

namespace Fling.Engine.Resources;

/// <summary>
/// The engine's resources: a manager over <see cref="EngineOptions.ResourceDirectory"/> that also reads templates,
/// scenes and data assets, the registries of the types those files may name, and scenes loaded from resources.
/// Asynchronous loads finish, and preloaded templates are built, at the end of each frame. The manager is made on first use.
/// </summary>
public sealed class ResourceSystem : EngineSystem
{
    private readonly string _resourceDirectory;
    private ResourceManager? _manager;

    public ResourceSystem(string resourceDirectory)
    {
        _resourceDirectory = resourceDirectory;
        Components.RegisterAssembly(typeof(Engine).Assembly);
        Preloader = new TemplatePreloader(() => Manager, Components);
    }

    /// <summary>Component types templates may name: the engine's own, plus what the game registers at start-up.</summary>
    public ComponentRegistry Components { get; } = new();

    /// <summary>Data asset types .asset files may name; the game registers its own.</summary>
    public DataAssetRegistry DataAssets { get; } = new();

    /// <summary>Builds templates ahead of need, one a frame at the end of the frame.</summary>
    public TemplatePreloader Preloader { get; }

    /// <summary>The engine's resource manager; further sources (bundles, patches) are added to it.</summary>
    public ResourceManager Manager => _manager ??= CreateManager();

    protected override void OnAdded() => Engine.Scenes.Sources.Add(new ResourceSceneSource(() => Manager));

    protected override void EndOfFrame()
    {
        _manager?.Update();
        Preloader.BuildNext();
    }

    private ResourceManager CreateManager()
    {
        var manager = new ResourceManager(_resourceDirectory);
        TemplateLoaders.Register(manager, Components, DataAssets);
        return manager;
    }
}
