/*
 * Checks how the engine turns frame time into fixed steps, driving a headless host by hand in 0.05
 * s frames. Each test adds a StepCounter behaviour, sets the static Time values or the clock,
 * steps the host and then compares the counted steps with the time that passed. Time is shared
 * state, so the class joins the engine collection, and xUnit builds and disposes a new host around
 * each test case.
 */
using Fling.Engine.Hosting;

namespace Fling.Engine.Tests.Timing;

[Collection(EngineCollection.Name)]
public sealed class FixedStepTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.05);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1f, 0.02f, 10, 25)]   // 0.5 s of game time in 0.02 s steps
    [InlineData(0.1f, 0.002f, 10, 25)] // the aiming pace: the same number of steps at a tenth of the speed
    [InlineData(0f, 0.02f, 10, 0)]     // time scale 0: no steps, no game time
    public void Fixed_steps_follow_scaled_game_time(float timeScale, float step, int frames, int expectedSteps)
    {
        var counter = new GameObject("c").AddComponent<StepCounter>();
        Time.TimeScale = timeScale;
        Time.FixedDeltaTime = step;
        _host.Step(frames);
        Assert.Equal(expectedSteps, counter.Steps);
        Assert.Equal(frames * 0.05f * timeScale, Time.GameTime, 4);
        Assert.Equal(frames * 0.05f, Time.UnscaledTime, 4);
    }

    [Fact]
    public void A_long_frame_is_capped_in_steps_and_the_backlog_dropped()
    {
        var counter = new GameObject("c").AddComponent<StepCounter>();
        // The frame cap is lifted above one second so that only the step cap acts: 1.0 s asks for
        // 50 steps of 0.02 s, yet 10 run.
        _host.Engine.Clock.MaximumDeltaTime = 10;
        _host.Engine.Frame(1.0);
        Assert.Equal(10, counter.Steps);
        // One more step, not another ten, shows that the remaining 40 were forgotten.
        _host.Engine.Frame(0.02);
        Assert.Equal(11, counter.Steps);
    }

    [Fact]
    public void Delta_time_inside_a_fixed_step_is_the_step_and_systems_step_after_behaviours()
    {
        var counter = new GameObject("c").AddComponent<StepCounter>();
        var system = _host.Engine.AddSystem(new StepSystem(counter));
        _host.Step();
        Assert.Equal(0.02f, counter.LastDelta);
        // A 0.05 s frame holds two 0.02 s steps. Seeing 1 and then 2 means the counter had already
        // run within each step.
        Assert.Equal(new[] { 1, 2 }, system.StepsSeenByBehaviours);
        Assert.Equal(0.02f, system.LastStep);
    }

    [Fact]
    public void Bad_time_values_are_refused_and_a_zero_step_is_raised_to_the_minimum()
    {
        Time.TimeScale = -1;
        Time.FixedDeltaTime = float.NaN;
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.02f, Time.FixedDeltaTime);
        Time.FixedDeltaTime = 0;
        Assert.Equal(GameClock.MinimumFixedDeltaTime, Time.FixedDeltaTime);
        Assert.True(_host.Log.Contains(Diagnostics.LogLevel.Error, "Time scale must be"));
    }

    private sealed class StepCounter : Behaviour
    {
        public int Steps;
        public float LastDelta;

        protected override void FixedUpdate()
        {
            Steps++;
            LastDelta = Time.DeltaTime;
        }
    }

    private sealed class StepSystem(StepCounter counter) : EngineSystem
    {
        public readonly List<int> StepsSeenByBehaviours = new();
        public float LastStep;

        protected override void FixedStep(float deltaTime)
        {
            StepsSeenByBehaviours.Add(counter.Steps);
            LastStep = deltaTime;
        }
    }
}
