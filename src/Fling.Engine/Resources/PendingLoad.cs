namespace Fling.Engine.Resources;

/// <summary>One asynchronous load in flight and everyone waiting for it, in the order they asked.</summary>
internal sealed class PendingLoad
{
    public PendingLoad(ResourceKey key, Task<FetchResult> work)
    {
        Key = key;
        Work = work;
    }

    public ResourceKey Key { get; }

    public Task<FetchResult> Work { get; }

    public List<Action<object?>> Waiters { get; } = new();
}
