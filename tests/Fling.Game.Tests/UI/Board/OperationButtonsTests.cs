/*
 * Drives the in-game button menu of a board scene through clicks, game events and stepped frames,
 * then reads back its animator, controls and timers. Each test gets its own scene, because xUnit
 * builds a new class instance per test. The event centre is static, so the magnet listener added
 * in the constructor has to be removed in Dispose, which does so before it tears the scene down.
 */
using Fling.Engine;
using Fling.Gameplay;
using Fling.UI.Board;
using Fling.UI.Common;

namespace Fling.Game.Tests.UI.Board;

[Collection(GameCollection.Name)]
public sealed class OperationButtonsTests : IDisposable
{
    private readonly BoardScene _scene = new();
    private readonly List<bool> _magnet = new();

    public OperationButtonsTests() => EventCenter.AddListener<bool>(EventDefine.MagnetStart, _magnet.Add);

    public void Dispose()
    {
        EventCenter.RemoveListener<bool>(EventDefine.MagnetStart, _magnet.Add);
        _scene.Dispose();
    }

    private OperationButtons Buttons => _scene.Buttons;

    private LaunchRole Launch => _scene.Data.player!.GetComponent<LaunchRole>()!;

    [Fact]
    public void Opening_the_menu_twice_acts_once_and_closing_it_brings_the_controls_back_after_half_a_second()
    {
        var items = Buttons.itemsInGame!;
        Buttons.OnSwitchButtonClick(1);
        Assert.Equal(1, Buttons.animator!.GetInteger(OperationButtons.StatusParameter));
        Assert.False(items.ActiveSelf);
        Assert.False(Launch.Enabled);
        Assert.False(Buttons.MainoutlineautoAlpha!.Enabled);

        // Switched back on by hand, so that a second open request that did act would show by
        // turning it off again.
        Launch.Enabled = true;
        Buttons.OnSwitchButtonClick(1);
        Assert.True(Launch.Enabled);

        Buttons.OnSwitchButtonClick(0);
        Assert.True(Launch.Enabled);
        Assert.True(Buttons.MainoutlineautoAlpha.Enabled);
        Assert.Equal(0f, Buttons.outline2!.Alpha);
        // The two steps bracket the half second: after 0.4 s the items are still hidden, after 0.6
        // s they are back.
        _scene.Host.StepSeconds(0.4);
        Assert.False(items.ActiveSelf);
        _scene.Host.StepSeconds(0.2);
        Assert.True(items.ActiveSelf);
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void A_first_launch_closes_the_menu_hides_the_switch_and_locks_the_settings_until_the_next_figure()
    {
        var switchImage = Buttons.switchBtn!;
        Buttons.OnSwitchButtonClick(1);
        EventManager.GameStart.Trigger();
        Assert.Equal(0, Buttons.switchValue);
        Assert.False(Buttons.canClick);

        // With canClick false the open request is dropped, so switchValue stays 0 instead of
        // becoming 1.
        Buttons.OnSwitchButtonClick(1);
        Assert.Equal(0, Buttons.switchValue);
        _scene.Host.StepSeconds(0.3);
        Assert.Equal(0f, switchImage.Transform.LocalScale.X, 3);
        Assert.False(switchImage.Enabled);

        EventManager.GameFinish.Trigger();
        Assert.True(switchImage.Enabled);
        Assert.True(Buttons.canClick);
        _scene.Host.StepSeconds(0.3);
        Assert.Equal(1f, switchImage.Transform.LocalScale.X, 3);
        Buttons.OnSwitchButtonClick(1);
        Assert.Equal(1, Buttons.switchValue);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(0.8f, false)]
    public void A_new_figure_gets_the_magnet_again_only_with_more_than_a_second_left(float left, bool renewed)
    {
        Buttons.t = left;
        EventManager.GenPlayer.Trigger();
        // True just when the list holds a single true: 5 s left must raise the event once, 0.8 s
        // must not.
        Assert.Equal(renewed, _magnet.SequenceEqual(new[] { true }));
    }

    [Fact]
    public void Restart_rebuilds_the_level_with_a_new_figure_and_ends_the_streak()
    {
        // Taken before the restart, because afterwards Cur_Player_Tran refers to the new figure.
        var figure = _scene.Logic.Cur_Player_Tran!.GameObject;
        _scene.Data.Cur_conPassLv = 3;

        Buttons.ReStartGame();
        _scene.Host.Step();

        Assert.True(figure.IsDestroyed);
        Assert.NotNull(_scene.Logic.Cur_Player_Tran);
        Assert.Equal(0, _scene.Data.Cur_conPassLv);
    }
}
