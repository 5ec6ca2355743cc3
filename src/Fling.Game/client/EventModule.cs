using Fling.Engine.Diagnostics;
using Fling.Gameplay;

namespace Fling.Client;

/// <summary>
/// The listeners of the client events, by event id. A trigger calls them in registration order; an exception
/// from a listener is logged, ends that trigger and never reaches the sender.
/// </summary>
public sealed class EventModule : BaseModule
{
    private readonly Dictionary<int, Action<ClientEvent, object?[]>> _listeners = new();

    /// <summary>Ready at once: the registry needs nothing from outside.</summary>
    public void Init(Action done) => done();

    public void Ready() { }

    public void Destroy() { }

    /// <summary>Appends <paramref name="listener"/> to the event's listeners; the same listener may be added more than once.</summary>
    public void Register(ClientEvent evt, Action<ClientEvent, object?[]> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners[evt.ID] = _listeners.TryGetValue(evt.ID, out var current) ? current + listener : listener;
    }

    /// <summary>Takes out the last registration of <paramref name="listener"/> (same target and method), if any.</summary>
    public void Remove(ClientEvent evt, Action<ClientEvent, object?[]> listener)
    {
        if (!_listeners.TryGetValue(evt.ID, out var current)) return;
        var rest = current - listener;
        if (rest is null) _listeners.Remove(evt.ID);
        else _listeners[evt.ID] = rest;
    }

    /// <summary>Drops every listener of <paramref name="evt"/>.</summary>
    public void RemoveAll(ClientEvent evt) => _listeners.Remove(evt.ID);

    /// <summary>Drops every listener of every event.</summary>
    public void RemoveAll() => _listeners.Clear();

    /// <summary>Calls the event's listeners as registered when the trigger began.</summary>
    public void Trigger(ClientEvent evt, object?[] args)
    {
        if (!_listeners.TryGetValue(evt.ID, out var listeners)) return;
        try
        {
            listeners(evt, args);
        }
        catch (Exception e)
        {
            Log.Error($"A listener of client event {evt.ID} failed: {e}");
        }
    }
}
