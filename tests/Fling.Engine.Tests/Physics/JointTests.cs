/*
 * Checks the fixed, hinge, spring, wheel and distance joints: that they hold, respect their
 * limits, drive, break and let go. A test adds the joint to one body, names the other as
 * `ConnectedBody`, then advances a `PhysicsScene` and measures positions. Several tests let the
 * joint settle before disturbing it, so that the disturbance is what gets measured. Break tests
 * compare the load on the joint with `BreakForce`. Bodies have a mass of 1 unless a test sets
 * another.
 */
using System.Numerics;
using Fling.Engine.Physics;

namespace Fling.Engine.Tests.Physics;

[Collection(EngineCollection.Name)]
public sealed class JointTests
{
    [Fact]
    public void A_fixed_joint_made_in_a_contact_callback_holds_the_body_to_a_moving_obstacle_until_destroyed()
    {
        using var scene = new PhysicsScene();
        // A kinematic obstacle ignores gravity and moves exactly by its velocity, so the part has
        // to follow it.
        var obstacle = scene.Box("obstacle", new Vector2(0f, 0f), new Vector2(4f, 1f), RigidbodyType2D.Kinematic);
        var obstacleBody = obstacle.GetComponent<Rigidbody2D>()!;
        var part = scene.Box("part", new Vector2(0f, 2f), Vector2.One);
        FixedJoint2D? joint = null;
        // The joint is created while physics is reporting a contact, which the engine must allow.
        part.AddComponent<ContactLog>().OnEnter = collision =>
        {
            // A later enter must not add a second joint, or destroying the first would not free
            // the part.
            if (joint is not null) return;
            joint = part.AddComponent<FixedJoint2D>();
            joint.ConnectedBody = collision.Rigidbody;
            // The anchor lies outside the part, whose half size is 0.5; the joint must still hold
            // the part's place.
            joint.Anchor = new Vector2(1f, 1f);
        };
        scene.Seconds(1f);
        Assert.NotNull(joint);
        // Measured after the joint has formed, so the later check compares against the pose it has
        // to keep.
        var offset = part.Transform.Position - obstacle.Transform.Position;

        obstacleBody.Velocity = new Vector2(5f, 5f);
        scene.Seconds(1f);
        Assert.True(obstacle.Transform.Position.X > 4.5f);
        Assert.True(Vector3.Distance(offset, part.Transform.Position - obstacle.Transform.Position) < 0.1f,
            "the part keeps its place on the obstacle");

        // Destroy takes effect at the end of the frame; the obstacle speeds off after that.
        obstacleBody.Velocity = Vector2.Zero;
        EngineObject.Destroy(joint);
        scene.Steps(1);
        Assert.True(joint!.IsDestroyed);
        // In 1 s the obstacle moves 20 units. A part still held would keep its offset, so a lead
        // of more than 5 proves the release.
        obstacleBody.Velocity = new Vector2(20f, 0f);
        scene.Seconds(1f);
        Assert.True(obstacle.Transform.Position.X - part.Transform.Position.X > 5f, "the freed part is left behind");
    }

    [Fact]
    public void A_hinge_with_limits_stays_inside_them()
    {
        using var scene = new PhysicsScene();
        var post = scene.Box("post", new Vector2(0f, 0f), new Vector2(0.2f, 0.2f), RigidbodyType2D.Static);
        var arm = scene.Box("arm", new Vector2(1f, 0f), new Vector2(2f, 0.2f));
        var hinge = arm.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = post.GetComponent<Rigidbody2D>();
        // The arm is 2 long with its centre at x = 1, so the anchor at -1 puts its left end on the
        // post at the origin.
        hinge.Anchor = new Vector2(-1f, 0f);
        hinge.UseLimits = true;
        hinge.Limits = new JointAngleLimits2D(-30f, 20f);

        var lowest = 0f;
        for (var i = 0; i < 100; i++)
        {
            scene.Steps(1);
            // Euler angles run from 0 to 360, so a downward swing reads as 330 and is turned into
            // -30 before taking the minimum.
            lowest = Math.Min(lowest, arm.Transform.EulerAngles.Z is var z && z > 180f ? z - 360f : z);
        }

        // The upper bound shows that the arm really swung down to its limit, the lower one that it
        // overshot by no more than 2 degrees.
        Assert.InRange(lowest, -32f, -25f);
        Assert.InRange(hinge.JointAngle, -32f, -28f);
        // The pinned end must still lie on the post; a drifting hinge could otherwise pass the
        // angle checks.
        Assert.Equal(0f, Vector2.Distance(new Vector2(0f, 0f), new Vector2(arm.Transform.TransformPoint(new Vector3(-1f, 0f, 0f)).X,
            arm.Transform.TransformPoint(new Vector3(-1f, 0f, 0f)).Y)), 0.05f);
    }

    [Fact]
    public void A_spring_pulls_back_to_its_distance()
    {
        using var scene = new PhysicsScene();
        Physics2D.Gravity = Vector2.Zero;
        var anchor = scene.Box("anchor", Vector2.Zero, new Vector2(0.2f, 0.2f), RigidbodyType2D.Static);
        var weight = scene.Box("weight", new Vector2(3f, 0f), Vector2.One);
        var spring = weight.AddComponent<SpringJoint2D>();
        spring.ConnectedBody = anchor.GetComponent<Rigidbody2D>();
        // Switched off so that the distance set next is the one used, not one derived from where
        // the bodies are.
        spring.AutoConfigureDistance = false;
        spring.Distance = 3f;
        spring.Frequency = 2f;
        spring.DampingRatio = 0.5f;
        scene.Steps(1);

        // Pulls the weight 3 units past its rest length. At 2 Hz and half of critical damping, the
        // swing has died out well within 3 s.
        weight.GetComponent<Rigidbody2D>()!.Position = new Vector2(6f, 0f);
        scene.Seconds(3f);

        Assert.Equal(3f, weight.Transform.Position.X, 0.1f);
    }

    [Fact]
    public void A_wheel_motor_drives_a_two_wheeled_car_forward()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var chassis = scene.Box("chassis", new Vector2(0f, 1.5f), new Vector2(4f, 0.5f));
        foreach (var x in new[] { -1.5f, 1.5f })
        {
            var wheel = new GameObject("wheel");
            wheel.Transform.Position = new Vector3(x, 0.6f, 0f);
            wheel.AddComponent<CircleCollider2D>().Radius = 0.6f;
            wheel.AddComponent<Rigidbody2D>();
            var joint = chassis.AddComponent<WheelJoint2D>();
            joint.ConnectedBody = wheel.GetComponent<Rigidbody2D>();
            // The chassis centre is at 1.5, so an anchor 0.9 below it meets the wheel's centre at
            // 0.6.
            joint.Anchor = new Vector2(x, -0.9f);
            joint.UseMotor = true;
            // A negative speed turns the wheel clockwise, which rolls the car to the right. Read
            // as degrees per second, -360 with a radius of 0.6 is about 3.8 units/s, or 7.5 units
            // in 2 s, so asking for 3 leaves room for speeding up.
            joint.Motor = new JointMotor2D(-360f, 1000f);
        }

        scene.Seconds(2f);

        Assert.True(chassis.Transform.Position.X > 3f, $"car at x = {chassis.Transform.Position.X}");
        Assert.InRange(chassis.Transform.Position.Y, 1f, 2f);
    }

    [Fact]
    public void A_joint_with_a_small_break_force_breaks_reports_and_is_destroyed()
    {
        using var scene = new PhysicsScene();
        var hook = scene.Box("hook", new Vector2(0f, 5f), new Vector2(0.2f, 0.2f), RigidbodyType2D.Static);
        var load = scene.Box("load", new Vector2(0f, 4f), Vector2.One);
        var log = load.AddComponent<ContactLog>();
        var joint = load.AddComponent<DistanceJoint2D>();
        joint.ConnectedBody = hook.GetComponent<Rigidbody2D>();
        // The load weighs 9.81 at mass 1 and stays under the limit of 20; at mass 3 it weighs
        // about 29.4 and breaks the joint.
        joint.BreakForce = 20f;
        scene.Seconds(0.5f);
        Assert.Empty(log.Calls);
        Assert.Equal(9.81f, joint.ReactionForce.Length(), 0.5f);

        load.GetComponent<Rigidbody2D>()!.Mass = 3f;
        scene.Seconds(0.5f);

        Assert.Equal(new[] { "OnJointBreak2D:DistanceJoint2D" }, log.Calls);
        Assert.True(joint.IsDestroyed);
        // Falling 1 unit takes about 0.45 s of the 0.5 s, so the joint must break almost at once
        // after the mass changes.
        Assert.True(load.Transform.Position.Y < 3f);
    }

    [Fact]
    public void A_joint_that_holds_a_jolt_at_normal_steps_also_holds_it_in_slow_motion()
    {
        foreach (var step in new[] { 0.02f, 0.002f })
        {
            // Disposed at the end of each pass, so the next scene sets its own step on a fresh
            // host.
            using var scene = new PhysicsScene(step);
            var hook = scene.Box("hook", new Vector2(0f, 5f), new Vector2(0.2f, 0.2f), RigidbodyType2D.Static);
            var load = scene.Box("load", new Vector2(0f, 4f), Vector2.One);
            var joint = load.AddComponent<FixedJoint2D>();
            joint.ConnectedBody = hook.GetComponent<Rigidbody2D>();
            // Stopping the jolt within a single 0.002 s step would take about 1000 force units,
            // over the limit of 200. The joint survives only if the load is judged over a longer
            // stretch of game time.
            joint.BreakForce = 200f;
            scene.Seconds(0.2f);

            // A downward jolt of 2 units/s: about 2 / 0.02 + 9.81 = 110 force units spread over 0.02 s of game time.
            load.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0f, -2f);
            scene.Seconds(0.2f);

            Assert.False(joint.IsDestroyed, $"broke at a {step} s step");
            Assert.Equal(4f, load.Transform.Position.Y, 0.05f);
        }
    }

    [Fact]
    public void A_rigid_hold_anchored_outside_a_light_limb_keeps_the_heavy_body_hinged_to_it_attached()
    {
        using var scene = new PhysicsScene();
        Physics2D.Gravity = new Vector2(0f, -40f);
        scene.Floor();
        var limb = scene.Box("limb", new Vector2(0f, 0.6f), new Vector2(0.4f, 1.08f));
        // Chains that tie a very light body to a heavier one are hard for a solver to keep closed,
        // and this mass sets up that case.
        limb.GetComponent<Rigidbody2D>()!.Mass = 0.12f;
        var trunk = scene.Box("trunk", new Vector2(0f, 2.3f), new Vector2(1.3f, 2.2f));
        var hinge = limb.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = trunk.GetComponent<Rigidbody2D>();
        hinge.Anchor = new Vector2(0f, 0.5f);
        // No `ConnectedBody` is set, so the limb is held in place in the world, at an anchor
        // outside its own box.
        var hold = limb.AddComponent<FixedJoint2D>();
        hold.Anchor = new Vector2(1f, 1f);
        // Lets the joints take hold in a calm pose before the hit.
        scene.Steps(1);

        // The trunk arrives fast and swings round the held limb, pressing it into the floor.
        trunk.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(60f, -20f);
        var widest = 0f;
        var gap = 0f;
        for (var i = 0; i < 150; i++)
        {
            scene.Steps(1);
            // Both ends of the hinge are taken to world space; their distance is how far it has
            // opened. `widest` keeps the peak and `gap` the value after the last step, 3 s in.
            var limbEnd = limb.Transform.TransformPoint(new Vector3(hinge.Anchor, 0f));
            var trunkEnd = trunk.Transform.TransformPoint(new Vector3(hinge.ConnectedAnchor, 0f));
            gap = Vector3.Distance(limbEnd, trunkEnd);
            widest = Math.Max(widest, gap);
        }
        // The hinge gives a little under the jolt and closes again.
        Assert.True(widest < 1.5f, $"the hinge opened to {widest} units");
        Assert.True(gap < 0.05f, $"the hinge stayed {gap} units open");
    }
}
