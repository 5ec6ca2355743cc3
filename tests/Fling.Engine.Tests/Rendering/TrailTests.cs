/*
 * Checks how a trail records points behind a moving object, drops them with age and turns them
 * into a ribbon. The constructor sets up one trail with a 0.5 s life, and MoveAndStep moves the
 * object before stepping, so the frame sees the new position. With frames of 0.125 s a point lives
 * for four frames.
 */
using System.Numerics;
using Fling.Engine.Hosting;
using Fling.Engine.Rendering;

namespace Fling.Engine.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class TrailTests : IDisposable
{
    /// <summary>
    /// 0.125 is exact in binary, so summed ages can be compared without a tolerance.
    /// </summary>
    private readonly HeadlessHost _host = new(frameSeconds: 0.125);
    private readonly TrailRenderer _trail;

    public TrailTests()
    {
        _trail = new GameObject("comet").AddComponent<TrailRenderer>();
        _trail.Time = 0.5f;
        _trail.MinVertexDistance = 0.1f;
        _trail.StartWidth = 1f;
        _trail.EndWidth = 0f;
        _trail.ColorGradient = Gradient.FromTo(Color.Red, Color.Blue.WithAlpha(0f));
    }

    public void Dispose() => _host.Dispose();

    private void MoveAndStep(float x)
    {
        _trail.Transform.Position = new Vector3(x, 0f, 0f);
        _host.Step();
    }

    [Fact]
    public void Points_are_recorded_as_the_object_moves_and_expire_after_their_time()
    {
        // The points at x = 0, 1, 2 and 3 are now 0.375, 0.25, 0.125 and 0 s old.
        for (var i = 0; i < 4; i++) MoveAndStep(i);
        Assert.Equal(4, _trail.PositionCount);
        Assert.Equal(0.375f, _trail.GetAge(0));

        MoveAndStep(3.05f); // closer than the minimum distance: no new point; the first reaches its time
        Assert.Equal(3, _trail.PositionCount);

        // Two more frames bring the points at x = 1 and 2 to 0.625 and 0.5 s, past or at their
        // limit, while the one at x = 3 is only 0.375 s old.
        _host.Step(2);
        Assert.Equal(1, _trail.PositionCount);
        Assert.Equal(new Vector3(3f, 0f, 0f), _trail.GetPosition(0));

        // With emission off, the jump to x = 9 leaves no new point, but the old one still ages and
        // expires.
        _trail.Emitting = false;
        MoveAndStep(9f);
        _host.Step(5);
        Assert.Equal(0, _trail.PositionCount);
    }

    [Fact]
    public void Width_and_colour_follow_the_age_from_head_to_tail()
    {
        for (var i = 0; i < 3; i++) MoveAndStep(i);
        var list = RenderSystem.For(_host.Engine).BuildDrawList();
        var vertices = list.Vertices.ToArray();
        // Two vertices per point, oldest first: ages 0.25, 0.125 and 0 of a 0.5 s life; the newest is at the object.
        Assert.Equal(6, vertices.Length);
        // The oldest point is halfway through its life (0.25 / 0.5), so its colour, alpha and
        // width are all halfway between start and end.
        Assert.Equal(Color.Lerp(Color.Red, Color.Blue, 0.5f) with { A = 0.5f }, vertices[0].Color);
        Assert.Equal(Color.Red, vertices[4].Color);
        Assert.Equal(0.5f, Vector3.Distance(vertices[0].Position, vertices[1].Position), 3);
        Assert.Equal(1f, Vector3.Distance(vertices[4].Position, vertices[5].Position), 3);
        // Three points make two segments, each of two triangles with six indices.
        Assert.Equal(2 * 6, list.Indices.Length);
    }

    [Fact]
    public void Clear_forgets_the_trail_at_once()
    {
        for (var i = 0; i < 3; i++) MoveAndStep(i);
        // No frame is stepped after this, so the draw list must already be empty without an
        // update.
        _trail.Clear();
        Assert.Equal(0, _trail.PositionCount);
        Assert.Empty(RenderSystem.For(_host.Engine).BuildDrawList().Commands.ToArray());
    }
}
