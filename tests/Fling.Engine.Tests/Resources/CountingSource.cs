/*
 * Lets tests prove that an asset was read once, or not at all, by passing calls through to the
 * inner source; the counter is concurrent because loads may read on other threads.
 */
using System.Collections.Concurrent;
using Fling.Engine.Resources;

namespace Fling.Engine.Tests.Resources;

/// <summary>Wraps a source and counts how often each file is read.</summary>
internal sealed class CountingSource : IResourceSource
{
    private readonly IResourceSource _inner;
    private readonly ConcurrentDictionary<string, int> _reads = new();

    public CountingSource(IResourceSource inner) => _inner = inner;

    public string Description => "counting " + _inner.Description;

    public bool Contains(string file) => _inner.Contains(file);

    public byte[]? ReadAllBytes(string file)
    {
        // Counted before the read, so attempts that find nothing count too.
        _reads.AddOrUpdate(file, 1, (_, n) => n + 1);
        return _inner.ReadAllBytes(file);
    }

    public int ReadsOf(string file) => _reads.GetValueOrDefault(file);
}
