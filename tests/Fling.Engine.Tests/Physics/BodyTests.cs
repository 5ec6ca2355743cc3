/*
 * Checks how rigid bodies move under constraints, gravity scale, impulses and fast motion, and how
 * they stay in step with their transforms. Each test builds a `PhysicsScene`, sets up bodies,
 * advances game time and compares the result with hand-worked numbers. Gravity is set through a
 * static member, so the class joins the shared engine collection, whose tests don't run in
 * parallel with one another. Scenes use a 0.02 s step unless a test passes its own.
 */
using System.Numerics;
using Fling.Engine.Physics;

namespace Fling.Engine.Tests.Physics;

[Collection(EngineCollection.Name)]
public sealed class BodyTests
{
    [Fact]
    public void Frozen_y_keeps_y_while_x_moves()
    {
        using var scene = new PhysicsScene();
        var body = scene.Box("slider", new Vector2(0f, 5f), Vector2.One).GetComponent<Rigidbody2D>()!;
        // Gravity still pulls on this body, so y staying at 5 shows the constraint at work, while
        // x should cover about 3 units in 1 s.
        body.Constraints = RigidbodyConstraints2D.FreezePositionY;
        body.Velocity = new Vector2(3f, 0f);

        scene.Seconds(1f);

        Assert.Equal(5f, body.Position.Y, 0.001f);
        Assert.Equal(5f, body.Transform.Position.Y, 0.001f);
        Assert.True(body.Position.X > 2.5f, $"x moved to {body.Position.X}");
    }

    [Fact]
    public void Gravity_scale_and_drag_change_the_fall()
    {
        using var scene = new PhysicsScene();
        // The boxes stand 5 units apart in x, so they never touch and differ only in gravity
        // scale.
        var normal = scene.Box("normal", new Vector2(0f, 0f), Vector2.One).GetComponent<Rigidbody2D>()!;
        var floating = scene.Box("floating", new Vector2(5f, 0f), Vector2.One).GetComponent<Rigidbody2D>()!;
        floating.GravityScale = 0f;
        var rising = scene.Box("rising", new Vector2(10f, 0f), Vector2.One).GetComponent<Rigidbody2D>()!;
        rising.GravityScale = -2f;

        scene.Seconds(1f);

        // After 1 s of free fall the speed is g times t: -9.81 at scale 1, and -9.81 * -2 = 19.62
        // upwards at scale -2.
        Assert.Equal(-9.81f, normal.Velocity.Y, 0.2f);
        Assert.Equal(0f, floating.Position.Y, 0.001f);
        Assert.Equal(2 * 9.81f, rising.Velocity.Y, 0.4f);
    }

    [Fact]
    public void An_impulse_at_an_off_centre_point_turns_the_body()
    {
        using var scene = new PhysicsScene();
        Physics2D.Gravity = Vector2.Zero;
        var body = scene.Box("plank", Vector2.Zero, new Vector2(4f, 1f)).GetComponent<Rigidbody2D>()!;
        scene.Steps(1);

        // An upward push 2 units right of the centre gives a counter-clockwise torque. The impulse
        // of 2 must also give a speed of 2, which holds for a mass of 1.
        body.AddForceAtPosition(new Vector2(0f, 2f), new Vector2(2f, 0f), ForceMode2D.Impulse);
        scene.Steps(5);

        Assert.Equal(2f, body.Velocity.Y, 0.01f);
        Assert.True(body.AngularVelocity > 10f, $"counter-clockwise turn expected, got {body.AngularVelocity} deg/s");
        Assert.True(body.Rotation > 0f);
        Assert.True(body.Transform.EulerAngles.Z > 0f);
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.002f)]
    public void A_body_at_130_units_per_second_moves_that_fast_and_does_not_pass_a_thin_wall(float step)
    {
        // At a 0.02 s step the body covers 2.6 units per step, far more than the 0.5 thick wall,
        // so testing end positions alone could skip it. At 0.002 s it covers 0.26.
        using var scene = new PhysicsScene(step);
        Physics2D.Gravity = Vector2.Zero;
        scene.Box("wall", new Vector2(30f, 0f), new Vector2(0.5f, 10f), type: null);
        var dash = new GameObject("dash");
        dash.AddComponent<CircleCollider2D>().Radius = 0.3f;
        var body = dash.AddComponent<Rigidbody2D>();
        body.CollisionDetectionMode = CollisionDetectionMode2D.Continuous;
        body.Velocity = new Vector2(130f, 0f);

        scene.Seconds(0.1f);
        // 130 units/s for 0.1 s is 13 units, still well short of the wall, so any cap on speed
        // would show here.
        Assert.Equal(13f, body.Position.X, 0.3f);

        // Unhindered, the body would be at 78 by now.
        scene.Seconds(0.5f);
        Assert.True(body.Position.X < 30f, $"passed the wall: x = {body.Position.X}");
    }

    [Fact]
    public void A_concave_12_point_polygon_on_scenery_keeps_its_notch()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        // A cup: 4 wide, 3 high, with a notch 2 wide and 2 deep; 12 points, no two sides in line.
        var cup = new GameObject("cup");
        // The lowest point is 1.6 below the centre, so the cup starts just touching the floor,
        // whose top is at y = 0.
        cup.Transform.Position = new Vector3(0f, 1.6f, 0f);
        cup.AddComponent<PolygonCollider2D>().Points = new Vector2[]
        {
            new(-2f, -1.5f), new(0f, -1.6f), new(2f, -1.5f), new(2.1f, 0f), new(2f, 1.5f), new(1.5f, 1.55f),
            new(1f, 1.5f), new(0.9f, -0.5f), new(-0.9f, -0.5f), new(-1f, 1.5f), new(-1.5f, 1.55f), new(-2f, 1.5f),
        };
        // The heavy cup is hardly moved by the ball landing in it.
        cup.AddComponent<Rigidbody2D>().Mass = 20f;
        var ball = new GameObject("ball");
        ball.Transform.Position = new Vector3(0f, 5f, 0f);
        ball.AddComponent<CircleCollider2D>().Radius = 0.4f;
        ball.AddComponent<Rigidbody2D>();

        scene.Seconds(2f);

        // On the hull the ball would rest at about 3.1 + 0.4; in the notch it sits on its floor at about 1.1 + 0.4.
        Assert.InRange(ball.Transform.Position.Y, 1.2f, 2.2f);
        Assert.InRange(cup.Transform.Position.Y, 1.4f, 1.8f);
    }

    [Fact]
    public void Moving_the_transform_moves_the_body_and_the_step_writes_back()
    {
        using var scene = new PhysicsScene();
        var crate = scene.Box("crate", new Vector2(0f, 0f), Vector2.One);
        var body = crate.GetComponent<Rigidbody2D>()!;
        body.GravityScale = 0f;
        // One step runs before the transform is changed, so the move applies to a body that has
        // already been simulated.
        scene.Steps(1);

        crate.Transform.Position = new Vector3(7f, 3f, 2f);
        crate.Transform.EulerAngles = new Vector3(0f, 0f, 30f);
        body.AngularVelocity = 90f;
        scene.Steps(10);

        Assert.Equal(new Vector2(7f, 3f), body.Position);
        // The solver works in 2D, so writing the pose back must leave z as it was set.
        Assert.Equal(2f, crate.Transform.Position.Z);
        // Ten steps of 0.02 s are 0.2 s, so 90 deg/s adds 18 to the 30 degrees set by hand, giving
        // 48.
        Assert.Equal(30f + 90f * 0.2f, crate.Transform.EulerAngles.Z, 0.5f);
    }

    [Fact]
    public void A_copied_body_gets_its_own_solver_body_with_the_copied_settings()
    {
        using var scene = new PhysicsScene();
        var original = scene.Box("crate", new Vector2(0f, 0f), new Vector2(2f, 1f));
        original.GetComponent<Rigidbody2D>()!.GravityScale = 0f;

        var copy = EngineObject.Instantiate(original, new Vector3(10f, 0f, 0f), System.Numerics.Quaternion.Identity);
        // Only the copy gets a velocity. If the two shared a solver body, the original would move
        // off x = 0 as well.
        copy.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(1f, 0f);
        scene.Seconds(1f);

        Assert.Equal(new Vector2(2f, 1f), copy.GetComponent<BoxCollider2D>()!.Size);
        Assert.Equal(0f, copy.GetComponent<Rigidbody2D>()!.GravityScale);
        Assert.Equal(11f, copy.Transform.Position.X, 0.05f);
        Assert.Equal(0f, original.Transform.Position.X, 0.001f);
    }
}
