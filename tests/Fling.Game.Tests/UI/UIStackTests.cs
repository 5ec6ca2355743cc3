/*
 * Exercises the UI stack through ModMenu on a headless engine: opening groups by Overlay or Cover,
 * going back, pooling, sorting and refusals. Templates made by the scene carry a StackRecorder
 * that writes into one shared journal, so a test can compare the exact order of notifications
 * across instances. TakeJournal empties the journal as it reads, so each comparison covers only
 * what happened since the previous take. Errors is different: it keeps growing until the host's
 * log is cleared, so later checks in a test also see earlier errors.
 */
using Fling.Engine;
using Fling.Engine.UI;
using Fling.UI.Stack;

namespace Fling.Game.Tests.UI;

[Collection(GameCollection.Name)]
public sealed class UIStackTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's pages, pool
    /// or journal.
    /// </summary>
    private readonly StackScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private ModMenu Menu => _scene.Menu;

    [Fact]
    public void The_first_overlay_makes_the_first_page_and_closing_it_empties_the_stack_without_resuming_anything()
    {
        var group = Menu.Overlay(new[] { _scene.Template("Backdrop"), _scene.Template("Dialog") }, 3, "x")!;

        Assert.Single(Menu.Pages);
        Assert.Same(group, Menu.TopGroup);
        Assert.Equal(new[] { "Backdrop", "Dialog" }, group.Items.Select(i => i.Template.Name));
        Assert.Equal(UIGroup.ContainerName, group.Container!.Name);
        Assert.Same(Menu.Transform, group.Container.Transform.Parent);
        Assert.All(group.Items, i => Assert.Same(group.Container.Transform, i.Instance.Transform.Parent));
        Assert.All(group.Items, i => Assert.NotNull(i.Instance.GetComponent<GraphicRaycaster>()));
        Assert.Equal(new object[] { 3, "x" }, group.Items[1].Instance.GetComponent<StackRecorder>()!.ShownWith);
        // Both instances are spawned before either is shown, so a Show handler can count on its
        // whole group existing.
        Assert.Equal(new[] { "Backdrop.Spawned", "Dialog.Spawned", "Backdrop.Show", "Dialog.Show" }, _scene.TakeJournal());

        // True destroys the closed instances instead of pooling them. A frame is stepped before
        // the checks so that destruction put off to the frame has happened too.
        Menu.Back(true);
        _scene.Host.Step();

        Assert.Empty(Menu.Pages);
        Assert.Equal(new[] { "Backdrop.Close", "Dialog.Close", "Backdrop.Despawn", "Dialog.Despawn" }, _scene.TakeJournal());
        Assert.All(group.Items, i => Assert.True(i.Instance.IsDestroyed));
        Assert.True(group.Container.IsDestroyed);
        Assert.Empty(_scene.Errors);

        // Going back on an empty stack must log one error and not throw. The log was checked to be
        // empty just above, so this message is the only entry.
        Menu.Back(true);
        Assert.Equal(new[] { "没有任何界面可以回退" }, _scene.Errors);
    }

    [Fact]
    public void An_opener_without_arguments_gives_an_empty_list()
    {
        var group = Menu.Overlay(new[] { _scene.Template("Dialog") })!;
        Assert.Empty(group.Items[0].Instance.GetComponent<StackRecorder>()!.ShownWith!);
    }

    [Fact]
    public void Overlay_pauses_and_resumes_only_the_group_below_and_cover_hides_and_brings_back_the_whole_page()
    {
        var board = Menu.Cover(new[] { _scene.Template("Board") }, false)!;
        var settings = Menu.Overlay(new[] { _scene.Template("Settings") })!;
        _scene.TakeJournal();

        // Only Settings, the group directly below, is paused. Board was paused when Settings
        // opened and is not told again.
        var volume = Menu.Overlay(new[] { _scene.Template("Volume") })!;
        Assert.Equal(new[] { "Settings.Pause(False)", "Volume.Spawned", "Volume.Show" }, _scene.TakeJournal());

        Menu.Cover(new[] { _scene.Template("Level") }, true);
        // A cover pauses each group of the page from the bottom up, even those already paused by
        // an overlay, and does so before the new instance is spawned.
        Assert.Equal(new[] { "Board.Pause(True)", "Settings.Pause(True)", "Volume.Pause(True)", "Level.Spawned", "Level.Show" },
            _scene.TakeJournal());
        Assert.All(new[] { board, settings, volume }, g => Assert.False(g.Items[0].Instance.ActiveSelf));
        Assert.Equal(2, Menu.Pages.Count);

        Menu.Back(true);
        // The covering page is closed before the old one resumes. Board and Settings get
        // Resume(True) although overlays still lie on them: it answers Pause(True) and does not
        // mean being on top.
        Assert.Equal(new[] { "Level.Close", "Level.Despawn", "Board.Resume(True)", "Settings.Resume(True)", "Volume.Resume(True)" },
            _scene.TakeJournal());
        Assert.All(new[] { board, settings, volume }, g => Assert.True(g.Items[0].Instance.ActiveSelf));

        Menu.Back(true);
        Assert.Equal(new[] { "Volume.Close", "Volume.Despawn", "Settings.Resume(False)" }, _scene.TakeJournal());
    }

    [Fact]
    public void Visible_instances_of_the_top_page_sort_twenty_apart_from_the_stack_canvas_and_inactive_ones_take_no_number()
    {
        Menu.ThisCanvas!.SortingLayerName = "UI";
        var first = Menu.Overlay(new[] { _scene.Template("A"), _scene.Template("Hidden"), _scene.Template("B") })!;
        // Hidden is switched off only after its group has opened, so the expected numbers depend
        // on a later renumbering that skips it.
        first.Items[1].Instance.SetActive(false);
        var second = Menu.Overlay(new[] { _scene.Template("C") })!;

        var canvases = new[] { first.Items[0], first.Items[2], second.Items[0] }.Select(i => i.InstanceCanvas!).ToArray();
        // The scene gives the menu canvas order 10, so A takes 10, B 10 + 20 = 30 and C 30 + 20 =
        // 50.
        Assert.Equal(new[] { 10, 30, 50 }, canvases.Select(c => c.SortingOrder));
        Assert.All(canvases, c => Assert.True(c.OverrideSorting));
        Assert.All(canvases, c => Assert.Equal("UI", c.SortingLayerName));

        Menu.Back(true);
        var cover = Menu.Cover(new[] { _scene.Template("Top") }, false)!;
        // Numbering starts again at the canvas order for a new page. The covered page still has A
        // at 10, but it is hidden, so the two do not compete.
        Assert.Equal(10, cover.Items[0].InstanceCanvas!.SortingOrder);
    }

    [Fact]
    public void Without_containers_or_canvases_the_instances_stay_under_the_stack_as_they_are()
    {
        // Both switches must be set before opening, since the container and the canvases are made
        // while the group opens.
        Menu.CreateGroupNode = false;
        Menu.CreateCanvasPerObject = false;
        var group = Menu.Overlay(new[] { _scene.Template("Plain") })!;

        Assert.Null(group.Container);
        Assert.Null(group.Items[0].InstanceCanvas);
        Assert.Null(group.Items[0].Instance.GetComponent<Canvas>());
        Assert.Same(Menu.Transform, group.Items[0].Instance.Transform.Parent);
    }

    [Fact]
    public void Closed_instances_wait_in_the_pool_and_one_destroyed_behind_its_back_is_replaced_with_a_logged_error()
    {
        var template = _scene.Template("Toast");
        var first = Menu.Overlay(new[] { template })!.Items[0].Instance;
        // False sends the instance to the pool: it is deactivated, moved from its group's
        // container to the stack itself, and listed as despawned under its template.
        Menu.Back(false);
        Assert.False(first.ActiveSelf);
        Assert.Same(Menu.Transform, first.Transform.Parent);
        Assert.Same(first, Menu.ListOf(template)!.Despawned.Single());

        var again = Menu.Overlay(new[] { template })!.Items[0].Instance;
        Assert.Same(first, again);
        Assert.True(again.ActiveInHierarchy);
        Menu.Back(false);

        // The dead instance is still listed in the pool, so the next opening has to pass over it,
        // log the error and make a new one.
        EngineObject.DestroyImmediate(first);
        var fresh = Menu.Overlay(new[] { template })!.Items[0].Instance;

        Assert.NotSame(first, fresh);
        Assert.False(fresh.IsDestroyed);
        Assert.Equal(new[] { "生成物体:Toast时出错，回收池中的一个实例为空，你是否手动的销毁了该物体" }, _scene.Errors);
    }

    [Fact]
    public void The_pool_ignores_what_it_did_not_make_and_items_destroyed_by_others_get_no_notifications()
    {
        var stranger = new GameObject("Stranger");
        // The pool did not make this object, so it is left alone even with destroy set. The frame
        // stepped below would reveal a delayed destruction.
        Menu.Despawn(stranger, destroy: true);
        Menu.Despawn(null, destroy: false);
        _scene.Host.Step();
        Assert.False(stranger.IsDestroyed);

        var group = Menu.Overlay(new[] { _scene.Template("Gone"), _scene.Template("Kept") })!;
        EngineObject.DestroyImmediate(group.Items[0].Instance);
        // Emptied after the destruction, so that only what Back sends is compared.
        _scene.TakeJournal();
        Menu.Back(true);

        Assert.Equal(new[] { "Kept.Close", "Kept.Despawn" }, _scene.TakeJournal());
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void Opening_with_a_missing_template_is_refused_with_one_error_and_leaves_the_stack_as_it_was()
    {
        // Opens one valid group as the state that the refused calls must preserve, then clears the
        // log so the errors can be compared exactly.
        Menu.Overlay(new[] { "UI/BlackBg" });
        _scene.Host.Log.Clear();

        // The valid path comes first on purpose: the refusal must come before BlackBg is spawned a
        // second time, which the count of spawned instances checks at the end.
        Assert.Null(Menu.Overlay(new[] { "UI/BlackBg", "UI/NoSuchDialog" }));
        Assert.Null(Menu.Cover(new[] { "UI/NoSuchDialog" }, false));
        Assert.Null(Menu.Spawn("UI/NoSuchDialog"));
        // A null object has no path to report, so this overload's error names the stack and not a
        // path.
        Assert.Null(Menu.Overlay(new GameObject?[] { null }));

        Assert.Equal(new[]
        {
            "ModMenu.Overlay: no template at \"UI/NoSuchDialog\"; nothing is opened",
            "ModMenu.Cover: no template at \"UI/NoSuchDialog\"; nothing is opened",
            "ModMenu.Spawn: no template at \"UI/NoSuchDialog\"; nothing is opened",
            "UIStack.Overlay on \"ModMenu\": a template is missing; the stack is unchanged",
        }, _scene.Errors);
        Assert.Single(Menu.Pages);
        Assert.Single(Menu.TopPage!.Groups);
        Assert.Single(Menu.ListOf(UIMod.GetTemplate("UI/BlackBg")!)!.Spawned);
    }

    [Fact]
    public void A_component_that_throws_is_logged_and_the_others_are_still_told()
    {
        // Broken stands before Fine, so Fine is told only if the exception is caught for each
        // component and does not end the round.
        var group = Menu.Overlay(new[] { _scene.Template("Broken", typeof(ThrowingOnShow)), _scene.Template("Fine") })!;

        Assert.Contains("Fine.Show", _scene.TakeJournal());
        Assert.Contains(_scene.Errors, e => e.StartsWith("ThrowingOnShow failed in a UI notification"));
        Assert.Same(group, Menu.TopGroup);
    }

    [Fact]
    public void The_stacks_are_reachable_while_they_live()
    {
        Assert.Same(Menu, ModMenu.Ins);
        Assert.Same(_scene.Tips, ModTip.Ins);
        EngineObject.DestroyImmediate(Menu.GameObject);
        // Each stack type keeps its own instance: destroying the menu clears ModMenu.Ins and
        // leaves ModTip.Ins alone.
        Assert.Null(ModMenu.Ins);
        Assert.Same(_scene.Tips, ModTip.Ins);
    }

    public sealed class ThrowingOnShow : UIBehaviour
    {
        public override void OnUIShow(object[] args) => throw new InvalidOperationException("broken dialog");
    }
}
