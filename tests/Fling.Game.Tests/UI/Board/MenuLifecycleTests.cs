/*
 * Guards two lifetime rules of the Menu scene: restarting the game must not leave old
 * configuration listeners behind, and destroying an extra DataStorage must not clear the
 * registered instance. Both tests compare object identity after the host has run the destruction.
 */
using Fling.Client;
using Fling.Data;
using Fling.Engine;
using Fling.UI.Board;
using GameClient = Fling.Client.Client;

namespace Fling.Game.Tests.UI.Board;

/// <summary>The real Menu scene across a restart of the game and around a stray copy of the game data store.</summary>
[Collection(GameCollection.Name)]
public sealed class MenuLifecycleTests : IDisposable
{
    private readonly BoardScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void After_restarts_only_the_new_clients_configuration_takes_the_server_configuration()
    {
        // Two rounds, so that listeners left by earlier clients would pile up and show in the
        // list.
        for (var restart = 0; restart < 2; restart++)
        {
            var oldBoard = _scene.Board;
            GameClient.Ins!.RestartGame();
            Assert.True(_scene.Host.RunUntil(() => oldBoard.IsDestroyed && _scene.Host.FindObjectOfType<MainBoard>() is not null), "the board did not open again");
        }

        // Exactly one handler may remain, and its target must be the configuration of the current
        // client.
        var listener = Assert.Single(VantorCenter.OnConfigInited!.GetInvocationList());
        Assert.Same(GameClient.Ins!.Config, listener.Target);
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void Destroying_a_second_copy_of_the_store_leaves_the_registered_one_in_place()
    {
        var store = DataStorage.Instance!;
        var copy = new GameObject("StrayStore").AddComponent<DataStorage>();
        EngineObject.Destroy(copy.GameObject);
        // Lets the destruction run, so the copy's clean-up is over before Instance is checked.
        _scene.Host.Step();

        Assert.Same(store, DataStorage.Instance);
        Assert.False(store.IsDestroyed);
    }
}
