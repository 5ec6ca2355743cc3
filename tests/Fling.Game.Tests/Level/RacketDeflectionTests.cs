using System.Numerics;
using Fling.Engine.Physics;
using Fling.Level;

namespace Fling.Game.Tests.Level;

public sealed class RacketDeflectionTests
{
    // Expected values turn by a / 180 × 3.14: with π the small y parts would be 0.
    [Theory]
    [InlineData(0f, 1f, -1f, 0f, -0.9999997f, 0.00079633f)] // falling onto a level racket: pushed left
    [InlineData(0f, -1f, -1f, 0f, -0.9999997f, -0.00079633f)] // rising into it from below
    [InlineData(0.6f, 0.8f, 1f, 0f, 0.9999999f, 0.00047010f)] // a racket turned round bats to the right
    [InlineData(0f, 1f, -0.70710678f, 0.70710678f, -0.7068252f, 0.5f)] // a tilted racket: the lift is capped at 0.5
    public void The_bat_turns_the_hit_onto_the_racket_s_left(float vx, float vy, float wx, float wy, float dx, float dy)
    {
        var d = Racket.Deflect(new Vector2(vx, vy), new Vector2(wx, wy));

        Assert.Equal(dx, d.X, 0.000005f);
        Assert.Equal(dy, d.Y, 0.000005f);
    }
}

[Collection(GameCollection.Name)]
public sealed class RacketTests
{
    [Fact]
    public void A_part_falling_onto_a_level_racket_is_pushed_left_for_one_step()
    {
        using var scene = new DeviceScene();
        var racket = DeviceScene.Box("racket", Vector2.Zero, new Vector2(10f, 1f), RigidbodyType2D.Static);
        racket.AddComponent<Racket>().reflectForce = 1000f;
        var part = DeviceScene.BodyPart(new Vector2(0f, 2f));
        part.Velocity = new Vector2(0f, -20f);

        Assert.True(scene.Host.RunUntil(() => part.Velocity.X < 0f, maxFrames: 20), "the part was never batted");
        scene.Seconds(DeviceScene.Step);

        // 1000 × (−1) for one 0.02 s step on a mass of 1: −20 units/s, and no further push while it rests.
        Assert.Equal(-20f, part.Velocity.X, 2f);
        scene.Seconds(0.2f);
        Assert.True(part.Velocity.X > -20f, $"pushed again: {part.Velocity.X}");
    }
}
