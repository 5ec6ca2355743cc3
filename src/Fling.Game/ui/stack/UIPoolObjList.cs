using Fling.Engine;

namespace Fling.UI.Stack;

/// <summary>The instances of one template: those in use and those waiting, inactive, to be reused.</summary>
public sealed class UIPoolObjList
{
    private readonly List<GameObject> _spawned = new();
    private readonly List<GameObject> _despawned = new();

    /// <summary>Instances in use, oldest first.</summary>
    public IReadOnlyList<GameObject> Spawned => _spawned;

    /// <summary>Returned instances ready for reuse, first returned first.</summary>
    public IReadOnlyList<GameObject> Despawned => _despawned;

    /// <summary>Removes and returns the first waiting instance, or null when none waits.</summary>
    internal GameObject? TakeDespawned()
    {
        if (_despawned.Count == 0) return null;
        var first = _despawned[0];
        _despawned.RemoveAt(0);
        return first;
    }

    internal void AddSpawned(GameObject instance) => _spawned.Add(instance);

    /// <summary>Moves an instance out of use; kept for reuse unless it is about to be destroyed.</summary>
    internal void Return(GameObject instance, bool destroy)
    {
        _spawned.Remove(instance);
        if (!destroy) _despawned.Add(instance);
    }
}
