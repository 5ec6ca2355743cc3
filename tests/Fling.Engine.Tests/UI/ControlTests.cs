/*
 * Drives toggles, bound calls, a slider, a paged scroll view and a recycling grid in a UI scene,
 * then reads back their state and recorded events. Tests that set properties or call handlers
 * directly see the result at once; those that send pointer input through the scene's Host must
 * step frames before they assert. MakeToggle, PagedList and Call build the controls in the order
 * their wiring needs. Bound calls find their target by a path from the control, here "..", so the
 * control must sit directly under the object with the BindingTarget.
 */
using System.Numerics;
using Fling.Engine.Tests.TestSupport;
using Fling.Engine.UI;

namespace Fling.Engine.Tests.UI;

/// <summary>
/// xUnit creates a new instance for each test and theory row, so scenes are not shared, and the
/// common collection keeps these classes from running in parallel.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ControlTests : IDisposable
{
    private readonly UiScene _scene = new();
    private readonly Canvas _canvas;

    public ControlTests() => _canvas = _scene.Canvas();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_toggle_group_keeps_one_toggle_on()
    {
        var group = new GameObject("group", typeof(RectTransform), typeof(ToggleGroup)).GetComponent<ToggleGroup>()!;
        var toggles = Enumerable.Range(0, 3).Select(i => MakeToggle($"t{i}", group, isOn: i == 0)).ToArray();
        var changes = new List<string>();
        // The listeners are added after the toggles are built, so the starting state of t0 leaves
        // no entry.
        foreach (var toggle in toggles) toggle.OnValueChanged.AddListener(on => changes.Add($"{toggle.Name}={on}"));

        toggles[2].IsOn = true;
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsOn));
        // The toggle that was on reports its change before the one that replaces it, and t1, which
        // stays off, reports nothing.
        Assert.Equal(new[] { "t0=False", "t2=True" }, changes);
        Assert.Equal(0, toggles[0].Graphic!.ToggleAlpha);

        // A click would turn the toggle off, but it is the last one on and the group does not
        // allow that yet.
        toggles[2].OnPointerClick(new PointerEventData());
        Assert.True(toggles[2].IsOn);

        group.AllowSwitchOff = true;
        toggles[2].OnPointerClick(new PointerEventData());
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void Template_bound_calls_run_public_methods_with_their_argument_and_refuse_others()
    {
        using var log = new LogCapture();
        var target = new GameObject("Board", typeof(RectTransform), typeof(BindingTarget)).GetComponent<BindingTarget>()!;
        var button = UiScene.Rect("Play", target.Transform, Vector2.Zero, Vector2.One, new(.5f, .5f), Vector2.Zero, Vector2.Zero, typeof(Image), typeof(Button))
            .GetComponent<Button>()!;
        // One call for each kind of argument, in the order the log is expected. The SetActive call
        // goes to the parent GameObject itself and leaves no entry in Calls.
        button.PersistentOnClick.AddRange(new[]
        {
            Call(nameof(BindingTarget.Open), PersistentArgument.String, c => c.stringArgument = "Shop"),
            Call(nameof(BindingTarget.AddCoins), PersistentArgument.Int, c => c.intArgument = 50),
            Call(nameof(BindingTarget.SetVolume), PersistentArgument.Float, c => c.floatArgument = 0.5f),
            Call(nameof(BindingTarget.Refresh), PersistentArgument.None, _ => { }),
            Call("Secret", PersistentArgument.String, c => c.stringArgument = "x"),
            new PersistentCall { target = "..", component = "GameObject", method = "SetActive", argument = PersistentArgument.Bool, boolArgument = true },
        });
        // The copy is pressed instead of the source, which shows that the calls are carried over
        // by Instantiate and that ".." is resolved from the copy.
        var copy = EngineObject.Instantiate(button.GameObject, target.Transform).GetComponent<Button>()!;

        copy.Press();

        Assert.Equal(new[] { "Open(Shop)", "AddCoins(50)", "SetVolume(0.5)", "Refresh()" }, target.Calls);
        // The refused call is logged once and does not throw, so Press still returns normally.
        Assert.Single(log.Mentioning("BindingTarget.Secret(String) is not a public method"));
    }

    [Fact]
    public void A_toggle_passes_itself_or_its_state_to_bound_calls_and_a_slider_its_value()
    {
        var target = new GameObject("Dialog", typeof(RectTransform), typeof(BindingTarget)).GetComponent<BindingTarget>()!;
        var toggle = MakeToggle("tEn", null, isOn: false);
        // MakeToggle puts the toggle under the canvas; it has to move under the target before it
        // changes, or ".." would lead to the canvas.
        toggle.Transform.SetParent(target.Transform);
        toggle.PersistentOnValueChanged.Add(new PersistentCall
        {
            target = "..", component = nameof(BindingTarget), method = nameof(BindingTarget.Chosen),
            argument = PersistentArgument.Object, objectArgumentType = nameof(Toggle),
        });
        toggle.IsOn = true;

        var slider = UiScene.At("music", target.Transform, Vector2.Zero, new(200, 20), typeof(Slider)).GetComponent<Slider>()!;
        var fill = UiScene.Rect("fill", slider.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        slider.FillRect = fill;
        // Dynamic passes on the slider's new value, so no argument field is filled in.
        slider.PersistentOnValueChanged.Add(new PersistentCall
        {
            target = "..", component = nameof(BindingTarget), method = nameof(BindingTarget.SetVolume), argument = PersistentArgument.Dynamic,
        });
        slider.Value = 0.25f;

        Assert.Equal(new[] { "Chosen(tEn)", "SetVolume(0.25)" }, target.Calls);
        Assert.Equal(new Vector2(0.25f, 1), fill.AnchorMax);
    }

    [Fact]
    public void Dragging_a_slider_sets_its_value_in_whole_numbers()
    {
        var slider = UiScene.At("slider", _canvas.Transform, new(100, 100), new(200, 20), typeof(Image), typeof(Slider)).GetComponent<Slider>()!;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;

        _scene.Host.PointerDown(150, 110);
        // The slider spans x 100 to 300, so 262 is (262 - 100) / 200 * 10 = 8.1, which whole
        // numbers turn into 8.
        _scene.Host.PointerMove(262, 110);
        _scene.Host.Step(2);

        Assert.Equal(8, slider.Value);
    }

    /// <summary>
    /// Pages are 300 wide, so the change comes at half a page: 140 / 300 = 0.47 goes back to page 0
    /// and 160 / 300 = 0.53 goes on to page 1. A drag of 2000 would reach page 6.7 and is held at
    /// the last page, 4.
    /// </summary>
    [Theory]
    [InlineData(-140, 0)]
    [InlineData(-160, 1)]
    [InlineData(-420, 1)]
    [InlineData(-460, 2)]
    [InlineData(-2000, 4)]
    public void A_paged_list_snaps_to_the_nearest_page_on_release(float dragBy, int page)
    {
        var (scroll, _) = PagedList(pages: 5);

        _scene.Host.PointerDown(250, 150);
        _scene.Host.PointerMove(250 + dragBy / 2, 150);
        _scene.Host.PointerMove(250 + dragBy, 150);
        _scene.Host.PointerUp();
        // One second is enough for the snap to finish, which the IsSnapping check below relies on.
        _scene.Host.StepSeconds(1);

        Assert.Equal(page, scroll.CurrentPage);
        Assert.Equal(page * 300, scroll.ScrollOffset.X, 2);
        Assert.False(scroll.IsSnapping);
    }

    [Fact]
    public void A_recycling_grid_reuses_a_few_cells_for_many_items()
    {
        var (scroll, grid) = PagedList(pages: 60);
        var filled = new List<int>();
        // The callback runs when a cell is given an item, so the list records each fill, including
        // repeated ones for the same index.
        grid.SetItems(60, (cell, index) =>
        {
            cell.Name = $"cell{index}";
            filled.Add(index);
        });
        Assert.Equal(new[] { 0 }, grid.VisibleCells.Keys);

        for (var page = 1; page < 60; page++) scroll.ScrollToPage(page, animate: false);
        scroll.ScrollToPage(20, animate: false);
        // The scrollable width is 59 pages, so 20.5 / 59 stops halfway between pages 20 and 21 and
        // both are in view.
        scroll.NormalizedPosition = new Vector2(20.5f / 59, 0);

        Assert.Equal(new[] { 20, 21 }, grid.VisibleCells.Keys.Order());
        Assert.True(grid.CreatedCellCount <= 3, $"{grid.CreatedCellCount} cells were made");
        Assert.Equal(new Vector2(6000, 0), grid.VisibleCells[20].AnchoredPosition);
        // Items 0 to 59 are filled once on the way, then 20 again after the jump back. The
        // half-page move fills just 21, since the cell of 20 is still in place.
        Assert.Equal(Enumerable.Range(0, 60).Concat(new[] { 20, 21 }), filled);
    }

    private (ScrollRect Scroll, RecyclingGrid Grid) PagedList(int pages)
    {
        var view = UiScene.At("view", _canvas.Transform, Vector2.Zero, new(300, 300), typeof(Image), typeof(RectMask2D), typeof(ScrollRect), typeof(RecyclingGrid));
        var content = UiScene.Rect("content", view, new(0, 1), new(0, 1), new(0, 1), Vector2.Zero, new(300 * pages, 300));
        var template = UiScene.Rect("cell", view, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(300, 300), typeof(Image));
        // The template lies inside the view, so it is switched off to keep it from being drawn as
        // a cell itself.
        template.GameObject.SetActive(false);
        var scroll = view.GetComponent<ScrollRect>()!;
        scroll.Content = content;
        scroll.Vertical = false;
        scroll.Inertia = false;
        scroll.SnapToPages = true;
        scroll.PageSize = 300;
        var grid = view.GetComponent<RecyclingGrid>()!;
        grid.ScrollRect = scroll;
        grid.CellTemplate = template;
        grid.CellSize = new Vector2(300, 300);
        // The components were created together with the GameObject, before the fields above were
        // set; turning the grid off and on lets it start again with them in place.
        grid.Enabled = false;
        grid.Enabled = true;
        return (scroll, grid);
    }

    private Toggle MakeToggle(string name, ToggleGroup? group, bool isOn)
    {
        var rect = UiScene.At(name, _canvas.Transform, Vector2.Zero, new(50, 50), typeof(Image), typeof(Toggle));
        var check = UiScene.Rect("check", rect, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Vector2.Zero, typeof(Image));
        var toggle = rect.GetComponent<Toggle>()!;
        toggle.Graphic = check.GetComponent<Image>();
        // The state is set silently and before the group is joined, so building a toggle neither
        // raises events nor switches its neighbours.
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.Group = group;
        return toggle;
    }

    /// <summary>
    /// The set callback fills the one argument field that matches the argument kind; the others
    /// keep their defaults.
    /// </summary>
    private static PersistentCall Call(string method, PersistentArgument argument, Action<PersistentCall> set)
    {
        var call = new PersistentCall { target = "..", component = nameof(BindingTarget), method = method, argument = argument };
        set(call);
        return call;
    }
}
