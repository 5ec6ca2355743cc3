/*
 * Throws the booted figure at device templates and checks that it ends up tied to them by a single
 * distance joint. The constructor waits until the figure is stuck to its start platform. Each test
 * then places a device with PlaceDevice, launches the figure with ThrowFigure and runs the engine
 * until AttachAction.Joint, a static, connects to the device's body.
 */
using System.Numerics;
using Fling.Engine;
using Fling.Engine.Physics;
using Fling.Gameplay;
using Fling.Level;
using Res = Fling.Engine.Resources.Resources;

namespace Fling.Game.Tests.Gameplay;

/// <summary>The booted figure thrown against the attachable device templates in the real physics.</summary>
[Collection(GameCollection.Name)]
public sealed class AttachTests : IDisposable
{
    private static readonly Vector3 DevicePlace = new(-60f, 20f, 0f);

    private readonly PlayScene _play = new();

    public AttachTests() => Assert.True(_play.WaitStuck());

    public void Dispose() => _play.Dispose();

    [Theory]
    [InlineData("Cloud", -8f, 0f)]
    [InlineData("Chandelier", -8f, -3f)]
    [InlineData("HotAirBalloon", -6f, 1.5f)]
    [InlineData("Plane", -9f, 0f)]
    [InlineData("SpringBall", -5f, 0f)]
    public void The_figure_thrown_against_an_attachable_device_is_tied_to_it_by_the_one_distance_joint(string kind, float fromX, float fromY)
    {
        var barrier = PlaceDevice(kind);

        ThrowFigure(barrier.Transform.Position + new Vector3(fromX, fromY, 0f));

        Assert.True(_play.Host.RunUntil(() => AttachAction.Joint?.ConnectedBody == barrier.Rb2d, 30), $"the figure is not tied to the {kind}");
        var joint = AttachAction.Joint!;
        Assert.Contains(joint, _play.Player.GetComponentsInChildren<DistanceJoint2D>());
        // The device decides how much force and torque the tie withstands, while the distance is
        // the same constant for every kind.
        Assert.Equal((barrier.BreakForce, barrier.BreakTorque, AttachAction.TiedDistance), (joint.BreakForce, joint.BreakTorque, joint.Distance));
    }

    [Fact]
    public void Every_new_figure_ties_again()
    {
        var first = PlaceDevice("Cloud");
        ThrowFigure(first.Transform.Position + new Vector3(-8f, 0f, 0f));
        // The first figure must really be tied before the restart, otherwise the test would not
        // show that a used joint gives way to a new one.
        Assert.True(_play.Host.RunUntil(() => AttachAction.Joint is not null, 30));

        _play.Logic.ReStartCurLevel();
        Assert.True(_play.WaitStuck());
        // Placed 30 units above the first, so the second throw aims at a different spot.
        var second = PlaceDevice("Cloud", DevicePlace + new Vector3(0f, 30f, 0f));
        ThrowFigure(second.Transform.Position + new Vector3(-8f, 0f, 0f));
        Assert.True(_play.Host.RunUntil(() => AttachAction.Joint?.ConnectedBody == second.Rb2d, 30), "the second figure is not tied");
        // The static must now refer to a joint of the new figure and not to one left from the old.
        Assert.Contains(AttachAction.Joint!, _play.Player.GetComponentsInChildren<DistanceJoint2D>());
    }

    private BarrierBase PlaceDevice(string kind) => PlaceDevice(kind, DevicePlace);

    private BarrierBase PlaceDevice(string kind, Vector3 place)
    {
        var device = EngineObject.Instantiate(Res.Load<GameObject>("Devices/" + kind)!, place, Quaternion.Identity);
        // One frame passes before the barrier is handed out, so the device is already part of the
        // running scene when the throw starts.
        _play.Host.Step();
        return device.GetComponentInChildren<BarrierBase>()!;
    }

    /// <summary>Lets go of the start platform and throws the whole figure rightwards from <paramref name="from"/>.</summary>
    private void ThrowFigure(Vector3 from)
    {
        // Removed at once and not at the end of the frame, because a joint still holding the
        // platform would pull against the throw.
        foreach (var joint in _play.Player.GetComponentsInChildren<FixedJoint2D>()) EngineObject.DestroyImmediate(joint);
        _play.Logic.is_stop_detection = false;
        var root = _play.Player.Transform;
        // Taken once before anything moves. Shifting every body by the same offset keeps the
        // figure's pose. For a Cloud at (-60, 20) and a start 8 units to its left, the root moves
        // to (-68, 20).
        var offset = from - root.Position;
        foreach (var body in root.GetComponentsInChildren<Rigidbody2D>())
        {
            body.Position += new Vector2(offset.X, offset.Y);
            body.Velocity = new Vector2(30f, 5f);
        }
    }
}
