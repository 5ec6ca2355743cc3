using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Resources;

namespace Fling.Client.Update;

/// <summary>
/// The patch-aware loader behind <see cref="UResources"/>: a resource whose patch file lies in the download directory is
/// read from that bundle (and cached until the next scene load); any other comes from <see cref="Packaged"/>.
/// Also reads raw package files (with downloaded replacements) and keeps cached web downloads. Main thread only.
/// </summary>
public sealed class ResManager : Behaviour
{
    /// <summary>The download directory under the data directory.</summary>
    public const string DOWNLOAD_DIR_NAME = "/Update/";

    /// <summary>Stands for "/" in the file name of a resource's patch file.</summary>
    public const string DIR_SPLIT = "_!_";

    private static ResManager? _ins;

    private readonly Dictionary<string, string> _downloadedFiles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _cachedObjects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Action<object?>?>> _asyncLoadingQueue = new(StringComparer.Ordinal);
    private readonly List<BundleRead> _bundleReads = new();
    private readonly List<(AssetRequest Request, Action<AssetRequest> OnDone)> _fetches = new();
    private SceneController? _scenes;
    private int _clearCacheFrame = -1;
    private bool _warnedNoPackaged;

    /// <summary>The loader, made on first use as the hidden object "ResManager(AUTO)" that survives scene loads.</summary>
    public static ResManager Ins => AutoObject.Get(ref _ins, "ResManager(AUTO)");

    /// <summary>The packaged resources: the engine's resource manager.</summary>
    public ResourceManager? Packaged => GameObject.Engine?.GetSystem<ResourceSystem>()?.Manager;

    /// <summary>The folder of raw package files; an address ("http://…") is used as given.</summary>
    public string StreamingAssetsPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "resources", "StreamingAssets");

    /// <summary>The download directory, ending in a separator.</summary>
    public string FullDownloadDir => DataDirectory + DOWNLOAD_DIR_NAME;

    /// <summary>The files of the download directory by name (full paths), as last read.</summary>
    public IReadOnlyDictionary<string, string> DownloadedFiles => _downloadedFiles;

    /// <summary>Assets loaded from patch bundles, by resource path.</summary>
    public IReadOnlyDictionary<string, object> CachedObjects => _cachedObjects;

    /// <summary>Resource paths with an asynchronous load under way.</summary>
    public IReadOnlyCollection<string> AsyncLoadingQueue => _asyncLoadingQueue.Keys;

    private string DataDirectory
    {
        get
        {
            var configured = GameObject.Engine?.Options.DataDirectory;
            return Path.GetFullPath(string.IsNullOrEmpty(configured) ? "." : configured).TrimEnd(Path.DirectorySeparatorChar);
        }
    }

    /// <summary>The name of the patch file that replaces the resource <paramref name="path"/>.</summary>
    public static string PatchFileNameOf(string path) => path.Replace("/", DIR_SPLIT);

    /// <summary>Reads the download directory again (after downloads, or when files were removed).</summary>
    public void ReadDownloadDir()
    {
        _downloadedFiles.Clear();
        if (!Directory.Exists(FullDownloadDir)) return;
        try
        {
            foreach (var file in Directory.EnumerateFiles(FullDownloadDir)) _downloadedFiles[Path.GetFileName(file)] = file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"ResManager: the download directory {FullDownloadDir} cannot be read: {e.Message}");
        }
    }

    /// <summary>The full path of the downloaded file named <paramref name="name"/>, or null.</summary>
    public string? ReqFile(string name) => _downloadedFiles.TryGetValue(name, out var file) ? file : null;

    /// <summary>The asset at <paramref name="path"/> of <paramref name="type"/>: cached, from its patch bundle, or packaged; or null.</summary>
    public object? Load(string path, Type type)
    {
        if (_cachedObjects.TryGetValue(path, out var cached)) return cached;
        if (ReqFile(PatchFileNameOf(path)) is { } file && LoadFromBundle(path, type, ReadBundle(file)) is { } patched)
        {
            _cachedObjects[path] = patched;
            return patched;
        }
        return RequirePackaged()?.Load(path, type);
    }

    /// <summary>
    /// Like <see cref="Load"/>, finishing later (or at once for a cached asset) with <paramref name="onDone"/>.
    /// Loads of a path already under way join it, and their callbacks run in the order they were issued.
    /// </summary>
    public void LoadAsync(string path, Type type, Action<object?>? onDone)
    {
        if (_cachedObjects.TryGetValue(path, out var cached))
        {
            Call(path, onDone, cached);
            return;
        }
        if (_asyncLoadingQueue.TryGetValue(path, out var queue))
        {
            queue.Add(onDone);
            return;
        }
        _asyncLoadingQueue[path] = new List<Action<object?>?> { onDone };
        if (ReqFile(PatchFileNameOf(path)) is { } file) _bundleReads.Add(new BundleRead(path, type, Task.Run(() => ReadBundle(file))));
        else LoadPackagedAsync(path, type);
    }

    /// <summary>Reads a raw package file, or its downloaded replacement, on the calling thread.</summary>
    public AssetRequest LoadStreamingAsset(string path) =>
        StreamingUrl(path, out var error) is { } url ? AssetRequest.Fetch(url) : AssetRequest.Failed(path, error!);

    /// <summary>Like <see cref="LoadStreamingAsset"/>, without blocking; <paramref name="onDone"/> gets the finished request.</summary>
    public void LoadStreamingAssetAsync(string path, Action<AssetRequest> onDone) =>
        Track(StreamingUrl(path, out var error) is { } url ? AssetRequest.Start(url) : AssetRequest.Failed(path, error!), onDone);

    /// <summary>The download of <paramref name="url"/>, from its cache file in <paramref name="dir"/> when there is one; blocks.</summary>
    public AssetRequest LoadAsset(string dir, string url) => AssetRequest.Fetch(CachedUrl(dir, url));

    /// <summary>Like <see cref="LoadAsset"/>, without blocking.</summary>
    public void LoadAssetAsync(string dir, string url, Action<AssetRequest> onDone) => Track(AssetRequest.Start(CachedUrl(dir, url)), onDone);

    /// <summary>Stores a finished download in the cache of <paramref name="dir"/> unless it is there already.</summary>
    public void SaveAsset(string dir, string url, AssetRequest request) => DownloadCache.Save(dir, url, request);

    /// <summary>Deletes the cached download of <paramref name="url"/>; errors are ignored.</summary>
    public void RemoveAsset(string dir, string url) => DownloadCache.Remove(dir, url);

    protected override void Awake()
    {
        ReadDownloadDir();
        _scenes = GameObject.Engine?.Scenes;
        if (_scenes != null) _scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void Update()
    {
        FinishBundleReads();
        FinishFetches();
        if (_clearCacheFrame >= 0 && Time.FrameCount >= _clearCacheFrame)
        {
            _clearCacheFrame = -1;
            _cachedObjects.Clear();
        }
    }

    protected override void OnDestroy()
    {
        if (_scenes != null) _scenes.SceneLoaded -= OnSceneLoaded;
    }

    // One frame later, so that the new scene's objects have taken what they need from the cache.
    private void OnSceneLoaded(string sceneName) => _clearCacheFrame = Time.FrameCount + 1;

    private void LoadPackagedAsync(string path, Type type)
    {
        if (RequirePackaged() is { } packaged) packaged.LoadAsync(path, type, asset => CompleteAsync(path, asset, fromBundle: false));
        else CompleteAsync(path, null, fromBundle: false);
    }

    private void FinishBundleReads()
    {
        if (_bundleReads.Count == 0) return;
        foreach (var read in _bundleReads.Where(r => BackgroundWork.IsFinished(r.Work)).ToArray())
        {
            _bundleReads.Remove(read);
            var bundle = read.Work.IsCompletedSuccessfully ? read.Work.Result : null;
            if (LoadFromBundle(read.Path, read.Type, bundle) is { } asset) CompleteAsync(read.Path, asset, fromBundle: true);
            else LoadPackagedAsync(read.Path, read.Type);
        }
    }

    private void CompleteAsync(string path, object? asset, bool fromBundle)
    {
        if (fromBundle && asset != null && !_cachedObjects.TryAdd(path, asset)) asset = _cachedObjects[path];
        if (!_asyncLoadingQueue.Remove(path, out var waiters)) return;
        foreach (var waiter in waiters) Call(path, waiter, asset);
    }

    private void FinishFetches()
    {
        if (_fetches.Count == 0) return;
        foreach (var fetch in _fetches.Where(f => f.Request.IsFinished).ToArray())
        {
            _fetches.Remove(fetch);
            try { fetch.OnDone(fetch.Request); }
            catch (Exception e) { Log.Error($"ResManager: the handler of {fetch.Request.Url} failed: {e}"); }
        }
    }

    private void Track(AssetRequest request, Action<AssetRequest> onDone) => _fetches.Add((request, onDone));

    // A damaged or unsuitable patch file is logged; the caller then falls back on the packaged resource.
    private object? LoadFromBundle(string path, Type type, ResourceBundle? bundle)
    {
        if (bundle == null || RequirePackaged() is not { } packaged) return null;
        using (bundle)
        {
            var name = ResourcePath.NameOf(path);
            var candidates = bundle.Files.Select(ResourcePath.WithoutExtension).Where(f => ResourcePath.NameOf(f) == name).Distinct();
            foreach (var candidate in candidates)
            {
                if (packaged.LoadFrom(bundle, candidate, type) is { } asset) return asset;
            }
        }
        Log.Error($"ResManager: patch file \"{bundle.Name}\" holds no {type.Name} named \"{ResourcePath.NameOf(path)}\"; the packaged resource is used");
        return null;
    }

    private static ResourceBundle? ReadBundle(string file)
    {
        try
        {
            return ResourceBundle.FromBytes(File.ReadAllBytes(file), Path.GetFileName(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"ResManager: patch file {file} cannot be read: {e.Message}");
            return null;
        }
    }

    private string? StreamingUrl(string path, out string? error)
    {
        error = ResourcePath.Problem(path);
        if (error != null) return null;
        if (ReqFile(PatchFileNameOf(ResourcePath.WithoutExtension(path))) is { } replacement) return AssetRequest.FileUrl(replacement);
        if (StreamingAssetsPath.Contains("://")) return StreamingAssetsPath.TrimEnd('/') + "/" + path;
        return AssetRequest.FileUrl(Path.Combine(StreamingAssetsPath, path));
    }

    private static string CachedUrl(string dir, string url)
    {
        var file = DownloadCache.FileOf(dir, url);
        return File.Exists(file) ? AssetRequest.FileUrl(file) : url;
    }

    private ResourceManager? RequirePackaged()
    {
        var packaged = Packaged;
        if (packaged == null && !_warnedNoPackaged)
        {
            _warnedNoPackaged = true;
            Log.Error("ResManager: the engine has no resource system; only patch files can be loaded");
        }
        return packaged;
    }

    private static void Call(string path, Action<object?>? onDone, object? asset)
    {
        if (onDone == null) return;
        try { onDone(asset); }
        catch (Exception e) { Log.Error($"ResManager: a handler waiting for \"{path}\" failed: {e}"); }
    }

    private sealed record BundleRead(string Path, Type Type, Task<ResourceBundle?> Work);
}
