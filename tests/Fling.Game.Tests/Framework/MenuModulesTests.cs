/*
 * Boots the play scene and checks that its module controller has finished loading, with the
 * expected modules in the expected order.
 */
using Fling.Framework;
using Fling.Game.Tests.Gameplay;

namespace Fling.Game.Tests.Framework;

/// <summary>The game modules of the booted Menu scene.</summary>
[Collection(GameCollection.Name)]
public sealed class MenuModulesTests
{
    [Fact]
    public void The_controller_loads_every_game_module_of_the_scene_the_state_machine_host_among_them()
    {
        using var play = new PlayScene();

        var controller = ModController.Ins!;
        Assert.True(controller.IsLoaded);
        // The comparison is by position, so a module moved in the scene fails it as surely as a
        // missing one.
        Assert.Equal(new[] { "ModData", "ModSign", "ModTime", "ModLogic", "ModEvent", "ModFsm" }, controller.Mods.Select(m => m.GetType().Name));
        Assert.NotNull(ModFsm.FsmManager);
    }
}
