namespace Fling.Engine.Resources;

/// <summary>
/// Loaded assets by path and type, and the keys whose files failed to load. Assets dropped by
/// <see cref="UnloadUnused"/> stay findable for as long as something else still holds them.
/// Safe to use from several threads.
/// </summary>
internal sealed class ResourceCache
{
    private readonly object _gate = new();
    private readonly Dictionary<ResourceKey, object> _held = new();
    private readonly Dictionary<ResourceKey, WeakReference<object>> _released = new();
    private readonly HashSet<ResourceKey> _failed = new();

    public int Count
    {
        get { lock (_gate) return _held.Count; }
    }

    public object? Get(ResourceKey key)
    {
        lock (_gate)
        {
            if (_held.TryGetValue(key, out var asset)) return asset;
            if (!_released.Remove(key, out var weak) || !weak.TryGetTarget(out asset)) return null;
            _held[key] = asset;
            return asset;
        }
    }

    /// <summary>Stores <paramref name="asset"/> unless an asset is already cached for the key; returns the cached one.</summary>
    public object GetOrAdd(ResourceKey key, object asset)
    {
        lock (_gate)
        {
            var cached = Get(key);
            if (cached != null) return cached;
            _held[key] = asset;
            return asset;
        }
    }

    public bool HasFailed(ResourceKey key)
    {
        lock (_gate) return _failed.Contains(key);
    }

    public void MarkFailed(ResourceKey key)
    {
        lock (_gate) _failed.Add(key);
    }

    /// <summary>Forgets failures, so that files are tried again (e.g. after a new source arrived).</summary>
    public void ForgetFailures()
    {
        lock (_gate) _failed.Clear();
    }

    public void UnloadUnused()
    {
        lock (_gate)
        {
            foreach (var (key, asset) in _held) _released[key] = new WeakReference<object>(asset);
            _held.Clear();
            foreach (var key in _released.Where(r => !r.Value.TryGetTarget(out _)).Select(r => r.Key).ToList()) _released.Remove(key);
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _held.Clear();
            _released.Clear();
            _failed.Clear();
        }
    }
}
