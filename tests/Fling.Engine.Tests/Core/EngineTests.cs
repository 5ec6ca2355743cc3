/*
 * Checks engine creation and disposal, and the order in which a frame calls systems and
 * behaviours. The order test gives one list to a behaviour (Probe) and a system (HookRecorder);
 * both append to it, so the interleaving of the two shows up as one sequence. Engine.Current is
 * static, so the class joins the shared xUnit collection, whose tests do not run in parallel.
 */
using Fling.Engine.Hosting;

namespace Fling.Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class EngineTests
{
    private static int _gameStatic;

    [Fact]
    public void Creating_an_engine_makes_it_current_and_resets_registered_statics()
    {
        // The reset must be registered before the host is created, because creating the engine is
        // what runs it and turns 42 back into 0.
        Engine.RegisterStaticReset(() => _gameStatic = 0);
        _gameStatic = 42;
        using var host = new HeadlessHost();
        Assert.Equal(0, _gameStatic);
        Assert.Same(host.Engine, Engine.Current);
        // Disposed here to observe Current becoming null; the using declaration disposes the host
        // again at the end, so a second Dispose must be harmless.
        host.Dispose();
        Assert.Null(Engine.Current);
    }

    [Fact]
    public void Systems_are_called_in_frame_order_around_the_behaviours()
    {
        using var host = new HeadlessHost(frameSeconds: 0.02);
        var calls = new List<string>();
        // The list is handed over after AddComponent, which is early enough because Probe records
        // nothing at Awake or OnEnable.
        new GameObject("b").AddComponent<Probe>().Calls = calls;
        host.Engine.AddSystem(new HookRecorder(calls));
        Assert.Same(host.Engine.Systems[^1], host.Engine.GetSystem<HookRecorder>());

        host.Step();
        host.Engine.Pause(true);
        // Disposing the host is what produces the last three entries: behaviours hear of quitting
        // first, then systems, and then the system is disposed.
        host.Dispose();

        Assert.Equal(new[]
        {
            "PollInput", "b.FixedUpdate", "FixedStep 0.02", "b.Update", "AfterUpdate", "b.LateUpdate", "AfterLateUpdate",
            "EndOfFrame", "b.Pause", "Pause True", "b.Quit", "Quit", "Dispose",
        }, calls);
    }

    private sealed class Probe : Behaviour
    {
        public List<string> Calls = new();

        protected override void FixedUpdate() => Calls.Add("b.FixedUpdate");

        protected override void Update() => Calls.Add("b.Update");

        protected override void LateUpdate() => Calls.Add("b.LateUpdate");

        protected override void OnApplicationPause(bool paused) => Calls.Add("b.Pause");

        protected override void OnApplicationQuit() => Calls.Add("b.Quit");
    }

    private sealed class HookRecorder(List<string> calls) : EngineSystem
    {
        protected override void PollInput() => calls.Add("PollInput");

        protected override void FixedStep(float deltaTime) => calls.Add($"FixedStep {deltaTime}");

        protected override void AfterUpdate() => calls.Add("AfterUpdate");

        protected override void AfterLateUpdate() => calls.Add("AfterLateUpdate");

        protected override void EndOfFrame() => calls.Add("EndOfFrame");

        protected override void OnApplicationPause(bool paused) => calls.Add($"Pause {paused}");

        protected override void OnApplicationQuit() => calls.Add("Quit");

        public override void Dispose() => calls.Add("Dispose");
    }
}
