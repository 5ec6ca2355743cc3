using System.Collections;
using Fling.Engine;

namespace Fling.UI.Common;

/// <summary>Runs an action after a delay of game time, as a routine on a host component that it dies with.</summary>
public static class Timer
{
    static Timer() => Engine.Engine.RegisterStaticReset(() => Host = null);

    /// <summary>The component the last routine runs on.</summary>
    public static Behaviour? Host { get; private set; }

    /// <summary>Runs <paramref name="task"/> after <paramref name="delay"/> seconds of game time on <paramref name="host"/>; nothing without a host.</summary>
    public static void WaitToDo(Behaviour? host, float delay, Action task)
    {
        Host = host;
        if (!EngineObject.IsAlive(host)) return;
        host!.StartCoroutine(Wait(delay, task));
    }

    private static IEnumerator Wait(float delay, Action task)
    {
        yield return new WaitForSeconds(delay);
        task();
    }
}
