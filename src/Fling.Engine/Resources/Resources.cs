using Fling.Engine.Templates;

namespace Fling.Engine.Resources;

/// <summary>Resources of the current engine (<see cref="Engine.Current"/>), by path without extension ("UI/ReviveDialog").</summary>
public static class Resources
{
    /// <summary>The current engine's resource manager.</summary>
    public static ResourceManager Manager => Current.Manager;

    /// <summary>The component types templates may name; the game registers its own at start-up.</summary>
    public static ComponentRegistry Components => Current.Components;

    /// <summary>The data asset types .asset files may name; the game registers its own at start-up.</summary>
    public static DataAssetRegistry DataAssets => Current.DataAssets;

    private static ResourceSystem Current =>
        Engine.RequireCurrent().GetSystem<ResourceSystem>() ?? throw new InvalidOperationException("The engine has no resource system.");

    /// <summary>The asset at <paramref name="path"/> as <typeparamref name="T"/>, or null (logged). A template loads as a prototype to Instantiate.</summary>
    public static T? Load<T>(string path) where T : class => Manager.Load<T>(path);

    /// <summary>Starts an asynchronous load; <paramref name="onDone"/> runs on the main thread at the end of a later frame (at once when cached).</summary>
    public static ResourceRequest<T> LoadAsync<T>(string path, Action<T?>? onDone = null) where T : class => Manager.LoadAsync(path, onDone);
}
