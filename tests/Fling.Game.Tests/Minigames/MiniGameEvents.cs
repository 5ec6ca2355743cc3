/*
 * Subscribes to the static win and over events in its constructor and turns each call into one
 * string, the arguments joined by spaces, so a test can compare the whole list in order. Dispose
 * must run, or the handlers stay registered for later tests.
 */
using Fling.Gameplay;

namespace Fling.Game.Tests.Minigames;

/// <summary>Records the mini-game results raised while it lives, as "Win 0", "Over 0 True", "Over 1".</summary>
internal sealed class MiniGameEvents : IDisposable
{
    public MiniGameEvents()
    {
        EventManager.LittleGameWin.Register(OnWin);
        EventManager.LittleGameOver.Register(OnOver);
    }

    public List<string> Raised { get; } = new();

    public void Dispose()
    {
        EventManager.LittleGameWin.Remove(OnWin);
        EventManager.LittleGameOver.Remove(OnOver);
    }

    private void OnWin(ClientEvent evt, object?[] args) => Raised.Add("Win " + string.Join(" ", args));

    private void OnOver(ClientEvent evt, object?[] args) => Raised.Add("Over " + string.Join(" ", args));
}
