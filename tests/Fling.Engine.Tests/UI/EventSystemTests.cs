/*
 * Checks which objects receive pointer events, and in what order, when a button lies on a panel
 * above a plain game object. The three recorders append to one shared list, as does the button's
 * OnClick listener, so the list shows the order across objects. Input is queued on the Host and
 * takes effect when frames are stepped, so each test steps before it reads the list.
 */
using System.Numerics;
using Fling.Engine.UI;

namespace Fling.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class EventSystemTests : IDisposable
{
    private readonly UiScene _scene = new();
    private readonly List<string> _events = new();
    private readonly Button _button;

    /// <summary>
    /// The tests use three points: (250, 250) is on the button, (500, 500) is on the panel but off
    /// the button, and (900, 900) is off both, where just the game object can react.
    /// </summary>
    public EventSystemTests()
    {
        var canvas = _scene.Canvas();
        var panel = UiScene.At("panel", canvas.Transform, new(100, 100), new(600, 600), typeof(Image), typeof(PointerRecorder));
        panel.GetComponent<PointerRecorder>()!.Events = _events;
        var button = UiScene.At("button", panel, new(200, 200), new(200, 200), typeof(Image), typeof(Button), typeof(PointerRecorder));
        button.GetComponent<PointerRecorder>()!.Events = _events;
        _button = button.GetComponent<Button>()!;
        _button.OnClick.AddListener(() => _events.Add("onClick"));
        new GameObject("game", typeof(PointerRecorder)).GetComponent<PointerRecorder>()!.Events = _events;
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_click_on_a_button_reaches_the_button_and_not_the_game()
    {
        _scene.Host.PointerMove(250, 250);
        _scene.Host.PointerDown(250, 250);
        _scene.Host.PointerUp();
        _scene.Host.PointerMove(900, 900);
        // Four frames for the four queued inputs.
        _scene.Host.Step(4);

        // Enter and exit reach the button and then the panel around it, while down, up and click
        // stop at the button. The Button component was added before the recorder, so onClick comes
        // before button.click.
        Assert.Equal(new[] { "button.enter", "panel.enter", "button.down", "button.up", "onClick", "button.click", "button.exit", "panel.exit" }, _events);
    }

    [Fact]
    public void A_press_on_the_play_field_passes_through_to_the_game()
    {
        _scene.Host.PointerDown(900, 900);
        _scene.Host.Step();
        Assert.False(_scene.Host.Engine.Input.IsPointerOverUI);
        _scene.Host.PointerUp();
        _scene.Host.Step();

        Assert.Equal(new[] { "game.down", "game.up" }, _events);
    }

    [Fact]
    public void Releasing_elsewhere_or_dragging_away_gives_no_click_and_a_disabled_button_ignores_clicks()
    {
        _scene.Host.PointerDown(250, 250);
        _scene.Host.PointerMove(500, 500);
        _scene.Host.PointerUp();
        _scene.Host.Step(3);
        Assert.DoesNotContain("onClick", _events);
        // The release still goes to the object that was pressed, although the pointer has left it.
        Assert.Contains("button.up", _events);

        _events.Clear();
        // The graphic still takes the hit when the button is not interactable: the recorder beside
        // it sees the click, OnClick stays silent and nothing falls through to the game.
        _button.Interactable = false;
        _scene.Host.PointerDown(250, 250);
        _scene.Host.PointerUp();
        _scene.Host.Step(2);
        Assert.Contains("button.click", _events);
        Assert.DoesNotContain("onClick", _events);
        Assert.DoesNotContain("game.down", _events);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_inside_a_scroll_view_moves_the_list_instead_of_clicking()
    {
        // The view overlaps the panel of the first canvas at the press point, so the higher order
        // is needed for the list to get the press.
        var canvas = _scene.Canvas("listCanvas", order: 1);
        var view = UiScene.At("view", canvas.Transform, new(0, 0), new(300, 300), typeof(Image), typeof(RectMask2D), typeof(ScrollRect));
        var content = UiScene.Rect("content", view, new(0, 1), new(0, 1), new(0, 1), Vector2.Zero, new(900, 300));
        var item = UiScene.Rect("item", content, new(0, 1), new(0, 1), new(0, 1), Vector2.Zero, new(300, 300), typeof(Image), typeof(Button));
        var clicks = 0;
        item.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        var scroll = view.GetComponent<ScrollRect>()!;
        scroll.Content = content;
        scroll.Vertical = false;
        scroll.Inertia = false;

        _scene.Host.PointerDown(200, 150);
        _scene.Host.PointerMove(150, 150);
        _scene.Host.PointerMove(100, 150);
        _scene.Host.PointerUp();
        _scene.Host.Step(4);

        Assert.Equal(0, clicks);
        // The pointer moves from 200 to 100, and the content follows it one to one, well inside
        // the 600 units it can scroll.
        Assert.Equal(100, scroll.ScrollOffset.X, 3);
    }
}
