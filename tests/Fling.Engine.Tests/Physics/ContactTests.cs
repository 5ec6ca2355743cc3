/*
 * Checks which contact and trigger callbacks arrive, how often and on which side, as colliders
 * touch, part, are ignored or leave the world. Tests attach a `ContactLog` to the objects of
 * interest, advance the scene and then read the log. The floor's top is at y = 0, so a unit box
 * rests with its centre at 0.5. xUnit makes a new instance per test, so scenes and logs aren't
 * shared.
 */
using System.Numerics;
using Fling.Engine.Physics;

namespace Fling.Engine.Tests.Physics;

[Collection(EngineCollection.Name)]
public sealed class ContactTests : IDisposable
{
    private readonly PhysicsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_body_landing_on_a_box_reports_one_enter_then_stays_then_one_exit_when_lifted()
    {
        var floor = _scene.Floor();
        var floorLog = floor.AddComponent<ContactLog>();
        // The crate's bottom starts 2.5 above the floor, so it lands after about 0.7 s at about 7
        // units/s. The rest of the 1.5 s leaves around 39 steps for stay callbacks.
        var crate = _scene.Box("crate", new Vector2(0f, 3f), new Vector2(1f, 1f));
        var log = crate.AddComponent<ContactLog>();

        _scene.Seconds(1.5f);
        Assert.Equal(1, log.Count("OnCollisionEnter2D"));
        Assert.Equal(1, floorLog.Count("OnCollisionEnter2D"));
        Assert.True(log.Count("OnCollisionStay2D") > 10);
        Assert.Equal(0, log.Count("OnCollisionExit2D"));
        Assert.Equal(0f, log.LastPoint.Y, 0.1f);
        // The relative velocity is the other body's minus this one's, so a still floor seen from a
        // falling crate has a positive y.
        Assert.True(log.LastRelativeVelocity.Y > 3f, $"floor seen from the falling crate moves up, got {log.LastRelativeVelocity}");
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.1f);

        // Moving the body away ends the contact without a bounce or a push; the next steps must
        // notice that and report the exit.
        crate.GetComponent<Rigidbody2D>()!.Position = new Vector2(0f, 10f);
        _scene.Steps(2);
        Assert.Equal(1, log.Count("OnCollisionExit2D"));
        Assert.Equal(1, floorLog.Count("OnCollisionExit2D"));
        Assert.Equal("OnCollisionExit2D:floor", log.Calls[^1]);
    }

    [Fact]
    public void A_trigger_reports_enter_stay_and_exit_and_lets_bodies_through()
    {
        // The zone has no rigid body; the ball's own body is enough for both sides to get trigger
        // callbacks.
        var zone = _scene.Box("zone", new Vector2(0f, 0f), new Vector2(4f, 1f), type: null);
        zone.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var zoneLog = zone.AddComponent<ContactLog>();
        var ball = new GameObject("ball");
        ball.Transform.Position = new Vector3(0f, 2f, 0f);
        ball.AddComponent<CircleCollider2D>().Radius = 0.25f;
        ball.AddComponent<Rigidbody2D>();
        var ballLog = ball.AddComponent<ContactLog>();

        // Free fall covers about 19.6 units in 2 s, so the ball has long left the zone and its
        // exit has been reported.
        _scene.Seconds(2f);

        Assert.True(ball.Transform.Position.Y < -5f, "a trigger is not solid");
        Assert.Equal(1, ballLog.Count("OnTriggerEnter2D"));
        Assert.True(ballLog.Count("OnTriggerStay2D") >= 1);
        Assert.Equal(1, ballLog.Count("OnTriggerExit2D"));
        Assert.Equal(new[] { "OnTriggerEnter2D:ball" }, zoneLog.Calls.Take(1));
        Assert.Equal(1, zoneLog.Count("OnTriggerExit2D"));
        Assert.Equal(0, ballLog.Count("OnCollisionEnter2D"));
    }

    [Fact]
    public void An_ignored_pair_passes_through_while_other_pairs_collide()
    {
        var floor = _scene.Floor();
        var ghost = _scene.Box("ghost", new Vector2(-2f, 2f), Vector2.One);
        // This control box shows that the ignore rule is limited to the named pair and doesn't
        // switch off the floor.
        var solid = _scene.Box("solid", new Vector2(2f, 2f), Vector2.One);
        var ghostLog = ghost.AddComponent<ContactLog>();
        // Set before the first step, so the ghost's log must stay completely empty.
        Physics2D.IgnoreCollision(ghost.GetComponent<Collider2D>()!, floor.GetComponent<Collider2D>()!);

        _scene.Seconds(1.5f);

        Assert.True(ghost.Transform.Position.Y < -3f);
        Assert.Empty(ghostLog.Calls);
        Assert.Equal(0.5f, solid.Transform.Position.Y, 0.1f);
    }

    [Fact]
    public void Ignoring_a_pair_that_already_touches_ends_the_contact_with_one_exit()
    {
        var floor = _scene.Floor();
        // A gap of 0.1 closes within about 0.15 s, so the pair is touching well before the 0.5 s
        // are over.
        var crate = _scene.Box("crate", new Vector2(0f, 0.6f), Vector2.One);
        var log = crate.AddComponent<ContactLog>();
        _scene.Seconds(0.5f);
        Assert.Equal(1, log.Count("OnCollisionEnter2D"));

        // Ignoring a live contact must end it: the crate gets its one exit and then falls through
        // the floor.
        Physics2D.IgnoreCollision(crate.GetComponent<Collider2D>()!, floor.GetComponent<Collider2D>()!);
        _scene.Seconds(1f);

        Assert.Equal(1, log.Count("OnCollisionExit2D"));
        Assert.True(crate.Transform.Position.Y < -1f);
    }

    [Theory]
    [InlineData("disable collider")]
    [InlineData("deactivate object")]
    [InlineData("destroy object")]
    public void Taking_a_touching_collider_out_of_the_world_gives_the_other_side_exactly_one_exit(string how)
    {
        var floor = _scene.Floor();
        // The log sits on the floor because the crate may be inactive or destroyed by the time the
        // exit is reported.
        var floorLog = floor.AddComponent<ContactLog>();
        var crate = _scene.Box("crate", new Vector2(0f, 0.6f), Vector2.One);
        _scene.Seconds(0.5f);
        Assert.Equal(1, floorLog.Count("OnCollisionEnter2D"));

        switch (how)
        {
            case "disable collider": crate.GetComponent<BoxCollider2D>()!.Enabled = false; break;
            case "deactivate object": crate.SetActive(false); break;
            // Covers "destroy object". The exit must still carry the name "crate", though its
            // object is going away.
            default: EngineObject.Destroy(crate); break;
        }
        _scene.Seconds(0.5f);

        Assert.Equal(1, floorLog.Count("OnCollisionExit2D"));
        Assert.Equal("OnCollisionExit2D:crate", floorLog.Calls[^1]);
    }

    [Fact]
    public void A_body_that_is_not_simulated_neither_moves_nor_triggers()
    {
        var zone = _scene.Box("zone", new Vector2(0f, 0f), new Vector2(4f, 4f), type: null);
        zone.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var zoneLog = zone.AddComponent<ContactLog>();
        // The body lies inside the zone from the start, so an empty log can't be put down to
        // distance.
        var body = _scene.Box("body", new Vector2(0f, 1f), Vector2.One).GetComponent<Rigidbody2D>()!;
        body.Simulated = false;
        body.Velocity = new Vector2(5f, 0f);

        _scene.Seconds(1f);

        Assert.Equal(new Vector3(0f, 1f, 0f), body.Transform.Position);
        Assert.Empty(zoneLog.Calls);

        // Switching simulation on must report the overlap that already exists, with no need to
        // cross the zone's edge.
        body.Simulated = true;
        _scene.Steps(2);
        Assert.Equal(1, zoneLog.Count("OnTriggerEnter2D"));
    }

    [Fact]
    public void Contacts_of_a_child_collider_reach_the_behaviours_of_the_body_object_too()
    {
        _scene.Floor();
        var root = new GameObject("root");
        root.Transform.Position = new Vector3(0f, 2f, 0f);
        root.AddComponent<Rigidbody2D>();
        var rootLog = root.AddComponent<ContactLog>();
        var foot = new GameObject("foot");
        // With `worldPositionStays` false the foot keeps its local values, and the next line puts
        // it 1 unit below the root.
        foot.Transform.SetParent(root.Transform, worldPositionStays: false);
        foot.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        foot.AddComponent<BoxCollider2D>();
        var footLog = foot.AddComponent<ContactLog>();

        _scene.Seconds(1.5f);

        // The foot has no body of its own, so its collider belongs to the parent's body and
        // contacts are reported to both objects.
        Assert.Same(root.GetComponent<Rigidbody2D>(), foot.GetComponent<Collider2D>()!.AttachedRigidbody);
        Assert.Equal(1, footLog.Count("OnCollisionEnter2D"));
        Assert.Equal(1, rootLog.Count("OnCollisionEnter2D"));
        // The foot rests with its centre at 0.5 and the root sits 1 above it.
        Assert.Equal(1.5f, root.Transform.Position.Y, 0.1f);
    }
}
