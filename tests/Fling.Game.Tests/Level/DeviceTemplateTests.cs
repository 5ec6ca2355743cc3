/*
 * Loads the shipped device templates and checks that they survive in a running scene, where the
 * behaviour of the assembled prefab counts and not one component alone. One theory runs for each
 * prefab in the Devices folder, themes it and watches its bodies for 3 s above a ground box. A
 * separate test drives the car template by dropping body parts onto it and listens for the bonus
 * event.
 */
using System.Numerics;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;
using Fling.Engine.Physics;
using Fling.Engine.Rendering;
using Fling.Gameplay;
using Fling.Level;
using Res = Fling.Engine.Resources.Resources;

namespace Fling.Game.Tests.Level;

[Collection(GameCollection.Name)]
public sealed class DeviceTemplateTests
{
    // A racket bats the figure away and a shock box throws it up; a shock box is stickable only once it opened.
    private static readonly string[] NotStickable = { "Racket", "ShockBox" };

    /// <summary>
    /// The folder decides which cases exist, so a new prefab is tested without a change here.
    /// Sorting keeps the order of the cases the same on every file system.
    /// </summary>
    public static TheoryData<string> Templates()
    {
        var folder = Path.Combine(HeadlessHost.RepositoryResources()!, "Devices");
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(folder, "*.prefab").Order()) data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void A_device_loads_takes_the_theme_and_stays_in_one_piece_for_3_seconds(string kind)
    {
        using var scene = new DeviceScene();
        Physics2D.Gravity = new Vector2(0f, -40f);
        DeviceScene.Box("ground", new Vector2(0f, -4f), new Vector2(200f, 2f), type: null);
        var device = EngineObject.Instantiate(Res.Load<GameObject>("Devices/" + kind)!);
        scene.Host.Step();
        EventCenter.Broadcast(EventDefine.ChangeDeviceSkinMethod, 4);
        var bodies = device.GetComponentsInChildren<Rigidbody2D>();
        // ToArray takes the positions now. A lazy query would read them again after the 3 s and
        // every distance would come out as 0.
        var starts = bodies.Select(b => b.Position).ToArray();

        scene.Seconds(3f);

        // The log covers the whole scene, so a warning from loading or theming fails the test as
        // well.
        Assert.DoesNotContain(scene.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
        if (!NotStickable.Contains(kind))
            Assert.Contains(device.GetComponentsInChildren<Transform>(), t => t.GameObject.Tag is "Obstacle" or "Obstacle_platform");
        Assert.All(device.GetComponentsInChildren<ChangeDeviceSkin>(), skin =>
            Assert.Equal("4", skin.GetComponent<SpriteRenderer>()!.Sprite!.Name));
        // Assert.All passes on an empty list, so this makes sure that there was a skin to check.
        Assert.NotEmpty(device.GetComponentsInChildren<ChangeDeviceSkin>());
        for (var i = 0; i < bodies.Length; i++)
        {
            var body = bodies[i];
            Assert.True(float.IsFinite(body.Position.X) && float.IsFinite(body.Position.Y), $"{body.Name} at {body.Position}");
            // The limits catch a part that comes loose and misses the ground: after 3 s of free
            // fall at 40 it would move at 120 and be 180 lower.
            Assert.True(body.Velocity.Length() < 100f, $"{body.Name} moves at {body.Velocity}");
            Assert.True(Vector2.Distance(body.Position, starts[i]) < 40f, $"{body.Name} went from {starts[i]} to {body.Position}");
        }
    }

    [Fact]
    public void A_car_drives_off_when_a_body_part_gets_in_and_sends_its_bonus_once()
    {
        using var scene = new DeviceScene();
        Physics2D.Gravity = new Vector2(0f, -40f);
        DeviceScene.Box("ground", new Vector2(0f, -4f), new Vector2(400f, 2f), type: null);
        var car = EngineObject.Instantiate(Res.Load<GameObject>("Devices/Car")!);
        var bonuses = new List<BonusType>();
        EventCenter.AddListener<BonusType>(EventDefine.BonusMessage, bonuses.Add);
        scene.Seconds(1f);
        var parked = car.Transform.Position.X;
        // The first second lets the car settle; during this one it must stay put, so that the
        // later drive can only come from the parts.
        scene.Seconds(1f);
        Assert.Equal(parked, car.Transform.Position.X, 0.1f);

        DeviceScene.BodyPart(new Vector2(-2f, 5f));
        // A second part, with the other tag, gives the car another chance to send the bonus, which
        // must still arrive once.
        DeviceScene.BodyPart(new Vector2(2f, 5f), BodyPart.UpTag);
        scene.Seconds(2f);

        Assert.True(car.Transform.Position.X > parked + 5f, $"the car is at {car.Transform.Position.X}");
        Assert.Equal(new[] { BonusType.StickCar }, bonuses);
    }
}
