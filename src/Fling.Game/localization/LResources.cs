using Fling.Client;
using Fling.Client.Update;

namespace Fling.Localization;

/// <summary>
/// Loads resources for the current language: every operation tries the path inside the language's folder
/// (<see cref="Localization.ConvertAssetPath"/>) first and the plain path after, both through <see cref="UResources"/>.
/// </summary>
public static class LResources
{
    /// <summary>The asset of any type at the localized or the plain path, or null.</summary>
    public static object? Load(string path) => Load(path, typeof(object));

    /// <summary>The asset of <paramref name="type"/> at the localized or the plain path, or null.</summary>
    public static object? Load(string path, Type type)
    {
        var localized = Localization.ConvertAssetPath(path);
        if (localized != path && !HasLocalized(localized, type)) return UResources.Load(path, type);
        return UResources.Load(localized, type) ?? (localized == path ? null : UResources.Load(path, type));
    }

    /// <summary>The <typeparamref name="T"/> at the localized or the plain path, or null.</summary>
    public static T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    /// <summary>Loads in the background; <paramref name="onDone"/> gets the localized asset, else the plain one, else null.</summary>
    public static void LoadAsync(string path, Type type, Action<object?>? onDone)
    {
        var localized = Localization.ConvertAssetPath(path);
        if (localized == path || !HasLocalized(localized, type))
        {
            UResources.LoadAsync(path, type, onDone);
            return;
        }
        UResources.LoadAsync(localized, type, found =>
        {
            if (found != null) onDone?.Invoke(found);
            else UResources.LoadAsync(path, type, onDone);
        });
    }

    /// <summary>Like <see cref="LoadAsync(string, Type, Action{object?}?)"/> for an asset of any type.</summary>
    public static void LoadAsync(string path, Action<object?>? onDone) => LoadAsync(path, typeof(object), onDone);

    /// <summary>The raw package file in the language's folder, or the plain one when that fails.</summary>
    public static AssetRequest LoadStreamingAsset(string path)
    {
        var localized = Localization.ConvertAssetPath(path);
        var request = UResources.LoadStreamingAsset(localized);
        return request.Error == null || localized == path ? request : UResources.LoadStreamingAsset(path);
    }

    /// <summary>Like <see cref="LoadStreamingAsset"/>, without blocking; <paramref name="onDone"/> gets the finished request.</summary>
    public static void LoadStreamingAssetAsync(string path, Action<AssetRequest> onDone)
    {
        var localized = Localization.ConvertAssetPath(path);
        UResources.LoadStreamingAssetAsync(localized, request =>
        {
            if (request.Error == null || localized == path) onDone(request);
            else UResources.LoadStreamingAssetAsync(path, onDone);
        });
    }

    /// <summary>The downloaded file that replaces the localized resource <paramref name="path"/>, else the plain one, or null.</summary>
    public static string? ReqFile(string path) =>
        UResources.ReqFile(ResManager.PatchFileNameOf(Localization.ConvertAssetPath(path))) ?? UResources.ReqFile(ResManager.PatchFileNameOf(path));

    // Most resources have no language version: asking first keeps the loader from warning about each one.
    private static bool HasLocalized(string localized, Type type) =>
        UResources.ReqFile(ResManager.PatchFileNameOf(localized)) != null || ResManager.Ins.Packaged?.Exists(localized, type) == true;
}
