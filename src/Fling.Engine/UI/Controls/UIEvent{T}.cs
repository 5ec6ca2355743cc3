using Fling.Engine.Diagnostics;

namespace Fling.Engine.UI;

/// <summary>Listeners added from code that receive a value, called in the order added. A listener that throws is logged and the rest still run.</summary>
public sealed class UIEvent<T>
{
    // Replaced, never changed in place: Invoke walks the array it started with, so listeners may add or remove
    // listeners while it runs, and invoking allocates nothing (value events come every frame of a drag).
    private Action<T>[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T> listener) => _listeners = [.. _listeners, listener];

    public void RemoveListener(Action<T> listener)
    {
        var index = Array.IndexOf(_listeners, listener);
        if (index >= 0) _listeners = [.. _listeners.AsSpan(0, index), .. _listeners.AsSpan(index + 1)];
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        foreach (var listener in _listeners)
        {
            try { listener(value); }
            catch (Exception e) { Log.Error($"A UI event listener threw {e}"); }
        }
    }
}
