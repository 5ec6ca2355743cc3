using Fling.Engine;
using Fling.Gameplay;

namespace Fling.Minigames;

/// <summary>
/// Stands in for the main board in the demo scenes: offers game <see cref="gameIndex"/> at once and shows the icon on
/// the first launch of each figure.
/// </summary>
public sealed class MiniGameDemo : Behaviour
{
    public int gameIndex;
    public UFOIconControl? icon;

    private bool _listening;

    protected override void Start() => LittleGameController.Ins?.Offer(gameIndex);

    // The client, and with it the events, comes up during the boot, a few frames after the scene.
    protected override void Update()
    {
        if (_listening || Fling.Client.Client.Ins is null) return;
        _listening = true;
        EventManager.LittleGameStart.Register(OnLittleGameStart);
    }

    protected override void OnDestroy()
    {
        if (_listening) EventManager.LittleGameStart.Remove(OnLittleGameStart);
    }

    private void OnLittleGameStart(ClientEvent evt, object?[] args) => icon?.Show();
}
