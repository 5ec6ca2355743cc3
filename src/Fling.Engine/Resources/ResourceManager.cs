using System.Collections.Concurrent;
using Fling.Engine.Diagnostics;
using Fling.Engine.Resources.Loaders;

namespace Fling.Engine.Resources;

/// <summary>
/// Loads assets by resource path without extension ("UI/ReviveDialog") from an ordered list of sources,
/// with loaders chosen by the asset type asked for. Missing and damaged resources give null and a logged
/// line, never an exception. Synchronous loads may run on any thread; <see cref="LoadAsync{T}"/> and
/// <see cref="Update"/> belong to the main thread.
/// </summary>
public sealed class ResourceManager
{
    private readonly object _gate = new();
    private readonly ResourceCache _cache = new();
    private readonly OnceLog _onceLog = new();
    private readonly Dictionary<ResourceKey, PendingLoad> _pending = new();
    private readonly ConcurrentDictionary<ResourceKey, Task> _prefetching = new();
    // Replaced whole under _gate, read without it: loads on worker threads see one consistent list.
    private volatile SourceEntry[] _sources = Array.Empty<SourceEntry>();
    private volatile ResourceLoader[] _loaders = Array.Empty<ResourceLoader>();
    private long _sourcesAdded;

    /// <summary>A manager with the built-in asset kinds and no source yet.</summary>
    public ResourceManager() => BuiltInLoaders.Register(this);

    /// <summary>A manager reading the folder <paramref name="resourceDirectory"/> at priority 0.</summary>
    public ResourceManager(string resourceDirectory) : this() => AddSource(new DirectoryResourceSource(resourceDirectory));

    /// <summary>The sources in the order they are searched.</summary>
    public IReadOnlyList<IResourceSource> Sources => _sources.Select(s => s.Source).ToArray();

    /// <summary>Assets held by the cache.</summary>
    public int CachedCount => _cache.Count;

    /// <summary>Asynchronous loads not yet finished by <see cref="Update"/>.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>Adds a source; higher priorities are searched first, and among equal ones the latest added.</summary>
    public void AddSource(IResourceSource source, int priority = 0)
    {
        lock (_gate)
        {
            var entry = new SourceEntry(source, priority, ++_sourcesAdded);
            _sources = _sources.Append(entry).OrderByDescending(s => s.Priority).ThenByDescending(s => s.Order).ToArray();
        }
        _cache.ForgetFailures();
    }

    /// <summary>Removes a source; false when it was not added. Assets already loaded from it stay cached.</summary>
    public bool RemoveSource(IResourceSource source)
    {
        bool removed;
        lock (_gate)
        {
            var kept = _sources.Where(s => s.Source != source).ToArray();
            removed = kept.Length != _sources.Length;
            _sources = kept;
        }
        _cache.ForgetFailures();
        return removed;
    }

    /// <summary>
    /// Makes files with these extensions (".prefab") loadable as <typeparamref name="T"/>. A later registration for
    /// the same type and extension replaces the earlier one. The loader throws (best a <see cref="ResourceFormatException"/>)
    /// for a damaged file. It runs on worker threads for asynchronous loads unless <paramref name="mainThreadOnly"/>.
    /// </summary>
    public void RegisterLoader<T>(IEnumerable<string> extensions, Func<ResourceFile, T?> load, bool mainThreadOnly = false) where T : class
    {
        var normalized = extensions.Select(NormalizeExtension).ToArray();
        lock (_gate)
        {
            var loaders = _loaders.Select(l => l.AssetType != typeof(T) ? l
                : l with { Extensions = l.Extensions.Except(normalized).ToArray() }).Where(l => l.Extensions.Count > 0);
            _loaders = loaders.Append(new ResourceLoader(typeof(T), normalized, load, mainThreadOnly)).ToArray();
        }
        _cache.ForgetFailures();
    }

    /// <summary>The extensions a load of <paramref name="type"/> looks for, in the order they are tried.</summary>
    public IReadOnlyList<string> ExtensionsFor(Type type) => LoadersFor(type).SelectMany(l => l.Extensions).Distinct().ToArray();

    /// <summary>The asset at <paramref name="path"/> as <typeparamref name="T"/>, or null.</summary>
    public T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    /// <summary>The asset at <paramref name="path"/> of any kind, or null.</summary>
    public object? Load(string path) => Load(path, typeof(object));

    /// <summary>The asset at <paramref name="path"/> of <paramref name="type"/> (or a type derived from it), or null.</summary>
    public object? Load(string path, Type type)
    {
        var key = new ResourceKey(path, type);
        if (!CheckPath(path)) return null;
        if (_cache.Get(key) is { } cached) return cached;
        if (WaitForPrefetch(key) && _cache.Get(key) is { } prefetched) return prefetched;
        if (_cache.HasFailed(key)) return null;
        return Finish(key, Fetch(key, _sources));
    }

    /// <summary>
    /// Starts loading <paramref name="path"/> as <paramref name="type"/> into the cache on a worker thread, so that a
    /// later load finds it ready; a load of it while the work runs waits for it instead of reading the file again.
    /// Does nothing for assets already cached, missing or needing the main thread (templates). Any thread. The task
    /// ends when the asset is in the cache or the work gave up (at once when there was nothing to do).
    /// </summary>
    public Task Prefetch(string path, Type type)
    {
        var key = new ResourceKey(path, type);
        if (!ResourcePath.IsSafe(path) || _cache.Get(key) is not null || _cache.HasFailed(key)) return Task.CompletedTask;
        var sources = _sources;
        if (Resolve(path, type, sources) is not { Loader.MainThreadOnly: false }) return Task.CompletedTask;
        var work = new Task(() => PrefetchNow(key, sources));
        if (!_prefetching.TryAdd(key, work)) return _prefetching.TryGetValue(key, out var running) ? running : Task.CompletedTask;
        work.Start(TaskScheduler.Default);
        return work;
    }

    /// <inheritdoc cref="Prefetch(string, Type)"/>
    public Task Prefetch<T>(string path) where T : class => Prefetch(path, typeof(T));

    /// <summary>True when the cache holds <paramref name="path"/> as <paramref name="type"/>, so a load of it costs nothing.</summary>
    public bool IsCached(string path, Type type) => _cache.Get(new ResourceKey(path, type)) is not null;

    /// <summary>
    /// The asset at <paramref name="path"/> of <paramref name="type"/> read from <paramref name="source"/> alone (a patch
    /// bundle) with this manager's loaders, or null. Nothing is cached: the caller owns the result. Main thread.
    /// </summary>
    public object? LoadFrom(IResourceSource source, string path, Type type)
    {
        if (!CheckPath(path)) return null;
        var resolved = Resolve(path, type, new[] { new SourceEntry(source, 0, 0) });
        if (resolved == null) return null;
        var bytes = ReadBytes(resolved.Source, resolved.File);
        if (bytes == null) return null;
        var result = Decode(new ResourceFile(this, resolved.Source, resolved.File, bytes), resolved.Loader);
        return result.Outcome == FetchOutcome.Loaded ? result.Asset : null;
    }

    /// <summary>The sprite <paramref name="spriteName"/> of the atlas at <paramref name="atlasPath"/>, or null.</summary>
    public Sprite? LoadSprite(string atlasPath, string spriteName)
    {
        var atlas = Load<SpriteAtlas>(atlasPath);
        var sprite = atlas?.GetSprite(spriteName);
        if (atlas != null && sprite == null)
            _onceLog.Write(LogLevel.Warning, atlasPath + "#" + spriteName, $"Sprite \"{spriteName}\" not found in atlas \"{atlasPath}\"");
        return sprite;
    }

    /// <summary>True when some source holds a file for <paramref name="path"/> that a loader of <paramref name="type"/> reads.</summary>
    public bool Exists(string path, Type type) => ResourcePath.IsSafe(path) && Resolve(path, type, _sources) != null;

    /// <summary>True when some source holds a file for <paramref name="path"/> of any known kind.</summary>
    public bool Exists(string path) => Exists(path, typeof(object));

    public bool Exists<T>(string path) where T : class => Exists(path, typeof(T));

    /// <summary>The raw bytes of <paramref name="file"/>, a path with its extension ("language.txt"), or null.</summary>
    public byte[]? LoadBytes(string file)
    {
        if (!CheckPath(file)) return null;
        foreach (var entry in _sources)
        {
            if (!entry.Source.Contains(file)) continue;
            return ReadBytes(entry.Source, file);
        }
        _onceLog.Write(LogLevel.Warning, file, $"Resource file \"{file}\" not found");
        return null;
    }

    /// <summary>A read-only stream over <see cref="LoadBytes"/>, or null.</summary>
    public Stream? OpenFile(string file) => LoadBytes(file) is { } bytes ? new MemoryStream(bytes, writable: false) : null;

    /// <summary>
    /// Starts loading <paramref name="path"/> off the main thread; loads of the same path and type share one read.
    /// <paramref name="onDone"/> and the request's handlers run on the main thread in <see cref="Update"/>.
    /// </summary>
    public ResourceRequest<T> LoadAsync<T>(string path, Action<T?>? onDone = null) where T : class
    {
        var request = new ResourceRequest<T>(path);
        if (onDone != null) request.Completed += onDone;
        StartAsync(new ResourceKey(path, typeof(T)), request.Complete);
        return request;
    }

    /// <summary>Like <see cref="LoadAsync{T}"/>, for a type known at run time.</summary>
    public ResourceRequest<object> LoadAsync(string path, Type type, Action<object?>? onDone = null)
    {
        var request = new ResourceRequest<object>(path);
        if (onDone != null) request.Completed += onDone;
        StartAsync(new ResourceKey(path, type), request.Complete);
        return request;
    }

    /// <summary>Finishes the asynchronous loads whose work is done and calls their waiters. The engine calls it once a frame.</summary>
    public void Update()
    {
        if (_pending.Count == 0) return;
        var done = _pending.Values.Where(p => BackgroundWork.IsFinished(p.Work)).ToList();
        foreach (var load in done)
        {
            _pending.Remove(load.Key);
            var asset = load.Work.IsCompletedSuccessfully ? Finish(load.Key, load.Work.Result) : FailedWork(load);
            foreach (var waiter in load.Waiters) CallWaiter(load.Key, waiter, asset);
        }
    }

    /// <summary>Lets go of cached assets; those still used elsewhere are found again by later loads instead of being read anew.</summary>
    public void UnloadUnused() => _cache.UnloadUnused();

    /// <summary>Forgets every cached asset and failure, so every later load reads its file afresh (e.g. after a scene load).</summary>
    public void ClearCache() => _cache.Clear();

    /// <summary>The cached asset for <paramref name="path"/> as <typeparamref name="T"/>, made by <paramref name="create"/> when missing.</summary>
    internal T CachedOrCreate<T>(string path, Func<T> create) where T : class
    {
        var key = new ResourceKey(path, typeof(T));
        if (_cache.Get(key) is T cached) return cached;
        if (WaitForPrefetch(key) && _cache.Get(key) is T prefetched) return prefetched;
        return (T)_cache.GetOrAdd(key, create());
    }

    private void PrefetchNow(ResourceKey key, SourceEntry[] sources)
    {
        try
        {
            var result = Fetch(key, sources);
            // A source added meanwhile may hold another version: the load that asks for it reads it afresh.
            if (ReferenceEquals(sources, _sources)) Finish(key, result);
        }
        catch (Exception e)
        {
            Log.Error($"Prefetching resource \"{key.Path}\" failed: {e.Message}");
        }
        finally
        {
            _prefetching.TryRemove(key, out _);
        }
    }

    // True when a prefetch of the key was running; it has finished on return.
    private bool WaitForPrefetch(ResourceKey key)
    {
        if (!_prefetching.TryGetValue(key, out var work)) return false;
        work.Wait();
        return true;
    }

    private void StartAsync(ResourceKey key, Action<object?> waiter)
    {
        if (!CheckPath(key.Path) || _cache.HasFailed(key))
        {
            waiter(null);
            return;
        }
        if (_cache.Get(key) is { } cached)
        {
            waiter(cached);
            return;
        }
        if (!_pending.TryGetValue(key, out var load))
        {
            var sources = _sources;
            load = new PendingLoad(key, Task.Run(() => Fetch(key, sources)));
            _pending.Add(key, load);
        }
        load.Waiters.Add(waiter);
    }

    // Runs on any thread: finds the file, reads it and, unless the loader needs the main thread, decodes it.
    private FetchResult Fetch(ResourceKey key, SourceEntry[] sources)
    {
        var resolved = Resolve(key.Path, key.Type, sources);
        if (resolved == null) return FetchResult.Missing;
        var bytes = ReadBytes(resolved.Source, resolved.File);
        if (bytes == null) return FetchResult.Failed;
        var file = new ResourceFile(this, resolved.Source, resolved.File, bytes);
        if (resolved.Loader.MainThreadOnly)
            return new FetchResult(FetchOutcome.NeedsMainThread, File: file, Loader: resolved.Loader);
        return Decode(file, resolved.Loader);
    }

    private object? Finish(ResourceKey key, FetchResult result)
    {
        if (result.Outcome == FetchOutcome.NeedsMainThread) result = Decode(result.File!, result.Loader!);
        switch (result.Outcome)
        {
            case FetchOutcome.Loaded:
                return _cache.GetOrAdd(key, result.Asset!);
            case FetchOutcome.Missing:
                _onceLog.Write(LogLevel.Warning, key.Path, $"Resource \"{key.Path}\" not found (looked for {key.Type.Name}: {string.Join(", ", ExtensionsFor(key.Type))})");
                return null;
            default:
                _cache.MarkFailed(key);
                return null;
        }
    }

    private static FetchResult Decode(ResourceFile file, ResourceLoader loader)
    {
        try
        {
            var asset = loader.Load(file);
            if (asset != null) return new FetchResult(FetchOutcome.Loaded, asset);
            Log.Error($"Resource file {file} could not be loaded: its loader gave nothing");
        }
        catch (Exception e)
        {
            Log.Error($"Resource file {file} could not be loaded: {e.Message}");
        }
        return FetchResult.Failed;
    }

    private static byte[]? ReadBytes(IResourceSource source, string file)
    {
        try
        {
            var bytes = source.ReadAllBytes(file);
            if (bytes == null) Log.Error($"Resource file \"{file}\" vanished from {source.Description} while being read");
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"Resource file \"{file}\" in {source.Description} could not be read: {e.Message}");
            return null;
        }
    }

    private ResolvedResource? Resolve(string path, Type type, SourceEntry[] sources)
    {
        var loaders = LoadersFor(type);
        foreach (var entry in sources)
        {
            foreach (var loader in loaders)
            {
                foreach (var extension in loader.Extensions)
                {
                    var file = path + extension;
                    if (entry.Source.Contains(file)) return new ResolvedResource(entry.Source, file, loader);
                }
            }
        }
        return null;
    }

    private ResourceLoader[] LoadersFor(Type type) => _loaders.Where(l => type.IsAssignableFrom(l.AssetType)).ToArray();

    private bool CheckPath(string path)
    {
        if (ResourcePath.Problem(path) is not { } problem) return true;
        _onceLog.Write(LogLevel.Error, path ?? "", $"Resource path \"{path}\" refused: {problem}");
        return false;
    }

    private static object? FailedWork(PendingLoad load)
    {
        Log.Error($"Loading resource \"{load.Key.Path}\" failed: {load.Work.Exception?.GetBaseException().Message}");
        return null;
    }

    private static void CallWaiter(ResourceKey key, Action<object?> waiter, object? asset)
    {
        try
        {
            waiter(asset);
        }
        catch (Exception e)
        {
            Log.Error($"A handler waiting for resource \"{key.Path}\" failed: {e}");
        }
    }

    private static string NormalizeExtension(string extension)
    {
        var trimmed = extension.Trim().ToLowerInvariant();
        if (trimmed.Length < 2 || trimmed.Contains('/') || trimmed.Contains('\\')) throw new ArgumentException($"bad extension \"{extension}\"", nameof(extension));
        return trimmed.StartsWith('.') ? trimmed : "." + trimmed;
    }
}
