using Fling.Engine;

namespace Fling.Minigames;

/// <summary>Offers game <see cref="gameIndex"/> at once in the demo scenes, so the first launch starts it.</summary>
public sealed class MiniGameDemo : Behaviour
{
    public int gameIndex;

    protected override void Start() => LittleGameController.Ins?.Offer(gameIndex);
}
