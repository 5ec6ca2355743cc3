/*
 * Gives pointer and key events to a headless host between steps and checks the frame in which the
 * input facade shows them. The next step makes the events visible, so assertions after a `Step`
 * describe that one frame. Down and up edges last a single frame, while the held state runs from
 * the press to the release.
 */
using Fling.Engine.Hosting;
using Fling.Engine.Input;
using InputFacade = Fling.Engine.Input.Input;

namespace Fling.Engine.Tests.Input;

[Collection(EngineCollection.Name)]
public sealed class InputTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_click_given_between_two_frames_is_seen_as_down_then_up()
    {
        // Press and release both arrive before the step, so the release must be held back a frame
        // or a quick click would vanish.
        _host.PointerDown(100, 200);
        _host.PointerUp();
        _host.Step();
        Assert.True(InputFacade.GetMouseButtonDown(0));
        Assert.True(InputFacade.GetMouseButton(0));
        Assert.Equal(new System.Numerics.Vector3(100, 200, 0), InputFacade.MousePosition);
        _host.Step();
        Assert.True(InputFacade.GetMouseButtonUp(0));
        Assert.False(InputFacade.GetMouseButton(0));
        _host.Step();
        Assert.False(InputFacade.GetMouseButtonUp(0));
    }

    [Fact]
    public void A_key_press_lasts_one_frame()
    {
        _host.PressKey(KeyCode.Escape);
        _host.Step();
        Assert.True(InputFacade.GetKeyDown(KeyCode.Escape));
        Assert.True(InputFacade.GetKey(KeyCode.Escape));
        _host.Step();
        Assert.True(InputFacade.GetKeyUp(KeyCode.Escape));
        Assert.False(InputFacade.GetKey(KeyCode.Escape));
    }

    [Fact]
    public void A_press_taken_by_the_UI_is_hidden_from_the_game()
    {
        _host.Engine.AddSystem(new UiBlocker());
        _host.PointerDown(1, 1);
        _host.Step();
        Assert.False(InputFacade.GetMouseButtonDown(0));
        Assert.True(InputFacade.IsPointerOverUI);
        Assert.True(InputFacade.GetMouseButton(0));
    }

    /// <summary>
    /// Plays the part of a UI that takes the press while input is polled. Consuming hides the down
    /// edge but not the held state, which is why `GetMouseButton(0)` is still true in the test.
    /// </summary>
    private sealed class UiBlocker : EngineSystem
    {
        protected override void PollInput()
        {
            Engine.Input.IsPointerOverUI = true;
            if (Engine.Input.PointerPressed) Engine.Input.ConsumePointer();
        }
    }
}
