using Fling.Framework;

namespace Fling.Minigames;

/// <summary>Runs the bonus mini-games beside play.</summary>
public sealed class LittleGameController : Singleton<LittleGameController>
{
    /// <summary>Aborts the running mini-game, if any.</summary>
    public void StopGame() => NotBuilt.Report("LittleGameController.StopGame");
}
