/*
 * Runs level devices one at a time in a headless DeviceScene and checks how their bodies, sprites
 * and components change over simulated time. A test places boxes and body parts, adds the device
 * component and sets its public fields, then steps the scene and reads the result back. Time
 * passes only through the steps a test asks for, at 0.02 s a frame, so a wait of 1 s is 50 physics
 * steps. Many waits therefore add up to a moment just before or just after the expected change.
 */
using System.Numerics;
using Fling.Engine;
using Fling.Engine.Physics;
using Fling.Engine.Rendering;
using Fling.Gameplay;
using Fling.Level;
using Res = Fling.Engine.Resources.Resources;

namespace Fling.Game.Tests.Level;

/// <summary>
/// Gravity, the fixed step and the event centre are static, so xUnit must not run this class in
/// parallel with others that use the engine; sharing one collection ensures that.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class DeviceBehaviourTests
{
    /// <summary>
    /// The parts start with their lower edge at y = 1, exactly on the cloud's top, so each touches
    /// as soon as it moves. The first touch at about 0 s ends its 2 s count at 2 s, between the
    /// checks at 1.8 s and 2.2 s.
    /// </summary>
    [Fact]
    public void Each_touch_of_a_cloud_counts_down_on_its_own_before_it_drifts_up()
    {
        using var scene = new DeviceScene();
        Physics2D.Gravity = Vector2.Zero;
        var cloudObject = DeviceScene.Box("cloud", Vector2.Zero, new Vector2(10f, 2f), RigidbodyType2D.Kinematic);
        var cloud = cloudObject.AddComponent<Cloud>();
        cloud.disappearTime = 2f;
        var body = cloudObject.GetComponent<Rigidbody2D>()!;

        var first = DeviceScene.BodyPart(new Vector2(-2f, 1.5f));
        first.Velocity = new Vector2(0f, -5f);
        scene.Seconds(1f);
        var second = DeviceScene.BodyPart(new Vector2(2f, 1.5f), BodyPart.UpTag);
        second.Velocity = new Vector2(0f, -5f);

        scene.Seconds(0.8f);
        Assert.Equal(Vector2.Zero, body.Velocity);
        scene.Seconds(0.4f);
        Assert.Equal(new Vector2(0f, 1f), body.Velocity);

        // Clearing the drift makes the second count visible: it began at about 1 s and ends at
        // about 3 s, so by 3.2 s the velocity must have been set again.
        body.Velocity = Vector2.Zero;
        scene.Seconds(1f);
        Assert.Equal(new Vector2(0f, 1f), body.Velocity);
    }

    [Fact]
    public void A_drifting_cloud_lets_go_of_the_distance_joint_a_touching_part_holds_on_it()
    {
        using var scene = new DeviceScene();
        Physics2D.Gravity = Vector2.Zero;
        var cloudObject = DeviceScene.Box("cloud", Vector2.Zero, new Vector2(10f, 2f), RigidbodyType2D.Kinematic);
        cloudObject.AddComponent<Cloud>().disappearTime = 0.5f;
        var part = DeviceScene.BodyPart(new Vector2(0f, 1.5f));
        part.Velocity = new Vector2(0f, -5f);
        var tie = part.GameObject.AddComponent<DistanceJoint2D>();
        tie.ConnectedBody = cloudObject.GetComponent<Rigidbody2D>();
        // If joined bodies did not collide, the part could not touch the cloud and no countdown
        // would start.
        tie.EnableCollision = true; // as the figure ties on

        scene.Seconds(1f);

        Assert.Equal(new Vector2(0f, 1f), cloudObject.GetComponent<Rigidbody2D>()!.Velocity);
        Assert.False(EngineObject.IsAlive(tie));
    }

    [Fact]
    public void A_plane_flies_on_through_the_figure_and_stops_for_good_at_untagged_scenery()
    {
        using var scene = new DeviceScene();
        Physics2D.Gravity = Vector2.Zero;
        var planeObject = DeviceScene.Box("plane", Vector2.Zero, new Vector2(4f, 1f));
        var plane = planeObject.AddComponent<Fling.Level.Plane>();
        plane.velocity = new Vector2(10f, 0f);
        plane.Mass = 20f;
        var part = DeviceScene.BodyPart(new Vector2(5f, 0f));
        // Without a type the wall is a bare collider with no tag set. Its left face is at 14.5 and
        // the plane reaches 2 ahead of its centre, so the plane should stop near x = 12.5, inside
        // the range checked below.
        DeviceScene.Box("wall", new Vector2(15f, 0f), new Vector2(1f, 10f), type: null);
        var body = planeObject.GetComponent<Rigidbody2D>()!;

        // The plane's nose meets the part when its centre is at 2.5, after 0.25 s, so at 0.5 s it
        // has already been pushing the part for a while.
        scene.Seconds(0.5f);
        Assert.True(body.Velocity.X > 9f, $"the plane stopped at the figure: {body.Velocity}");
        // The part has to go, or the plane would push it along and squeeze it against the wall
        // before reaching the wall itself.
        EngineObject.Destroy(part.GameObject);
        scene.Seconds(1.5f);

        Assert.Equal((Vector2.Zero, RigidbodyType2D.Static), (body.Velocity, body.BodyType));
        Assert.InRange(body.Position.X, 11f, 13f);
    }

    /// <summary>
    /// The count of 1 s runs from the first touch at about 0 s. The checks fall at 0.9 s, with the
    /// body still there, and at 1.1 s, with body and collider gone; a count restarted by a later
    /// touch would miss the second one. The object itself survives, shrunk to a scale of zero.
    /// </summary>
    [Fact]
    public void A_feather_touched_again_and_again_vanishes_once_after_its_first_touch()
    {
        using var scene = new DeviceScene();
        var featherObject = DeviceScene.Box("feather", Vector2.Zero, new Vector2(3f, 1f), RigidbodyType2D.Static);
        var feather = featherObject.AddComponent<Feather>();
        feather.time = 1f;
        var part = DeviceScene.BodyPart(new Vector2(0f, 1f));

        scene.Seconds(0.5f);
        part.Velocity = new Vector2(0f, 8f); // bounces off and lands again before the time is up
        scene.Seconds(0.4f);
        Assert.NotNull(featherObject.GetComponent<Rigidbody2D>());

        scene.Seconds(0.2f);
        Assert.Null(featherObject.GetComponent<Rigidbody2D>());
        Assert.Null(featherObject.GetComponent<BoxCollider2D>());
        scene.Seconds(1.1f);
        Assert.Equal(Vector3.Zero, featherObject.Transform.LocalScale);
        Assert.True(EngineObject.IsAlive(featherObject));
        Assert.True(feather.flag);
    }

    [Fact]
    public void A_shock_box_throws_a_body_part_straight_up_and_makes_its_objects_stickable()
    {
        using var scene = new DeviceScene();
        var box = DeviceScene.Box("box", Vector2.Zero, new Vector2(5f, 5f), type: null);
        var shock = box.AddComponent<ShockBox>();
        shock.reflectForce = 60f;
        shock.changeTag = new GameObject?[] { box };
        var scenery = DeviceScene.Box("crate", new Vector2(0f, 3.5f), Vector2.One);
        var part = DeviceScene.BodyPart(new Vector2(4f, 3.5f));
        part.Velocity = new Vector2(-10f, -10f);

        // Stopping at the first frame above 30 reads the speed right after the throw, before
        // gravity can take it more than 1 away from 60. The sideways speed of −10 must be gone by
        // then.
        Assert.True(scene.Host.RunUntil(() => part.Velocity.Y > 30f, maxFrames: 30), "the part was never thrown");
        Assert.Equal(0f, part.Velocity.X, 0.001f);
        Assert.Equal(60f, part.Velocity.Y, 1f);
        Assert.Equal("Obstacle", box.Tag);
        Assert.True(scenery.GetComponent<Rigidbody2D>()!.Velocity.Y <= 0f, "a crate is no body part");
    }

    [Fact]
    public void The_slippery_zone_pushes_body_parts_left_and_nothing_else()
    {
        using var scene = new DeviceScene();
        Physics2D.Gravity = Vector2.Zero;
        var zone = DeviceScene.Box("zone", Vector2.Zero, new Vector2(30f, 4f), type: null);
        // As a trigger the zone lets the parts overlap it without pushing them out.
        zone.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        zone.AddComponent<RectNoViscousAddHorForce>();
        var upper = DeviceScene.BodyPart(new Vector2(-5f, 0f), BodyPart.UpTag);
        var lower = DeviceScene.BodyPart(new Vector2(0f, 0f), BodyPart.DownTag);
        var crate = DeviceScene.Box("crate", new Vector2(5f, 0f), Vector2.One).GetComponent<Rigidbody2D>()!;

        // Ten steps give at most 10 × −5 = −50. With nine pushes the upper part travels about 4.5
        // to the left, from −5 to −9.5, and so is still inside the zone, whose edge is at −15.
        scene.Seconds(0.2f);

        // An impulse of 5 per step on a mass of 1, from the step after the part entered.
        Assert.InRange(upper.Velocity.X, -50f, -30f);
        Assert.Equal(upper.Velocity, lower.Velocity);
        Assert.Equal(Vector2.Zero, crate.Velocity);
    }

    [Fact]
    public void A_yo_yo_falls_and_rises_in_turns()
    {
        using var scene = new DeviceScene();
        Physics2D.Gravity = new Vector2(0f, -40f);
        var yoyo = new GameObject("yoyo");
        yoyo.AddComponent<YOYO>().dropTime = 1f;
        var ball = DeviceScene.Box("ball", new Vector2(0f, 20f), Vector2.One, RigidbodyType2D.Kinematic);
        // Being a child of the yo-yo is the only link the test makes between the ball and the
        // component that moves it.
        ball.Transform.SetParent(yoyo.Transform);
        var body = ball.GetComponent<Rigidbody2D>()!;

        // Each turn comes one frame after the count runs out: 1.02 s of 40 × t² / 2 is 20.8 down.
        scene.Seconds(1.02f);
        Assert.InRange(body.Position.Y, -1.5f, 0.5f);
        scene.Seconds(1.02f);
        Assert.InRange(body.Position.Y, 19f, 21f);
        scene.Seconds(1.02f);
        Assert.InRange(body.Position.Y, -1.5f, 0.5f);
    }

    [Fact]
    public void A_swinging_platform_goes_10_down_and_back_every_4_seconds_and_restarts_when_enabled_again()
    {
        using var scene = new DeviceScene();
        var platform = new GameObject("platform");
        platform.Transform.LocalPosition = new Vector3(3f, 5f, 0f);
        var swing = platform.AddComponent<SwingUpAndDown>();

        scene.Seconds(2f);
        Assert.Equal(-5f, platform.Transform.LocalPosition.Y, 0.1f);
        scene.Seconds(2f);
        Assert.Equal(5f, platform.Transform.LocalPosition.Y, 0.1f);

        // One second into the swing the platform is away from its top. Enabling it again must put
        // it back at 5 at once, without a step, and begin a new cycle: 2 s later it is at −5,
        // where a swing that had merely carried on would be on its way up.
        scene.Seconds(1f);
        swing.Enabled = false;
        swing.Enabled = true;
        Assert.Equal(5f, platform.Transform.LocalPosition.Y, 0.001f);
        scene.Seconds(2f);
        Assert.Equal(-5f, platform.Transform.LocalPosition.Y, 0.1f);
    }

    [Fact]
    public void A_device_takes_the_theme_s_sprite_and_blocks_pick_one_of_three_looks()
    {
        using var scene = new DeviceScene();
        var pillar = Themed(DeviceType.component_4);
        var wheel = Themed(DeviceType.component_6);
        var blocks = Enumerable.Range(0, 12).Select(_ => Themed(DeviceType.component_2)).ToList();
        // The devices get one frame to start before the theme is broadcast.
        scene.Host.Step();

        EventCenter.Broadcast(EventDefine.ChangeDeviceSkinMethod, 5);

        Assert.Equal(Res.Manager.LoadSprite("component_4", "5"), pillar.Sprite);
        Assert.Equal(Res.Manager.LoadSprite("component_6", "5"), wheel.Sprite);
        var looks = Enumerable.Range(1, 3).Select(n => Res.Manager.LoadSprite($"component_{n}", "5")).ToList();
        Assert.All(blocks, b => Assert.Contains(b.Sprite, looks));
        // If the three looks are equally likely, twelve blocks agree by chance once in 3^11 =
        // 177147 runs.
        Assert.True(blocks.Select(b => b.Sprite).Distinct().Count() > 1, "every block took the same look");

        // A switched-off device must miss the broadcast and keep sprite 5, while the wheel taking
        // sprite 2 shows that the broadcast did go out.
        pillar.GameObject.SetActive(false);
        EventCenter.Broadcast(EventDefine.ChangeDeviceSkinMethod, 2);
        Assert.Equal(Res.Manager.LoadSprite("component_4", "5"), pillar.Sprite);
        Assert.Equal(Res.Manager.LoadSprite("component_6", "2"), wheel.Sprite);
    }

    /// <summary>
    /// Returns the renderer, since the sprite on it is what the tests compare. The type is set once
    /// AddComponent has returned, which is still before the first frame and the first broadcast.
    /// </summary>
    private static SpriteRenderer Themed(DeviceType type)
    {
        var device = new GameObject(type.ToString());
        var renderer = device.AddComponent<SpriteRenderer>();
        device.AddComponent<ChangeDeviceSkin>()._DeviceType = type;
        return renderer;
    }
}
