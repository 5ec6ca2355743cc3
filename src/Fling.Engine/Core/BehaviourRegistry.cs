/*
 * Runs Start and the per-frame callbacks of enabled behaviours. Register files a behaviour under
 * the phases its type overrides and queues its Start once. Engine.Frame calls RunStarts before
 * each fixed step, before Update and again before LateUpdate, so a behaviour enabled in Update can
 * start before that frame's LateUpdate.
 */
namespace Fling.Engine;

/// <summary>The engine's enabled behaviours per phase, and those waiting for Start.</summary>
internal sealed class BehaviourRegistry
{
    private readonly PhaseList _fixedUpdate = new(BehaviourPhase.FixedUpdate);
    private readonly PhaseList _update = new(BehaviourPhase.Update);
    private readonly PhaseList _lateUpdate = new(BehaviourPhase.LateUpdate);
    private readonly List<Behaviour> _pendingStart = new();

    public void Register(Behaviour behaviour)
    {
        var info = behaviour.TypeInfo;
        if (info.Takes(BehaviourPhase.FixedUpdate)) _fixedUpdate.Add(behaviour);
        if (info.Takes(BehaviourPhase.Update)) _update.Add(behaviour);
        if (info.Takes(BehaviourPhase.LateUpdate)) _lateUpdate.Add(behaviour);
        if (!behaviour.IsStarted && !behaviour.IsStartQueued)
        {
            behaviour.IsStartQueued = true;
            _pendingStart.Add(behaviour);
        }
    }

    public void Unregister(Behaviour behaviour)
    {
        // The Start queue is left alone; RunStarts skips an entry that is disabled by then.
        _fixedUpdate.Remove(behaviour);
        _update.Remove(behaviour);
        _lateUpdate.Remove(behaviour);
    }

    /// <summary>Starts every enabled behaviour that has not started yet, including those created by a Start.</summary>
    public void RunStarts()
    {
        // Count is reread each turn because a Start may register more behaviours, which a foreach
        // would reject.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var behaviour = _pendingStart[i];
            // Cleared before the skip below, so a behaviour disabled now is queued again when next
            // registered.
            behaviour.IsStartQueued = false;
            if (behaviour.IsStarted || !behaviour.IsActiveAndEnabled) continue;
            // Set before the call, so a Start that throws is not retried.
            behaviour.IsStarted = true;
            try { behaviour.CallStart(); }
            catch (Exception e) { CallbackErrors.Report(behaviour, "Start", e); }
        }
        _pendingStart.Clear();
    }

    public void RunFixedUpdate() => _fixedUpdate.Run();

    public void RunUpdate() => _update.Run();

    public void RunLateUpdate() => _lateUpdate.Run();
}
