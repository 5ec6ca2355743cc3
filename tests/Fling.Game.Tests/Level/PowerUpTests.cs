/*
 * Checks timed power-ups and the events, widgets and sticky joints that go with them, inside a
 * PlayScene that has a player and level logic. Most tests subscribe to an EventCenter event first,
 * then cause a pickup, a timeout or a touch, and compare the full list of what was received, so a
 * repeated event fails as surely as a missing one. Glue is switched on and off through the
 * GlueStart event, whose bool says which.
 */
using System.Numerics;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Physics;
using Fling.Engine.UI;
using Fling.Game.Tests.Gameplay;
using Fling.Gameplay;
using Fling.Level;
using Res = Fling.Engine.Resources.Resources;

namespace Fling.Game.Tests.Level;

[Collection(GameCollection.Name)]
public sealed class PowerUpTests
{
    /// <summary>
    /// The label drops the fraction, so 2.9 s shows 00:02. At 3.2 s the blinking has not begun; 2.9
    /// and 2.7 lie on either side of 2.75, in neighbouring quarter seconds, and so differ in
    /// colour.
    /// </summary>
    [Theory]
    [InlineData(3.2f, "00:03", true)]
    [InlineData(2.9f, "00:02", false)]
    [InlineData(2.7f, "00:02", true)]
    public void The_timer_label_blinks_red_every_other_quarter_second_in_the_last_three(float secondsLeft, string label, bool white)
    {
        using var scene = new PlayScene();
        var timer = Widget(PropType.Prop_Glue);
        timer.StartTimer(PropType.Prop_Glue);
        // The step below takes one frame off the timer, so it is added here to land on the time
        // under test.
        timer.timer = secondsLeft + (float)scene.Host.FrameSeconds;

        scene.Host.Step();

        var text = timer.text!;
        Assert.Equal((label, white ? Color.White : Color.Red), (text.Value, text.Color));
    }

    [Fact]
    public void A_second_pickup_adds_ten_seconds_and_the_power_up_ends_once_with_its_widget_returned()
    {
        using var scene = new PlayScene();
        var offs = new List<bool>();
        EventCenter.AddListener<bool>(EventDefine.GlueStart, offs.Add);
        var timer = Widget(PropType.Prop_Glue);
        timer.StartTimer(PropType.Prop_Glue);
        // The running timer is registered by hand, as no pickup takes part in this test; the end
        // of the power-up must remove the entry.
        ModData.Ins!.curHaveProps[PropType.Prop_Glue] = timer;

        timer.AddPropTime();
        // Ten seconds from the start and ten from the pickup make 20. At 19.5 s half a second is
        // left, which already reads 00:00 though the widget is still active and no event has been
        // sent; one second later it is over.
        scene.Host.StepSeconds(19.5);
        Assert.Equal((true, "00:00"), (timer.GameObject.ActiveSelf, timer.text!.Value));
        Assert.Empty(offs);
        scene.Host.StepSeconds(1);

        Assert.Equal(new[] { false }, offs);
        Assert.False(timer.GameObject.ActiveSelf);
        Assert.False(ModData.Ins.curHaveProps.ContainsKey(PropType.Prop_Glue));
    }

    [Fact]
    public void Picking_up_glue_switches_it_on_once_and_shows_the_sticky_spots()
    {
        using var scene = new PlayScene();
        var ons = new List<bool>();
        EventCenter.AddListener<bool>(EventDefine.GlueStart, ons.Add);
        var pickup = EngineObject.Instantiate(Res.Load<GameObject>("UIPre/Prop_Glue")!, new Vector3(0f, 60f, 0f), Quaternion.Identity);
        pickup.Transform.LocalScale = new Vector3(Fling.Gameplay.Level.PickupScale);

        // Two probes reach the pickup from opposite sides at the same time, 5 units at 60 units/s,
        // so that a pickup reacting to both would send the event twice.
        CoinTests.Probe(new Vector2(-5f, 60f), new Vector2(60f, 0f));
        CoinTests.Probe(new Vector2(5f, 60f), new Vector2(-60f, 0f));
        scene.Host.Step(10);

        Assert.Equal(new[] { true }, ons);
        Assert.False(pickup.ActiveSelf);
        var covers = scene.Player.GetComponent<PlayerGlue>()!.Covers!;
        Assert.True(covers.ActiveSelf);
        EventCenter.Broadcast(EventDefine.GlueStart, false);
        Assert.False(covers.ActiveSelf);
    }

    [Fact]
    public void The_glue_spots_hold_on_to_what_they_touch_and_let_go_when_the_glue_ends()
    {
        using var scene = new PlayScene();
        // The figure is launched first because the last check expects no fixed joint at all, and
        // its initial hold would otherwise still be there.
        Assert.True(scene.WaitStuck());
        scene.PressAndDrag(scene.Player.Transform.Position, new Vector3(15f, 15f, 0f));
        scene.Release();
        scene.Host.StepSeconds(0.2); // past the pause in sticking that follows a launch
        EventCenter.Broadcast(EventDefine.GlueStart, true);
        var spots = scene.Player.GetComponent<PlayerGlue>()!.Covers!.GetComponentsInChildren<CoverTrigget>();

        // Only trigger spots can hold on to a trigger.
        var wall = DeviceScene.Box("wall", Vector2.Zero, new Vector2(60f, 60f), type: null, tag: StickRule.ObstacleTag);
        wall.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        // At 60 × 60, centred on the player, the wall covers the sticky spots wherever the launch
        // has taken the figure.
        wall.Transform.Position = scene.Player.Transform.Position;
        scene.Host.Step(2);

        Assert.Contains(spots, s => s.GetComponent<FixedJoint2D>() is not null);
        Assert.True(scene.Launch.IsExistFixedJoint());
        EventCenter.Broadcast(EventDefine.GlueStart, false);
        // The step gives joints that are removed at the end of a frame time to go before they are
        // looked for.
        scene.Host.Step();
        Assert.False(scene.Launch.IsExistFixedJoint());
    }

    /// <summary>
    /// Each touch starts its own countdown on a cloud, but the bonus must not follow that pattern:
    /// two probes with different tags bring one StickCloud.
    /// </summary>
    [Fact]
    public void A_cloud_touched_twice_marks_the_level_as_helped_and_sends_one_bonus()
    {
        using var scene = new PlayScene();
        var bonuses = new List<BonusType>();
        EventCenter.AddListener<BonusType>(EventDefine.BonusMessage, bonuses.Add);
        EngineObject.Instantiate(Res.Load<GameObject>("Devices/Cloud")!, new Vector3(0f, 60f, 0f), Quaternion.Identity);

        CoinTests.Probe(new Vector2(-2f, 64f), new Vector2(0f, -30f));
        CoinTests.Probe(new Vector2(2f, 64f), new Vector2(0f, -30f), BodyPart.UpTag);
        scene.Host.Step(20);

        Assert.Equal(new[] { BonusType.StickCloud }, bonuses);
        Assert.True(scene.Logic.is_passLevel_helpedBy_cloud);
    }

    /// <summary>
    /// The template is found by the name of the enum value, so a PropType needs a file of the same
    /// name in UIPreMain with a PropTimer on its root.
    /// </summary>
    internal static PropTimer Widget(PropType type) =>
        EngineObject.Instantiate(Res.Load<GameObject>("UIPreMain/" + type)!).GetComponent<PropTimer>()!;
}
