using Fling.Engine.Diagnostics;
using Fling.Framework;

namespace Fling.Gameplay;

/// <summary>
/// The flow controller's play flags that the skin and settings dialogs set. Its operations are not built yet: each
/// logs one error naming itself and does nothing.
/// </summary>
public sealed class ModLogic : Singleton<ModLogic>
{
    private readonly HashSet<string> _reported = new();

    public bool is_inverse_launch_dir;
    public int inter_counter;
    public bool isshiyong;
    public int shiyongid = 12;
    public int shiyongTimes = 5;

    /// <summary>Failures counted towards the next interstitial.</summary>
    public int InterCounter
    {
        get => inter_counter;
        set => inter_counter = value;
    }

    /// <summary>Creates a figure in the current (or trial) skin.</summary>
    public void GenPlayer() => NotBuilt(nameof(GenPlayer));

    /// <summary>Rebuilds play at the current level.</summary>
    public void ReStartCurLevel() => NotBuilt(nameof(ReStartCurLevel));

    private void NotBuilt(string member)
    {
        if (_reported.Add(member)) Log.Error($"ModLogic.{member} is not built yet");
    }
}
