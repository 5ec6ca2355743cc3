using Fling.Engine.Diagnostics;

namespace Fling.Client;

/// <summary>Stand-in for the statistics events until analytics land: sending logs one error. Delete this file when the real one arrives.</summary>
public sealed class StatEvent
{
    public static readonly StatEvent Start = new("Start");
    public static readonly StatEvent Pass = new("Pass");
    public static readonly StatEvent Fail = new("Fail");

    private static bool _logged;

    private StatEvent(string id) => Id = id;

    public string Id { get; }

    public static void Trigger(StatEvent evt, Dictionary<string, object> args)
    {
        if (_logged) return;
        _logged = true;
        Log.Error("StatEvent.Trigger is not built yet");
    }
}
