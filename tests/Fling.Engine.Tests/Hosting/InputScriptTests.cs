/*
 * Runs timed text scripts through the parser into a headless engine and checks what the input
 * facade reports frame by frame. `Attach` parses the text and installs it as the engine's input
 * source, and the tests call it before the first step. The host advances 0.1 s per step, so an
 * event at 0.2 is expected on the second step.
 */
using System.Numerics;
using Fling.Engine.Hosting;
using Fling.Engine.Input;
using InputFacade = Fling.Engine.Input.Input;

namespace Fling.Engine.Tests.Hosting;

[Collection(EngineCollection.Name)]
public sealed class InputScriptTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.1);

    public void Dispose() => _host.Dispose();

    private void Attach(string text)
    {
        // Passing `error` as the assertion message makes a refused script show the parser's own
        // reason.
        Assert.True(InputScript.TryParse(text, out var script, out var error), error);
        _host.Engine.Input.Source = new InputScriptSource(script, _host.Engine);
    }

    [Fact]
    public void Events_arrive_at_their_times_with_the_y_axis_flipped()
    {
        // Script y counts from the top and the facade's from the bottom, so a height of 960 turns
        // 600 into 360 and 500 into 460.
        _host.Engine.Input.ScreenHeight = 960;
        Attach("# a drag\n0.2 down 270 600\n0.3 move 300 500\n\n0.5 up\n0.6 key escape\n");
        _host.Step();
        Assert.False(InputFacade.GetMouseButton(0));
        _host.Step();
        Assert.True(InputFacade.GetMouseButtonDown(0));
        Assert.Equal(new Vector3(270f, 360f, 0f), InputFacade.MousePosition);
        _host.Step();
        Assert.Equal(new Vector3(300f, 460f, 0f), InputFacade.MousePosition);
        Assert.True(InputFacade.GetMouseButton(0));
        _host.Step(2);
        Assert.True(InputFacade.GetMouseButtonUp(0));
        _host.Step();
        Assert.True(InputFacade.GetKeyDown(KeyCode.Escape));
        _host.Step();
        Assert.True(InputFacade.GetKeyUp(KeyCode.Escape));
    }

    [Fact]
    public void A_press_and_release_due_in_the_same_frame_are_seen_in_two_frames()
    {
        // Both events fall inside the first 0.1 s step. The release has to wait one frame, or the
        // game would miss the press.
        Attach("0.01 down 10 10\n0.02 up\n");
        _host.Step();
        Assert.True(InputFacade.GetMouseButtonDown(0));
        _host.Step();
        Assert.True(InputFacade.GetMouseButtonUp(0));
    }

    [Theory]
    [InlineData("abc down 1 2", "line 1: \"abc\" is not a time")]
    [InlineData("0.5 down 1", "line 1: \"down\" needs two coordinates")]
    [InlineData("\n0.5 key Nokey", "line 2: \"Nokey\" is not a key name")]
    [InlineData("0.5 jump", "line 1: unknown action \"jump\"")]
    [InlineData("-1 up", "line 1: \"-1\" is not a time")]
    public void Bad_lines_are_refused_with_their_line_number(string text, string message)
    {
        Assert.False(InputScript.TryParse(text, out _, out var error));
        Assert.StartsWith(message, error);
    }
}
