using Fling.Engine;
using Fling.Engine.Diagnostics;

namespace Fling.Level;

/// <summary>Stand-in for a placed coin until the coins land. Delete this file when the real one arrives.</summary>
public sealed class GoldEffect : Behaviour
{
    private static bool _logged;

    public void GenMoreGold()
    {
        if (_logged) return;
        _logged = true;
        Log.Error("GoldEffect.GenMoreGold is not built yet");
    }
}
