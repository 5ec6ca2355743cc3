namespace Fling.Framework;

/// <summary>Advances the state machines it hosts each frame and shuts them down together.</summary>
public sealed class FsmManager
{
    private readonly List<IFsm> _machines = new();

    public IReadOnlyList<IFsm> Machines => _machines;

    public void Add(IFsm machine) => _machines.Add(machine);

    public bool Remove(IFsm machine) => _machines.Remove(machine);

    /// <summary>Advances every machine, in the order they were added.</summary>
    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        // A snapshot: a machine may add or remove machines while it runs.
        foreach (var machine in _machines.ToArray()) machine.Update(elapseSeconds, realElapseSeconds);
    }

    /// <summary>Shuts every machine down and forgets them.</summary>
    public void Shutdown()
    {
        var machines = _machines.ToArray();
        _machines.Clear();
        foreach (var machine in machines) machine.Shutdown();
    }
}
