using Fling.Client;

namespace Fling.Gameplay;

/// <summary>
/// A game-state notification handle. It holds no listeners: registrations and triggers go to the platform
/// client's event module under <see cref="ID"/>, and do nothing while no client exists. Never fails towards the sender.
/// </summary>
public sealed class ClientEvent
{
    private static int EvtID;

    /// <summary>Only <see cref="EventManager"/> makes events, so that the ids follow its order from 1.</summary>
    internal ClientEvent() => ID = ++EvtID;

    /// <summary>Unique per event.</summary>
    public int ID { get; }

    /// <summary>Adds <paramref name="listener"/>, called with this event and the trigger's arguments.</summary>
    public void Register(Action<ClientEvent, object?[]> listener) => Module?.Register(this, listener);

    /// <summary>Takes out one registration of <paramref name="listener"/>.</summary>
    public void Remove(Action<ClientEvent, object?[]> listener) => Module?.Remove(this, listener);

    /// <summary>Drops every listener of this event.</summary>
    public void RemoveAll() => Module?.RemoveAll(this);

    /// <summary>Calls the listeners in order with this event and <paramref name="args"/> (an empty array when none are given).</summary>
    public void Trigger(params object?[]? args) => Module?.Trigger(this, args ?? Array.Empty<object?>());

    private static EventModule? Module => Fling.Client.Client.Ins?.Event;

    public override string ToString() => $"ClientEvent {ID}";
}
