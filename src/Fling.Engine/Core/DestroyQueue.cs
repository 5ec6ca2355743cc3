namespace Fling.Engine;

/// <summary>Objects to destroy at the end of a frame, each from a game time on.</summary>
internal sealed class DestroyQueue
{
    private readonly List<(EngineObject Target, double DueTime)> _entries = new();

    public void Add(EngineObject target, double dueTime) => _entries.Add((target, dueTime));

    /// <summary>Destroys every due object; objects destroyed by an OnDestroy meanwhile go in the same pass.</summary>
    public void Run(double now)
    {
        var kept = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.DueTime <= now) EngineObject.DestroyImmediate(entry.Target);
            else _entries[kept++] = entry;
        }
        _entries.RemoveRange(kept, _entries.Count - kept);
    }
}
