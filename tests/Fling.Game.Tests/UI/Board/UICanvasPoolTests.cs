/*
 * Checks the effects pool of the board: coin bursts, the ribbon shower, power-up icons and the
 * overlay's sorting order. Tests start an effect, step the headless host frame by frame, and
 * compare positions and the pool's spawned and despawned lists with the expected timing. Pool and
 * Coins read the live pool of the current scene, so a test that follows particular coins has to
 * keep the list it got before they return.
 */
using System.Numerics;
using Fling.Engine;
using Fling.Engine.Resources;
using Fling.Level;
using Fling.UI.Effects;
using Res = Fling.Engine.Resources.Resources;

namespace Fling.Game.Tests.UI.Board;

[Collection(GameCollection.Name)]
public sealed class UICanvasPoolTests : IDisposable
{
    private static readonly Vector3 Start = new(100f, 200f, 0f);
    private static readonly Vector3 End = new(400f, 900f, 0f);

    private readonly BoardScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private UICanvasPool Pool => UICanvasPool.Ins!;

    /// <summary>
    /// ToList takes a snapshot. The pool's Spawned list empties as coins come back, while the tests
    /// still need to inspect those same coins.
    /// </summary>
    private List<GameObject> Coins => Pool.ListOf(Pool.new_coin_img!)!.Spawned.ToList();

    /// <summary>Steps frame by frame and returns, per coin, the seconds after which it first moved away from <paramref name="from"/>.</summary>
    private double[] DepartureTimes(List<GameObject> coins, Vector3 from, double seconds)
    {
        var times = new double?[coins.Count];
        // Counts frames of 1/60 s, so 0.6 s is 36 steps and a coin first seen away on frame 6 is
        // recorded as 0.1 s.
        for (var frame = 1; frame <= seconds * 60; frame++)
        {
            _scene.Host.Step();
            for (var i = 0; i < coins.Count; i++)
            {
                // Records the first departure and ignores later movement; the 0.01 tolerance keeps
                // rounding noise from counting as a move.
                if (times[i] is null && Vector3.Distance(coins[i].Transform.Position, from) > 0.01f) times[i] = frame / 60.0;
            }
        }
        // A coin that never left yields NaN, which fails the range and greater-than checks instead
        // of passing as an early time.
        return times.Select(t => t ?? double.NaN).ToArray();
    }

    [Fact]
    public void A_straight_burst_flies_at_once_one_coin_every_tenth_of_a_second_and_returns_the_coins_to_the_pool()
    {
        Pool.ShowEatCoinEffect(5, Start, End, JumpType.None);
        var coins = Coins;
        Assert.Equal(5, coins.Count);

        var departures = DepartureTimes(coins, Start, 0.6);
        Assert.Equal(1 / 60.0, departures[0], 3);
        // Each 0.1 s wait ends on a frame boundary, so each of the four gaps may take up to one frame more.
        Assert.InRange(departures[4] - departures[0], 0.4 - 0.5 / 60, 0.4 + 4.5 / 60);
        // Pairs each coin with the next, four pairs for five coins, so two coins leaving on the
        // same frame would fail.
        Assert.All(departures.Zip(departures.Skip(1)), pair => Assert.True(pair.Second > pair.First));

        // Brings the total to 1.4 s, by which time the last coin, leaving after roughly 0.4 s,
        // must also have arrived and been despawned.
        _scene.Host.StepSeconds(0.8);
        Assert.Empty(Coins);
        Assert.Equal(5, Pool.ListOf(Pool.new_coin_img!)!.Despawned.Count);
        Assert.All(coins, coin => Assert.False(coin.ActiveSelf));
    }

    [Fact]
    public void A_scattering_burst_flies_once_the_jumps_have_landed()
    {
        Pool.ShowEatCoinEffect(5, Start, End, JumpType.Around);
        var coins = Coins;
        _scene.Host.StepSeconds(0.5);
        var landed = coins.Select(c => c.Transform.Position).ToArray();
        Assert.All(landed, p => Assert.InRange(Math.Abs(p.X - Start.X), 0f, 20f));

        // All coins are compared with the fifth coin's landing point, so only departures[4] is a
        // real departure time; the others are not measured from their own resting places.
        var departures = DepartureTimes(coins, landed[4], 0.5);
        Assert.InRange(departures[4], 0.4, 0.4 + 6.5 / 60);
    }

    [Fact]
    public void At_time_scale_zero_jumps_wait_while_coins_already_flying_arrive()
    {
        Pool.ShowEatCoinEffect(3, Start, End, JumpType.None);
        _scene.Host.Step();
        var flying = Coins;
        // One frame has passed, so the first coin is in flight while the second still waits out
        // its tenth of a second. Stopping game time here freezes that wait and the jumps, but not
        // the flight already begun.
        Time.TimeScale = 0f;
        Pool.ShowEatCoinEffect(2, Start, End, JumpType.Around);
        var jumping = Coins.Except(flying).ToList();

        _scene.Host.StepSeconds(1);

        Assert.False(flying[0].ActiveSelf);
        Assert.Equal(Start, flying[1].Transform.Position);
        Assert.All(jumping, coin => Assert.Equal(Start, coin.Transform.Position));
    }

    [Theory]
    [InlineData(4, 5)]
    [InlineData(3, 6)]
    public void The_ribbon_shower_spawns_twenty_split_over_the_colours_and_returns_them(int colours, int each)
    {
        // The share per colour is a whole-number division of twenty: 20 / 4 gives 5 each, while 20
        // / 3 gives 6 each and 18 ribbons in all.
        Pool.colored_tips = Pool.colored_tips.Take(colours).ToList();
        Pool.GenMultipleRibbon();

        Assert.Equal(colours * each, Pool.ribbons_arr.Count);
        Assert.All(Pool.colored_tips, t => Assert.Equal(each, Pool.ListOf(t!)!.Spawned.Count));
        _scene.Host.StepSeconds(0.1);
        Assert.All(Pool.ribbons_arr, r => Assert.Equal(1f, r.GetComponent<Engine.UI.Image>()!.Alpha, 2));

        _scene.Host.StepSeconds(1.8);
        Assert.All(Pool.colored_tips, t => Assert.Empty(Pool.ListOf(t!)!.Spawned));
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void A_power_up_already_held_gets_more_time_and_no_second_icon_and_a_restart_returns_the_icons()
    {
        // Must exist before the first ShowAfterGetProp, which needs a template for the icon. As a
        // using local it is disposed before the test class disposes the scene.
        using var icons = new IconTemplates();
        var arrived = 0;
        // Both calls come before any frame is stepped, so the second request meets an icon that
        // has not arrived yet. One icon and one callback must result.
        Pool.ShowAfterGetProp(Vector3.Zero, PropType.Prop_Glue, () => arrived++);
        Pool.ShowAfterGetProp(Vector3.Zero, PropType.Prop_Glue, () => arrived++);
        _scene.Host.StepSeconds(0.6);

        var icon = Assert.Single(Pool.props_set);
        Assert.Equal(1, arrived);
        Assert.Same(icon.GetComponent<PropTimer>(), _scene.Data.curHaveProps[PropType.Prop_Glue]);
        Assert.Equal(Pool.prop_pos!.Find("3")!.Position, icon.Transform.Position);

        // The first call returns the icon but leaves it in props_set, so the second call meets an
        // icon that is already despawned and must cope without logging an error.
        Pool.DespawnAllProps();
        Pool.DespawnAllProps();
        Assert.False(icon.ActiveSelf);
        Assert.Single(Pool.props_set);
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void The_skin_and_supply_dialogs_drop_the_overlay_under_them()
    {
        Pool.DownCanvasSortingLayer();
        Assert.Equal(0, Pool.myCanvas!.SortingOrder);
        Pool.UpCanvasSortingLayer();
        Assert.Equal(100, Pool.myCanvas.SortingOrder);
    }

    /// <summary>Power-up icon templates with their timer, served before the packaged resources.</summary>
    private sealed class IconTemplates : IDisposable
    {
        private readonly string _root = Directory.CreateTempSubdirectory("fling-icons-").FullName;
        private readonly DirectoryResourceSource _source;

        public IconTemplates()
        {
            Directory.CreateDirectory(Path.Combine(_root, "UIPreMain"));
            foreach (var type in Enum.GetNames<PropType>())
            {
                // The file name has to match the enum name, as that is the path under UIPreMain.
                // With two dollar signs, single braces stay literal JSON and {{type}} is filled
                // in.
                File.WriteAllText(Path.Combine(_root, "UIPreMain", type + ".prefab"),
                    $$"""{"name": "{{type}}", "transform": {"type": "RectTransform"}, "components": [{"type": "PropTimer"}]}""");
            }
            _source = new DirectoryResourceSource(_root);
            Res.Manager.AddSource(_source, priority: 100);
        }

        public void Dispose()
        {
            // The source is taken out before its folder is deleted, so that no later lookup is
            // sent to a directory that is gone.
            Res.Manager.RemoveSource(_source);
            Directory.Delete(_root, recursive: true);
        }
    }
}
