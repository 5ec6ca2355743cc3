/*
 * Checks that the first fling hides the launch hint and that it is still hidden on the board
 * opened by a restart. The fling goes through simulated pointer input, and Hint is looked up anew
 * at each use, so after the restart it belongs to the new board.
 */
using Fling.Engine;
using Fling.UI.Board;
using GameClient = Fling.Client.Client;

namespace Fling.Game.Tests.UI.Board;

[Collection(GameCollection.Name)]
public sealed class LaunchHintTests : IDisposable
{
    private readonly BoardScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Inactive objects are included because the hint must still be found once hidden.
    /// </summary>
    private GameObject Hint => _scene.Board.GetComponentsInChildren<LaunchHint>(includeInactive: true).Single().GameObject;

    [Fact]
    public void The_hint_goes_at_the_first_fling_and_stays_away_after_a_restart_of_the_game()
    {
        Assert.True(Hint.ActiveInHierarchy);

        Fling();
        Assert.False(Hint.ActiveSelf);

        // Kept so the wait cannot be met by the old board, which may still be found just after the
        // restart call.
        var oldBoard = _scene.Board;
        GameClient.Ins!.RestartGame();
        Assert.True(_scene.Host.RunUntil(() => oldBoard.IsDestroyed && _scene.Host.FindObjectOfType<MainBoard>() is not null));
        _scene.Host.Step();
        Assert.False(Hint.ActiveSelf);
        Assert.Empty(_scene.Errors);
    }

    /// <summary>Presses over the play field below the board's controls, drags and lets go.</summary>
    private void Fling()
    {
        var launch = _scene.Data.player!.GetComponent<Fling.Gameplay.LaunchRole>()!;
        Assert.True(_scene.Host.RunUntil(launch.IsExistFixedJoint, 10), "the figure never stuck");
        var (width, height) = (_scene.Host.Engine.Input.ScreenWidth, _scene.Host.Engine.Input.ScreenHeight);
        // Steps follow each pointer change so the game sees press, drag and release in separate
        // frames.
        _scene.Host.PointerDown(width * 0.5f, height * 0.6f);
        _scene.Host.Step(3);
        _scene.Host.PointerMove(width * 0.3f, height * 0.8f);
        _scene.Host.Step(3);
        _scene.Host.PointerUp();
        _scene.Host.Step(3);
    }
}
