/*
 * Runs the dash power-up in a booted scene: a DashStart event with true starts the rise and
 * cruise, and one with false starts the braking, which goes on over further frames until
 * is_stop_dash turns true. The tests step the host between events and read the figure's body, the
 * launcher and ModData. One test compares two whole runs, with and without KeepFollowInView.
 */
using System.Numerics;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Physics;
using Fling.Game.Tests.Gameplay;
using Fling.Gameplay;
using Fling.Level;

namespace Fling.Game.Tests.Level;

[Collection(GameCollection.Name)]
public sealed class DashTests
{
    [Fact]
    public void The_dash_rises_cruises_without_launching_or_sticking_gaining_streak_then_brakes_onto_a_cloud()
    {
        using var scene = new PlayScene();
        Assert.True(scene.WaitStuck());
        var dash = scene.Player.GetComponent<PlayerDash>()!;
        var body = scene.Player.GetComponent<Rigidbody2D>()!;
        var data = ModData.Ins!;

        EventCenter.Broadcast(EventDefine.DashStart, true);
        scene.Host.StepSeconds(1.1);
        Assert.Equal(PlayerDash.RiseY, body.Position.Y, 0.5f);
        Assert.True(dash.is_start);

        // Read before the repeated start event: over about two seconds the streak gains 9 or 10,
        // and a second dash running on top would exceed that.
        var streak = data.Cur_conPassLv;
        EventCenter.Broadcast(EventDefine.DashStart, true); // already on: ignored
        scene.PressAndDrag(scene.Player.Transform.Position, new Vector3(-15f, 15f, 0f));
        scene.Release();
        scene.Host.StepSeconds(2 - 6 * scene.Host.FrameSeconds);

        Assert.Equal(130f, body.Velocity.X, 1f); // set before each step; the trailing limbs pull a little
        Assert.Equal(0f, body.Velocity.Y);
        Assert.Equal(PlayerDash.RiseY, body.Position.Y, 0.5f);
        Assert.InRange(data.Cur_conPassLv - streak, 9, 10);
        // Sticking is ruled out in three ways: by the launcher's query, by a search for joints
        // under the figure and by the launcher's flag.
        Assert.False(scene.Launch.IsExistFixedJoint());
        Assert.Empty(scene.Player.GetComponentsInChildren<FixedJoint2D>(true));
        Assert.False(scene.Launch.if_has_fixedJoint);

        EventCenter.Broadcast(EventDefine.DashStart, false);
        // Launching is allowed again at once, while the dash itself still has to brake.
        Assert.True(scene.Launch.Launch_SW);
        Assert.True(scene.Host.RunUntil(() => dash.is_stop_dash, 60));

        // After the stop the body is free of constraints and its colliders are solid again.
        Assert.Equal(RigidbodyConstraints2D.None, body.Constraints);
        Assert.All(dash._polygonColliders, c => Assert.False(c.IsTrigger));
        // Single also fails the test if there is no cloud or more than one.
        var cloud = EngineObject.FindObjectsOfType<Fling.Engine.Rendering.SpriteRenderer>()
            .Single(r => r.GameObject.Name.StartsWith("CloudForStand", StringComparison.Ordinal)).Transform.Position;
        Assert.Equal(body.Position.Y - PlayerDash.CloudDrop, cloud.Y, 1f);
    }

    [Fact]
    public void The_view_keeps_a_dashing_figure_in_sight_without_moving_the_camera_or_changing_the_game()
    {
        var kept = DashFrames(keepInView: true);
        var plain = DashFrames(keepInView: false);

        // A viewport runs from 0 to 1, so this proves the figure does leave it without help;
        // otherwise the range check below would show nothing.
        Assert.Contains(plain, frame => frame.ViewX > 1f); // the damped follow alone loses the figure
        Assert.All(kept, frame => Assert.InRange(frame.ViewX, 0.1f, 0.9f));
        // Exact equality, frame by frame, relies on the simulation repeating itself in two fresh
        // scenes.
        Assert.Equal(plain.Select(f => (f.Camera, f.Figure)), kept.Select(f => (f.Camera, f.Figure)));
        Assert.Equal(0f, kept[^1].ViewX - plain[^1].ViewX); // back to the ordinary follow once the figure is in view
    }

    /// <summary>Per frame from the dash's start until the figure lands: the figure's viewport x, the camera's object and the figure's root.</summary>
    private static List<(float ViewX, Vector3 Camera, Vector3 Figure)> DashFrames(bool keepInView)
    {
        using var scene = new PlayScene();
        scene.Camera.GetComponent<KeepFollowInView>()!.Enabled = keepInView;
        Assert.True(scene.WaitStuck());
        EventCenter.Broadcast(EventDefine.DashStart, true);
        var frames = new List<(float, Vector3, Vector3)>();
        for (var i = 0; i < 300; i++)
        {
            // The end event comes before the step with index 180, which leaves 120 frames to brake
            // and land.
            if (i == 180) EventCenter.Broadcast(EventDefine.DashStart, false);
            scene.Host.Step();
            var figure = scene.Player.Transform.Position;
            frames.Add((scene.Camera.WorldToViewportPoint(figure).X, scene.Camera.Transform.Position, figure));
        }
        return frames;
    }

    [Fact]
    public void A_restart_during_power_ups_builds_a_figure_without_a_dash_sends_no_off_event_and_stops_doubling_coins()
    {
        using var scene = new PlayScene();
        var events = new List<bool>();
        // The listener is added before the first broadcast, so a final list of just one true shows
        // that the restart sent no false.
        EventCenter.AddListener<bool>(EventDefine.DashStart, events.Add);
        var timer = PowerUpTests.Widget(PropType.Prop_Dash);
        timer.StartTimer(PropType.Prop_Dash);
        ModData.Ins!.curHaveProps[PropType.Prop_Dash] = timer;
        EventCenter.Broadcast(EventDefine.DashStart, true);
        EventCenter.Broadcast(EventDefine.DoubleCoin, true);
        scene.Host.StepSeconds(1.5);

        scene.Logic.ReStartCurLevel();
        scene.Host.Step();

        // Looked up only now because the restart builds a new figure; a reference taken earlier
        // would belong to the old one.
        var dash = scene.Player.GetComponent<PlayerDash>()!;
        Assert.Equal((false, true, true), (dash.dashing, dash.is_stop_dash, scene.Launch.Launch_SW));
        Assert.Empty(ModData.Ins.curHaveProps);
        Assert.False(ModData.Ins.isDoubleCoin);
        Assert.Equal(new[] { true }, events);
    }
}
