namespace Fling.Client.Update;

/// <summary>The game's resource loader: every operation goes to <see cref="ResManager.Ins"/>, so downloaded patches win over packaged files.</summary>
public static class UResources
{
    /// <inheritdoc cref="ResManager.ReqFile"/>
    public static string? ReqFile(string path) => ResManager.Ins.ReqFile(path);

    /// <summary>The asset at <paramref name="path"/> of any type, or null.</summary>
    public static object? Load(string path) => ResManager.Ins.Load(path, typeof(object));

    /// <summary>The asset at <paramref name="path"/> as <typeparamref name="T"/>, or null.</summary>
    public static T? Load<T>(string path) where T : class => ResManager.Ins.Load(path, typeof(T)) as T;

    /// <inheritdoc cref="ResManager.Load"/>
    public static object? Load(string path, Type type) => ResManager.Ins.Load(path, type);

    /// <summary>Loads an asset of any type in the background; <paramref name="onDone"/> gets it or null.</summary>
    public static void LoadAsync(string path, Action<object?>? onDone) => ResManager.Ins.LoadAsync(path, typeof(object), onDone);

    /// <summary>Loads a <typeparamref name="T"/> in the background; <paramref name="onDone"/> gets it or null.</summary>
    public static void LoadAsync<T>(string path, Action<T?>? onDone) where T : class =>
        ResManager.Ins.LoadAsync(path, typeof(T), onDone == null ? null : asset => onDone(asset as T));

    /// <inheritdoc cref="ResManager.LoadAsync"/>
    public static void LoadAsync(string path, Type type, Action<object?>? onDone) => ResManager.Ins.LoadAsync(path, type, onDone);

    /// <inheritdoc cref="ResManager.LoadStreamingAsset"/>
    public static AssetRequest LoadStreamingAsset(string path) => ResManager.Ins.LoadStreamingAsset(path);

    /// <inheritdoc cref="ResManager.LoadStreamingAssetAsync"/>
    public static void LoadStreamingAssetAsync(string path, Action<AssetRequest> onDone) => ResManager.Ins.LoadStreamingAssetAsync(path, onDone);

    /// <inheritdoc cref="ResManager.LoadAsset"/>
    public static AssetRequest LoadAsset(string dir, string url) => ResManager.Ins.LoadAsset(dir, url);

    /// <inheritdoc cref="ResManager.LoadAssetAsync"/>
    public static void LoadAssetAsync(string dir, string url, Action<AssetRequest> onDone) => ResManager.Ins.LoadAssetAsync(dir, url, onDone);

    /// <inheritdoc cref="ResManager.SaveAsset"/>
    public static void SaveAsset(string dir, string url, AssetRequest request) => ResManager.Ins.SaveAsset(dir, url, request);

    /// <inheritdoc cref="ResManager.RemoveAsset"/>
    public static void RemoveAsset(string dir, string url) => ResManager.Ins.RemoveAsset(dir, url);
}
