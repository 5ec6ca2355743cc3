/*
 * Checks when behaviours receive their callbacks: on creation, through a frame, on activation
 * changes, on destruction, and on pause and quit. Most tests attach Recorder behaviours, step the
 * headless host in 0.02 s frames and compare the shared static call list with an expected
 * sequence. Awake and OnEnable run at once when a component is added to an active scene object,
 * Start waits for a frame, and Destroy takes effect at a frame's end. Small private behaviours
 * provoke the special cases, such as reparenting or throwing inside a callback.
 */
using Fling.Engine.Hosting;

namespace Fling.Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.02);

    /// <summary>
    /// The call list is static and outlives a test, while xUnit builds a new instance of this class
    /// for each test, so clearing it here gives every test an empty list.
    /// </summary>
    public LifecycleTests() => Recorder.Calls.Clear();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Calls_arrive_in_lifecycle_order_through_a_frame_and_destruction()
    {
        var recorder = new GameObject("a").AddComponent<Recorder>();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Recorder.Calls);

        _host.Step();
        // Destroy only schedules the removal: the object still gets the whole next frame, and
        // OnDisable and OnDestroy follow its LateUpdate.
        EngineObject.Destroy(recorder.GameObject);
        _host.Step();

        Assert.Equal(new[]
        {
            "a.Awake", "a.OnEnable",
            "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate",
            "a.FixedUpdate", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy",
        }, Recorder.Calls);
        Assert.True(recorder.IsDestroyed);
        Assert.Empty(_host.Engine.RootObjects);
    }

    [Fact]
    public void An_object_created_during_Update_is_awake_at_once_and_started_before_its_first_update()
    {
        var spawner = new GameObject("spawner").AddComponent<Recorder>();
        spawner.OnUpdate = self =>
        {
            // The hook removes itself first, so the second frame does not create another child.
            self.OnUpdate = null;
            new GameObject("child").AddComponent<Recorder>();
            Recorder.Calls.Add("created");
        };
        _host.Step();
        _host.Step();

        // Drops the spawner's start-up calls and its first FixedUpdate, so that the comparison
        // begins at the update that creates the child.
        var childCalls = Recorder.Calls.SkipWhile(c => c != "spawner.Update").ToList();
        // The child's Awake and OnEnable come before "created", so they ran inside AddComponent.
        // Its Start and LateUpdate still happen in the frame of its creation, but its first Update
        // has to wait for the next one.
        Assert.Equal(new[]
        {
            "spawner.Update", "child.Awake", "child.OnEnable", "created",
            "child.Start", "spawner.LateUpdate", "child.LateUpdate",
            "spawner.FixedUpdate", "child.FixedUpdate", "spawner.Update", "child.Update", "spawner.LateUpdate", "child.LateUpdate",
        }, childCalls);
    }

    [Fact]
    public void Disabled_and_inactive_behaviours_get_no_updates_and_inactive_ones_no_Awake_until_activated()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        // The parent is inactive, so adding this component does not trigger Awake.
        child.AddComponent<Recorder>();
        var disabled = new GameObject("off").AddComponent<Recorder>();
        disabled.Enabled = false;
        // The second object was active when its component was added, so its Awake has already been
        // recorded; clearing leaves only what happens from here on.
        Recorder.Calls.Clear();

        _host.Step(3);
        Assert.Empty(Recorder.Calls);

        parent.SetActive(true);
        disabled.Enabled = true;
        _host.Step();
        // The first three calls come straight from the two assignments above, in that order. The
        // second behaviour gets no new Awake, since that runs once, and both Starts wait for the
        // step.
        Assert.Equal(new[] { "child.Awake", "child.OnEnable", "off.OnEnable", "child.Start", "off.Start" }, Recorder.Calls.Take(5));
        Assert.Contains("child.Update", Recorder.Calls);
        Assert.Contains("off.Update", Recorder.Calls);

        Recorder.Calls.Clear();
        parent.SetActive(false);
        _host.Step();
        // The filter is needed because the other behaviour is still enabled and keeps recording
        // updates during this step.
        Assert.Equal(new[] { "child.OnDisable" }, Recorder.Calls.Where(c => c.StartsWith("child.")));
    }

    /// <summary>
    /// The first child detaches itself while the parent is passing its deactivation down, which
    /// changes the list of children in the middle of the walk. The sibling after it must still be
    /// reached.
    /// </summary>
    [Fact]
    public void A_child_that_leaves_its_parent_in_OnDisable_does_not_stop_its_siblings_from_being_disabled()
    {
        var parent = new GameObject("parent");
        var leaver = new GameObject("leaver");
        leaver.Transform.SetParent(parent.Transform);
        leaver.AddComponent<LeaveOnDisable>();
        var sibling = new GameObject("sibling");
        sibling.Transform.SetParent(parent.Transform);
        sibling.AddComponent<Recorder>();

        parent.SetActive(false);

        Assert.Null(leaver.Transform.Parent);
        // Once detached it is a root with its own active flag still set, so it counts as active
        // again.
        Assert.True(leaver.ActiveInHierarchy);
        Assert.False(sibling.ActiveInHierarchy);
        Assert.Contains("sibling.OnDisable", Recorder.Calls);
    }

    [Fact]
    public void A_tree_created_in_one_batch_is_awakened_after_all_of_it_exists()
    {
        var root = GameObject.CreatePrototype("root");
        var child = GameObject.CreatePrototype("child", root.Transform);
        var looker = child.AddComponent<ParentLooker>();
        root.AddComponent<Recorder>();
        // Nothing has been awakened yet, because prototypes receive no lifecycle calls.
        Assert.Null(looker.SeenInAwake);

        var copy = EngineObject.Instantiate(root);

        // The child's Awake found the Recorder on the copied root, which works only if all objects
        // and components of the copy exist before the first Awake runs.
        Assert.Same(copy.GetComponent<Recorder>(), copy.Transform.GetChild(0).GetComponent<ParentLooker>()!.SeenInAwake);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_at_the_end_of_the_frame_and_a_delay_waits_in_game_time()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var delayed = new GameObject("later");

        EngineObject.Destroy(parent);
        // The delay is 0.1 s of game time, which is five frames of 0.02 s at normal scale.
        EngineObject.Destroy(delayed, 0.1f);
        Assert.False(child.IsDestroyed);
        _host.Step();
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);

        _host.Engine.Clock.TimeScale = 0;
        // At time scale 0 these frames add no game time, so the delay stays at the 0.02 s counted
        // by the first step.
        _host.Step(20);
        Assert.False(delayed.IsDestroyed);
        _host.Engine.Clock.TimeScale = 1;
        // Three more frames bring it to 0.08 s, short of the delay; the next two bring it to 0.12
        // s, safely past it.
        _host.Step(3);
        Assert.False(delayed.IsDestroyed);
        _host.Step(2);
        Assert.True(delayed.IsDestroyed);
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object()
    {
        var recorder = new GameObject("a").AddComponent<Recorder>();
        EngineObject.Destroy(recorder);
        _host.Step();
        Assert.True(recorder.IsDestroyed);
        Assert.False(recorder.GameObject.IsDestroyed);
        Assert.Null(recorder.GameObject.GetComponent<Recorder>());
        // The component is removed at the end of the frame, so it still gets its Start and one
        // full round of updates.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy" }, Recorder.Calls);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_others_still_run()
    {
        new GameObject("bad").AddComponent<Thrower>();
        var good = new GameObject("good").AddComponent<Recorder>();
        _host.Step();
        Assert.Contains("good.Update", Recorder.Calls);
        // The log entry names the behaviour type, the object and the callback, so this text is
        // part of what the test fixes.
        Assert.True(_host.Log.Contains(Diagnostics.LogLevel.Error, "Thrower on \"bad\": Update threw"));
        Assert.False(good.IsDestroyed);
    }

    [Fact]
    public void Pause_and_quit_reach_enabled_behaviours()
    {
        new GameObject("a").AddComponent<Recorder>();
        // This behaviour is disabled before the list is cleared, so any pause or quit call
        // reaching it would show up as an extra entry.
        new GameObject("off").AddComponent<Recorder>().Enabled = false;
        Recorder.Calls.Clear();
        _host.Engine.Pause(true);
        _host.Engine.Quit();
        Assert.Equal(new[] { "a.OnApplicationPause(True)", "a.OnApplicationQuit" }, Recorder.Calls);
    }

    private sealed class ParentLooker : Behaviour
    {
        public Recorder? SeenInAwake;

        /// <summary>
        /// Needs a parent: on a root object the Parent access would fail with a null reference.
        /// </summary>
        protected override void Awake() => SeenInAwake = Transform.Parent!.GetComponent<Recorder>();
    }

    private sealed class LeaveOnDisable : Behaviour
    {
        protected override void OnDisable() => Transform.SetParent(null);
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
