/*
 * Measures managed allocation per drawn frame in several states of play. The constructor brings
 * the scene to rest, then Measure warms up a state, counts the bytes over a run of frames and
 * notes any excess in a list that the test checks at the end.
 */
using System.Numerics;
using Fling.Engine.Physics;
using Fling.Engine.Rendering;
using Fling.Engine.Resources;
using Fling.Engine.UI;

namespace Fling.Game.Tests.Gameplay;

/// <summary>
/// A warmed-up frame of play from the real boot, as a backend runs it (engine frame, the scene's and the interface's
/// draw lists, every interface mesh), allocates nothing outside the physics library: standing, aiming and in flight.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class PlayFrameAllocationTests : IDisposable
{
    /// <summary>
    /// Run before each measurement, so that buffers and caches filled on first use in a state are
    /// not counted.
    /// </summary>
    private const int WarmUpFrames = 30;
    private const int MeasuredFrames = 60;

    private readonly PlayScene _play = new();

    public PlayFrameAllocationTests()
    {
        Assert.True(_play.WaitStuck(), "the figure never stuck to the start platform");
        _play.Host.Step(120);
        // Steady play: the templates play builds ahead are built.
        var preloader = _play.Host.Engine.GetSystem<ResourceSystem>()!.Preloader;
        // Waits in real time, because building still under way would allocate during the measured
        // frames.
        Assert.True(_play.Host.RunUntilInRealTime(() => !preloader.IsBusy, TimeSpan.FromSeconds(30)));
    }

    public void Dispose() => _play.Dispose();

    [Fact]
    public void Standing_aiming_and_flying_frames_allocate_nothing_outside_the_physics_library()
    {
        var figure = _play.Player.Transform.Position;
        // Collected rather than asserted at once, so one failure reports all the states.
        var allocated = new List<string>();

        Measure("standing", allocated);
        _play.PressAndDrag(figure, new Vector3(6, 8, 0), holdFrames: 30);
        Measure("aiming", allocated);
        _play.Release();
        _play.Host.Step(10);
        Measure("flying", allocated);

        Assert.True(allocated.Count == 0, string.Join("; ", allocated));
    }

    private void Measure(string what, List<string> allocated)
    {
        var physics = PhysicsWorld.Of(_play.Host.Engine);
        for (var frame = 0; frame < WarmUpFrames; frame++) DrawnFrame();
        var libraryBefore = physics.LibraryAllocatedBytes;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < MeasuredFrames; frame++) DrawnFrame();
        // The counter covers this thread only. The physics library's own share over the same
        // frames is subtracted, and the message is built after the reading.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before - (physics.LibraryAllocatedBytes - libraryBefore);
        if (bytes != 0) allocated.Add($"{what}: {bytes} bytes in {MeasuredFrames} frames");
    }

    private void DrawnFrame()
    {
        var engine = _play.Host.Engine;
        _play.Host.Step();
        RenderSystem.For(engine).BuildDrawList();
        var canvases = UIRoot.For(engine).BuildDrawList();
        // Indexed loops, since a foreach over an interface-typed list would allocate an enumerator
        // and spoil the count.
        for (var c = 0; c < canvases.Count; c++)
        {
            var items = canvases[c].Items;
            for (var i = 0; i < items.Count; i++) items[i].BuildMesh();
        }
    }
}
