using System.Collections;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Json;

namespace Fling.Client;

/// <summary>
/// The host's answers and events, on the game's side. A one-shot callback gets an id from 1 up; its answer runs on
/// the next frame, once. Event listeners run at once, in registration order, and stay registered.
/// </summary>
public sealed class NativeDelegate
{
    /// <summary>The id sent to the host when a call carries no callback.</summary>
    public const int NoCallback = -1;

    private readonly Dictionary<string, List<Action<JObject?>>> evtList = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Action<JObject?>> cbList = new();
    private readonly Behaviour _runner;
    private int cbID;

    /// <param name="runner">The scene object whose routines run the answers on the next frame.</param>
    public NativeDelegate(Behaviour runner) => _runner = runner;

    /// <summary>Callbacks waiting for their answer.</summary>
    public int PendingCount => cbList.Count;

    /// <summary>Stores <paramref name="cb"/> under a new id and returns the id, or <see cref="NoCallback"/> when there is no callback.</summary>
    public int WrapCallback(Action<JObject?>? cb)
    {
        if (cb == null) return NoCallback;
        cbList[++cbID] = cb;
        return cbID;
    }

    /// <summary>The host's answer for <paramref name="id"/>: the callback runs on the next frame with the content as
    /// an object, or null when it is not one. Unknown and already answered ids are ignored.</summary>
    public void OnCallback(int id, string? content)
    {
        if (!cbList.Remove(id, out var cb)) return;
        var reply = JObject.OptParse(content, null);
        if (_runner.IsDestroyed)
        {
            Log.Warning($"NativeDelegate: the answer to callback {id} came after the client was destroyed");
            return;
        }
        _runner.StartCoroutine(RunNextFrame(cb, reply));
    }

    public void RegisterEvent(string evt, Action<JObject?> cb)
    {
        ArgumentNullException.ThrowIfNull(cb);
        if (!evtList.TryGetValue(evt, out var listeners)) evtList[evt] = listeners = new List<Action<JObject?>>();
        listeners.Add(cb);
    }

    public void RemoveEvent(string evt, Action<JObject?> cb)
    {
        if (evtList.TryGetValue(evt, out var listeners)) listeners.Remove(cb);
    }

    /// <summary>A host event: its listeners run at once with the content as an object, or null when it is not one.</summary>
    public void OnEvent(string evt, string? content)
    {
        if (!evtList.TryGetValue(evt, out var listeners) || listeners.Count == 0) return;
        var data = JObject.OptParse(content, null);
        foreach (var listener in listeners.ToArray()) listener(data);
    }

    private static IEnumerator RunNextFrame(Action<JObject?> cb, JObject? reply)
    {
        yield return null;
        cb(reply);
    }
}
