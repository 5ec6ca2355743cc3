namespace Fling.Engine;

/// <summary>
/// The behaviours taking part in one per-frame phase, in the order they were enabled. Removal leaves a hole
/// (O(1), safe while the phase runs); holes are squeezed out before the next run.
/// </summary>
internal sealed class PhaseList
{
    private readonly BehaviourPhase _phase;
    private Behaviour?[] _items = new Behaviour?[64];
    private int _count;
    private int _holes;

    public PhaseList(BehaviourPhase phase) => _phase = phase;

    public int Count => _count - _holes;

    public void Add(Behaviour behaviour)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        behaviour.Slots[(int)_phase] = _count;
        _items[_count++] = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        ref var slot = ref behaviour.Slots[(int)_phase];
        if (slot < 0) return;
        _items[slot] = null;
        slot = -1;
        _holes++;
    }

    /// <summary>Calls the phase on every member present when the run began; members added meanwhile wait for the next run.</summary>
    public void Run()
    {
        Compact();
        var count = _count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = _items[i];
            if (behaviour is null) continue;
            try
            {
                switch (_phase)
                {
                    case BehaviourPhase.FixedUpdate: behaviour.CallFixedUpdate(); break;
                    case BehaviourPhase.Update: behaviour.CallUpdate(); break;
                    default: behaviour.CallLateUpdate(); break;
                }
            }
            catch (Exception e)
            {
                CallbackErrors.Report(behaviour, _phase.ToString(), e);
            }
        }
    }

    private void Compact()
    {
        if (_holes == 0) return;
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var behaviour = _items[read];
            if (behaviour is null) continue;
            behaviour.Slots[(int)_phase] = write;
            _items[write++] = behaviour;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
