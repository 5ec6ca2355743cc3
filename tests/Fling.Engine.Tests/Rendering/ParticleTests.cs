/*
 * Checks particle emission, lifetime, limits, time scaling and appearance by counting particles
 * after a known number of frames. The host advances 0.125 s per frame, so a rate of 8 per second
 * gives one particle per frame and the expected counts can be worked out exactly. Each test builds
 * its system through Make and then steps the host; the last one also reads the vertices built for
 * drawing.
 */
using Fling.Engine.Hosting;
using Fling.Engine.Rendering;

namespace Fling.Engine.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class ParticleTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.125);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The object is inactive while setUp runs, so the system first becomes active with its
    /// settings complete and no frame or activation sees the defaults.
    /// </summary>
    private ParticleSystem Make(Action<ParticleSystem> setUp)
    {
        var gameObject = new GameObject("fx");
        gameObject.SetActive(false);
        var system = gameObject.AddComponent<ParticleSystem>();
        setUp(system);
        gameObject.SetActive(true);
        return system;
    }

    [Fact]
    public void Rate_and_bursts_emit_the_expected_counts_and_particles_die_after_their_lifetime()
    {
        var system = Make(p =>
        {
            p.EmissionRate = 8f;
            p.StartLifetime = 1f;
            p.Duration = 2f;
            p.Looping = false;
            p.Bursts.Add(new ParticleBurst(0.5f, 7));
        });
        // The count is 4 * 0.125 s * 8 per second = 4 from the rate, plus 7.
        _host.Step(4); // 0.5 s: one per frame from the rate, 7 from the burst
        Assert.Equal(11, system.ParticleCount);
        _host.Step(12); // 2.0 s: emission over; what was emitted in the first nine frames has lived its second
        Assert.False(system.IsEmitting);
        Assert.Equal(7, system.ParticleCount);
        _host.Step(8);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void The_particle_limit_caps_emission_and_clear_removes_all()
    {
        var system = Make(p =>
        {
            // One frame asks for 1000 * 0.125 = 125 particles, far above the limit of 30.
            p.EmissionRate = 1000f;
            p.MaxParticles = 30;
        });
        _host.Step();
        Assert.Equal(30, system.ParticleCount);
        system.Clear();
        Assert.Equal(0, system.ParticleCount);
        // Clear removes particles but is not relied on to end emission; without Stop the next
        // frames could fill the system again.
        system.Stop();
        _host.Step(3);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void Unscaled_systems_run_while_time_stands_still_and_simulate_advances_by_hand()
    {
        var scaled = Make(p =>
        {
            p.EmissionRate = 8f;
            p.StartLifetime = 5f;
        });
        var unscaled = Make(p =>
        {
            p.EmissionRate = 8f;
            p.StartLifetime = 5f;
            p.UseUnscaledTime = true;
        });
        Time.TimeScale = 0f;
        // Ten frames are 1.25 s of unscaled time, which gives 10 particles, and a lifetime of 5 s
        // keeps them all alive for the count.
        _host.Step(10);
        Assert.Equal(0, scaled.ParticleCount);
        Assert.Equal(10, unscaled.ParticleCount);

        scaled.Simulate(0.5f);
        Assert.Equal(4, scaled.ParticleCount);
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_size_and_colour_change_over_life()
    {
        var system = Make(p =>
        {
            p.EmissionRate = 0f;
            p.StartSpeed = 0f;
            p.GravityModifier = 1f;
            p.StartLifetime = 2f;
            p.StartSize = 1f;
            p.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
            p.ColorOverLifetime = Gradient.FromTo(Color.White, Color.White.WithAlpha(0f));
        });
        system.Emit(1);
        // Eight frames are 1 s, half of the 2 s lifetime, so both size and alpha have fallen from
        // 1 to 0.5.
        _host.Step(8);
        var particle = system.Particles[0];
        // The bound is loose because the exact distance fallen depends on how the motion is summed
        // over the frames.
        Assert.True(particle.Position.Y < -4f, $"fell to {particle.Position.Y}");
        var vertices = RenderSystem.For(_host.Engine).BuildDrawList().Vertices.ToArray();
        Assert.Equal(0.5f, vertices[1].Position.X - vertices[0].Position.X, 3);
        Assert.Equal(0.5f, vertices[0].Color.A, 3);
    }
}
