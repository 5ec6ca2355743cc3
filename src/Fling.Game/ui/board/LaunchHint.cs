using Fling.Data;
using Fling.Engine;
using Fling.Engine.Storage;
using Fling.Gameplay;

namespace Fling.UI.Board;

/// <summary>The how-to-fling hint: it goes at the player's first launch and, once seen, stays away on this store.</summary>
public sealed class LaunchHint : Behaviour
{
    private bool _listening;

    /// <summary>The player has launched a figure at least once.</summary>
    public static bool Seen
    {
        get => Prefs.GetInt(SaveKeys.LaunchHintSeen, 0) != 0;
        private set => Prefs.SetInt(SaveKeys.LaunchHintSeen, value ? 1 : 0);
    }

    protected override void Awake()
    {
        if (Seen)
        {
            GameObject.SetActive(false);
            return;
        }
        EventManager.GameStart.Register(OnGameStart);
        _listening = true;
    }

    protected override void OnDestroy()
    {
        if (_listening) EventManager.GameStart.Remove(OnGameStart);
    }

    private void OnGameStart(ClientEvent _, object?[] __)
    {
        Seen = true;
        GameObject.SetActive(false);
    }
}
