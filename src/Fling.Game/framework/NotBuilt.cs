using Fling.Engine.Diagnostics;

namespace Fling.Framework;

/// <summary>Reports a member that a later step of the game builds: one error per member and engine, nothing else.</summary>
public static class NotBuilt
{
    private static readonly HashSet<string> Reported = new();

    static NotBuilt() => Engine.Engine.RegisterStaticReset(Reported.Clear);

    /// <summary>Logs "<paramref name="member"/> is not built yet" the first time it is called for that member.</summary>
    public static void Report(string member)
    {
        if (Reported.Add(member)) Log.Error($"{member} is not built yet");
    }
}
