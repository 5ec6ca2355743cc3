namespace Fling.Engine.Resources;

/// <summary>
/// An asynchronous load. It finishes on the main thread inside <see cref="ResourceManager.Update"/>, or at once
/// when the asset was cached. <see cref="Asset"/> is null when nothing could be loaded.
/// </summary>
public sealed class ResourceRequest<T> where T : class
{
    private Action<T?>? _completed;

    internal ResourceRequest(string path) => Path = path;

    public string Path { get; }

    public bool IsDone { get; private set; }

    public T? Asset { get; private set; }

    /// <summary>Called once with the asset when the load finishes; a handler added after that runs at once.</summary>
    public event Action<T?> Completed
    {
        add
        {
            if (IsDone) value(Asset);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Complete(object? asset)
    {
        if (IsDone) return;
        Asset = asset as T;
        IsDone = true;
        var completed = _completed;
        _completed = null;
        completed?.Invoke(Asset);
    }
}
