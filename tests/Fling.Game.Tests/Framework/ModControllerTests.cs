/*
 * Checks when the module controller loads and saves the modules below it, and how the state
 * machine module drives its machines. CreateScene builds a small tree of JournalMod components,
 * which write their calls to the shared Journal, and the tests compare that list with the expected
 * order. Loading happens in a frame, so a test has to step the host before saves can be expected.
 * The last test uses ModFsm and a CountingFsm instead of the journal.
 */
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;
using Fling.Framework;

namespace Fling.Game.Tests.Framework;

[Collection(GameCollection.Name)]
public sealed class ModControllerTests : IDisposable
{
    /// <summary>
    /// Static because the modules that write to it are copies made by Instantiate, to which the
    /// test holds no references. The constructor empties it for each test.
    /// </summary>
    private static readonly List<string> Journal = new();

    private readonly HeadlessHost _host = new();

    public ModControllerTests() => Journal.Clear();

    public void Dispose() => _host.Dispose();

    /// <summary>Mods (controller, module "Own") with the modules First, Hidden (inactive), Second, and Third under First.</summary>
    private static ModController CreateScene(string? failingModule = null)
    {
        var root = GameObject.CreatePrototype("Mods");
        root.AddComponent<ModController>();
        root.AddComponent<JournalMod>().Label = "Own";
        var first = AddModule("First", root);
        AddModule("Hidden", root).SetActive(false);
        AddModule("Second", root);
        AddModule("Third", first);
        // Labels must be set before this line. With no failing module the argument is null, which
        // equals none of the labels, so every module loads normally.
        foreach (var mod in root.GetComponentsInChildren<JournalMod>(includeInactive: true)) mod.Fails = mod.Label == failingModule;
        return EngineObject.Instantiate(root).GetComponent<ModController>()!;
    }

    private static GameObject AddModule(string name, GameObject parent)
    {
        var gameObject = GameObject.CreatePrototype(name, parent.Transform);
        gameObject.AddComponent<JournalMod>().Label = name;
        return gameObject;
    }

    [Fact]
    public void The_start_loads_the_active_modules_in_tree_order_once()
    {
        var controller = CreateScene();
        Assert.Same(controller, ModController.Ins);
        // Pausing before the first frame must save nothing, because no module has been loaded yet.
        _host.Engine.Pause(true);
        Assert.Empty(Journal);

        // Three frames rather than one, so that a load repeated in a later frame would show in the
        // journal.
        _host.Step(3);

        // Third hangs under First and therefore comes before Second. Hidden is inactive and is
        // left out.
        Assert.Equal(new[] { "Own.Load", "First.Load", "Third.Load", "Second.Load" }, Journal);
        Assert.True(controller.IsLoaded);
        Assert.Single(_host.Log.Entries, e => e == new LogEntry(LogLevel.Info, "ModLoad_Finish"));
    }

    [Fact]
    public void Pausing_saves_every_module_once_and_resuming_saves_nothing()
    {
        var controller = CreateScene();
        _host.Step();
        // Hidden was inactive during loading. Activating it now must not bring it into the save,
        // which covers only the modules that were loaded.
        controller.Transform.Find("Hidden")!.GameObject.SetActive(true);
        Journal.Clear();

        // Resuming comes first, while the journal is empty, so a save caused by it cannot be
        // mistaken for the one from pausing.
        _host.Engine.Pause(false);
        Assert.Empty(Journal);
        _host.Engine.Pause(true);

        Assert.Equal(new[] { "Own.Save", "First.Save", "Third.Save", "Second.Save" }, Journal);
    }

    [Fact]
    public void Destroying_the_controller_unregisters_it_then_saves()
    {
        var controller = CreateScene();
        _host.Step();
        Journal.Clear();

        EngineObject.Destroy(controller);
        // Destroy takes effect during the frame, so the results can be read only after this step.
        _host.Step();

        Assert.Null(ModController.Ins);
        Assert.Equal(new[] { "Own.Save", "First.Save", "Third.Save", "Second.Save" }, Journal);
    }

    [Fact]
    public void Quitting_and_then_destroying_the_scene_saves_twice()
    {
        CreateScene();
        _host.Step();
        Journal.Clear();

        _host.Dispose();

        // Four modules saved once for the quit and once for the destroyed scene give eight
        // entries.
        Assert.Equal(2, Journal.Count(j => j == "Second.Save"));
        Assert.Equal(8, Journal.Count);
    }

    [Fact]
    public void A_module_failing_to_load_stops_the_loading_and_every_later_save()
    {
        var controller = CreateScene(failingModule: "First");
        _host.Step();
        _host.Engine.Pause(true);
        _host.Engine.Quit();

        // First writes its entry before it throws, so it appears here, while Third and Second are
        // never reached. Own did load, yet neither the pause nor the quit saves it.
        Assert.Equal(new[] { "Own.Load", "First.Load" }, Journal);
        Assert.False(controller.IsLoaded);
        Assert.DoesNotContain(_host.Log.Entries, e => e.Message == "ModLoad_Finish");
        Assert.Contains(_host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("First cannot load"));
    }

    [Fact]
    public void The_state_machine_module_hosts_machines_while_the_game_runs()
    {
        var root = GameObject.CreatePrototype("Mods");
        root.AddComponent<ModController>();
        root.AddComponent<ModFsm>();
        EngineObject.Instantiate(root);
        // Instantiating is not enough: the manager appears only once the module has been loaded in
        // the first frame.
        Assert.Null(ModFsm.FsmManager);

        // Halving the time scale tells the two elapsed times apart: the scaled one must be half a
        // frame, the real one a whole frame.
        _host.Engine.Clock.TimeScale = 0.5f;
        _host.Step();
        var machine = new CountingFsm();
        // Added after the loading frame, so exactly the two following steps are counted as
        // updates.
        ModFsm.FsmManager!.Add(machine);
        _host.Step(2);
        _host.Engine.Quit();

        Assert.Equal(2, machine.Updates);
        Assert.Equal((float)(0.5 * HeadlessHost.DefaultFrameSeconds), machine.LastElapse, 4);
        Assert.Equal((float)HeadlessHost.DefaultFrameSeconds, machine.LastRealElapse, 4);
        Assert.True(machine.IsShutDown);
        // Quitting shuts the machines down and empties the manager but leaves the manager itself
        // reachable.
        Assert.Empty(ModFsm.FsmManager.Machines);

        // A new engine must clear the static, or the next game would find the manager of the
        // previous one.
        using var next = new HeadlessHost();
        Assert.Null(ModFsm.FsmManager);
    }

    private sealed class JournalMod : Behaviour, IMod
    {
        public string Label = "";
        public bool Fails;

        public void Load()
        {
            Journal.Add($"{Label}.Load");
            // Thrown after the journal entry, so a failed attempt still leaves its trace.
            if (Fails) throw new InvalidDataException($"{Label} cannot load");
        }

        public void Save() => Journal.Add($"{Label}.Save");
    }

    private sealed class CountingFsm : IFsm
    {
        public int Updates { get; private set; }

        public float LastElapse { get; private set; }

        public float LastRealElapse { get; private set; }

        public bool IsShutDown { get; private set; }

        public void Update(float elapseSeconds, float realElapseSeconds)
        {
            Updates++;
            (LastElapse, LastRealElapse) = (elapseSeconds, realElapseSeconds);
        }

        public void Shutdown() => IsShutDown = true;
    }
}
