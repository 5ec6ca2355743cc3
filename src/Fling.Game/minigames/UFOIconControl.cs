using Fling.Engine;
using Fling.Framework;

namespace Fling.Minigames;

/// <summary>Stand-in for the mini-game icon on the main board until the mini-games land. Delete this file when the real one arrives.</summary>
public sealed class UFOIconControl : Behaviour
{
    /// <summary>Shows the icon that starts the flying-saucer chase.</summary>
    public void Show() => NotBuilt.Report("UFOIconControl.Show");
}
