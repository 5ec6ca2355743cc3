using System.Reflection;
using Fling.Engine.Resources;

namespace Fling.Engine.Templates;

/// <summary>Teaches a resource manager the engine's content files: .prefab (GameObject), .scene (SceneAsset) and .asset (DataAsset).</summary>
public static class TemplateLoaders
{
    private static readonly string[] TemplateExtensions = { ".prefab" };
    private static readonly string[] SceneExtensions = { ".scene" };
    private static readonly string[] DataAssetExtensions = { ".asset" };

    private static readonly MethodInfo RegisterTypedMethod =
        typeof(TemplateLoaders).GetMethod(nameof(RegisterTypedDataAsset), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>
    /// Registers the loaders on <paramref name="manager"/>. Component and data asset types are looked up in the given
    /// registries when a file is read; data asset types registered later become loadable by their own type too.
    /// Loaders run on the main thread (component constructors are game code).
    /// </summary>
    public static void Register(ResourceManager manager, ComponentRegistry components, DataAssetRegistry dataAssets)
    {
        manager.RegisterLoader(TemplateExtensions, file => TemplateFiles.ReadTemplate(file, components), mainThreadOnly: true);
        manager.RegisterLoader(SceneExtensions, file => TemplateFiles.ReadScene(file, components), mainThreadOnly: true);
        manager.RegisterLoader(DataAssetExtensions, file => ReadDataAsset(file, dataAssets, components), mainThreadOnly: true);
        foreach (var type in dataAssets.Types) RegisterTyped(manager, type, dataAssets, components);
        dataAssets.TypeAdded += type => RegisterTyped(manager, type, dataAssets, components);
    }

    // Loads as DataAsset and as each registered type share one asset per file.
    private static DataAsset ReadDataAsset(ResourceFile file, DataAssetRegistry dataAssets, ComponentRegistry components) =>
        file.Manager.CachedOrCreate(file.Path, () => TemplateFiles.ReadDataAsset(file, dataAssets, components));

    private static void RegisterTyped(ResourceManager manager, Type type, DataAssetRegistry dataAssets, ComponentRegistry components) =>
        RegisterTypedMethod.MakeGenericMethod(type).Invoke(null, new object[] { manager, dataAssets, components });

    private static void RegisterTypedDataAsset<T>(ResourceManager manager, DataAssetRegistry dataAssets, ComponentRegistry components)
        where T : DataAsset =>
        manager.RegisterLoader(DataAssetExtensions, file =>
        {
            var asset = ReadDataAsset(file, dataAssets, components);
            return asset as T ?? throw new ResourceFormatException($"holds a {asset.GetType().Name}, not a {typeof(T).Name}");
        }, mainThreadOnly: true);
}
