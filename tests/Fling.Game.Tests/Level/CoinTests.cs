/*
 * Checks how coins are collected, drawn to the figure, multiplied and returned to the pool, with a
 * new scene for each test. Coins are placed by PlaceCoin and hit by moving Probe bodies, or
 * spawned through events and counted by ActiveCoins; collisions and flight show only after the
 * host has been stepped. ModData.Ins and EventCenter are static, and tests of one xunit collection
 * don't run in parallel, so the tests don't disturb each other's state while running.
 */
using System.Numerics;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Physics;
using Fling.Game.Tests.Gameplay;
using Fling.Gameplay;
using Fling.Level;
using Res = Fling.Engine.Resources.Resources;

namespace Fling.Game.Tests.Level;

[Collection(GameCollection.Name)]
public sealed class CoinTests
{
    [Fact]
    public void Two_parts_entering_a_coin_in_one_step_collect_it_once_at_the_coin_value_doubled_under_double_coins()
    {
        using var scene = new PlayScene();
        scene.Logic.coinCost = 3;
        var data = ModData.Ins!;
        var before = data.Coins;
        var added = CountAddCoin();

        // The probes start 3 units to either side and close in at equal speed, so both reach the
        // coin together.
        var first = PlaceCoin(new Vector3(0f, 60f, 0f));
        Probe(new Vector2(-3f, 60f), new Vector2(60f, 0f));
        Probe(new Vector2(3f, 60f), new Vector2(-60f, 0f), BodyPart.UpTag);
        scene.Host.Step(10);

        Assert.Equal(1, added());
        Assert.False(first.GameObject.ActiveSelf);
        Assert.Equal(before + 3, data.Coins);
        Assert.Contains(EngineObject.FindObjectsOfType<AutoDespawn>(), e => Vector3.Distance(e.Transform.Position, first.Transform.Position) < 0.01f);

        var second = PlaceCoin(new Vector3(20f, 60f, 0f));
        // The second coin exists before the broadcast, so its halo has to react to the event. It
        // then pays 3 × 2 = 6 on top of the first 3.
        EventCenter.Broadcast(EventDefine.DoubleCoin, true);
        Assert.True(second.halo!.ActiveSelf);
        Probe(new Vector2(20f, 63f), new Vector2(0f, -60f));
        scene.Host.Step(10);
        Assert.Equal(before + 3 + 6, data.Coins);
    }

    [Fact]
    public void Under_the_magnet_a_coin_70_units_from_the_figure_flies_to_it_and_one_at_71_stays()
    {
        using var scene = new PlayScene();
        // Bodies are switched off so that the figure stays at (0, 10), from which the 70 and 71
        // units are counted.
        scene.Logic.DisableAllRigidbody();
        scene.Player.Transform.Position = new Vector3(0f, 10f, 0f);
        var near = PlaceCoin(new Vector3(70f, 10f, 0f));
        var far = PlaceCoin(new Vector3(-71f, 10f, 0f));

        EventCenter.Broadcast(EventDefine.MagnetStart, true);
        scene.Host.Step(3);

        Assert.True(near.Transform.Position.X < 69f, $"the near coin is at {near.Transform.Position}");
        Assert.Equal(new Vector3(-71f, 10f, 0f), far.Transform.Position);
        Assert.True(scene.Player.GetComponent<PlayerEffectCtrl>()!.magnetEffect!.ActiveSelf);
    }

    [Fact]
    public void A_placed_coin_adds_a_row_of_four_pooled_coins_five_units_apart_unless_it_makes_none()
    {
        using var scene = new PlayScene();
        var maker = PlaceCoin(new Vector3(0f, 60f, 0f));
        var quiet = PlaceCoin(new Vector3(0f, 90f, 0f));
        quiet.gen_more_coin = false;

        maker.GenMoreGold();
        quiet.GenMoreGold();

        var row = ActiveCoins(CoinType.normal).Select(c => c.Transform.Position).OrderBy(p => p.X).ToList();
        // Both makers stand at x = 0, so coins from the quiet one would show up as repeated
        // values. The list has no 0 either: the placed coins themselves don't count as
        // CoinType.normal.
        Assert.Equal(new[] { 5f, 10f, 15f, 20f }, row.Select(p => p.X));
        // The row runs level or at 45 degrees up or down: a first coin at y 65 gives slope 1, and
        // the others must then lie at 70, 75 and 80.
        var slope = (row[0].Y - 60f) / 5f;
        Assert.Contains(slope, new[] { -1f, 0f, 1f });
        Assert.All(row, p => Assert.Equal(60f + slope * p.X, p.Y, 0.001f));
    }

    [Fact]
    public void The_coin_ring_places_rings_and_lines_once_and_returns_every_ring_coin_when_it_ends()
    {
        using var scene = new PlayScene();
        var device = new GameObject("device");
        device.Transform.Position = new Vector3(0f, 60f, 0f);
        var sign = new GameObject("sign");
        // The sign stands 8 units from the device, and that distance is the ring's radius.
        sign.Transform.Position = new Vector3(8f, 60f, 0f);
        device.AddComponent<GenCoinAround>().sign = sign.Transform;
        var line = new GameObject("line");
        line.Transform.Position = new Vector3(40f, 60f, 0f);
        line.AddComponent<GenCoinLine>().interval = 0f;

        EventCenter.Broadcast(EventDefine.AroundCoin, true);
        EventCenter.Broadcast(EventDefine.AroundCoin, true);

        var ring = ActiveCoins(CoinType.around);
        // Ten coins lie on the ring and the one left over belongs to the line. Had the second
        // broadcast placed coins again, there would be more.
        Assert.Equal(11, ring.Count);
        Assert.Equal(10, ring.Count(c => MathF.Abs(Vector3.Distance(c.Transform.Position, device.Transform.Position) - 8f) < 0.001f));
        Probe(new Vector2(8.5f, 62f), new Vector2(0f, -60f));
        scene.Host.Step(10);
        Assert.Equal(10, ActiveCoins(CoinType.around).Count);

        EventCenter.Broadcast(EventDefine.AroundCoin, false);
        Assert.Empty(ActiveCoins(CoinType.around));
        // Starting again after the end brings back all eleven, the collected one included.
        EventCenter.Broadcast(EventDefine.AroundCoin, true);
        Assert.Equal(11, ActiveCoins(CoinType.around).Count);
    }

    [Fact]
    public void A_restart_returns_the_pooled_coins()
    {
        using var scene = new PlayScene();
        EventCenter.Broadcast(EventDefine.GenMoreCoin, new Vector3(0f, 60f, 0f));
        // Seeing five coins first gives the empty list after the restart its meaning.
        Assert.Equal(new[] { 5f, 10f, 15f, 20f, 25f }, ActiveCoins(CoinType.normal).Select(c => c.Transform.Position.X).OrderBy(x => x));

        scene.Logic.ReStartCurLevel();

        Assert.Empty(ActiveCoins(CoinType.normal));
    }

    internal static GoldEffect PlaceCoin(Vector3 position) =>
        EngineObject.Instantiate(Res.Load<GameObject>("UIPre/Gold")!, position, Quaternion.Identity).GetComponent<GoldEffect>()!;

    /// <summary>A 1 × 1 body part without gravity, moving at <paramref name="velocity"/>.</summary>
    internal static Rigidbody2D Probe(Vector2 position, Vector2 velocity, string tag = BodyPart.DownTag)
    {
        var part = DeviceScene.BodyPart(position, tag);
        part.GravityScale = 0f;
        part.Velocity = velocity;
        return part;
    }

    /// <summary>
    /// Inactive coins are filtered out because a collected coin is switched off, not destroyed.
    /// </summary>
    internal static List<GoldEffect> ActiveCoins(CoinType type) =>
        EngineObject.FindObjectsOfType<GoldEffect>().Where(c => c.coinType == type && c.GameObject.ActiveInHierarchy).ToList();

    /// <summary>
    /// The returned function reads the captured counter when called, so get it before the coin is
    /// hit and call it afterwards.
    /// </summary>
    private static Func<int> CountAddCoin()
    {
        var count = 0;
        EventCenter.AddListener(EventDefine.AddCoin, () => count++);
        return () => count;
    }
}
