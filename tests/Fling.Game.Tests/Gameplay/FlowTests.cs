/*
 * Drives the booted Menu scene through its rules: the streak of stuck devices, passing end bars,
 * the three-level window, falling, trial skins and bonus levels. Tests mostly skip real flight:
 * they free the figure, place it at an end bar or in the drop zone, and step the host so that the
 * game reacts. Results are read from the scene's Logic object, whose cur_exist_level_dict holds
 * the window keyed by level number, and from ModData. The constructor waits until the figure is
 * stuck, so a test has to call LetGo before the figure can stick or move freely.
 */
using System.Numerics;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Physics;
using Fling.Gameplay;
using Fling.Level;
using Res = Fling.Engine.Resources.Resources;

namespace Fling.Game.Tests.Gameplay;

/// <summary>Sticking, passing, sliding the window and falling in the Menu scene.</summary>
[Collection(GameCollection.Name)]
public sealed class FlowTests : IDisposable
{
    private readonly PlayScene _play = new();

    /// <summary>
    /// The wait is asserted here so that a figure that fails to land stops the test before its own
    /// checks.
    /// </summary>
    public FlowTests() => Assert.True(_play.WaitStuck());

    public void Dispose() => _play.Dispose();

    /// <summary>
    /// The object gets no collider, because the streak tests call StickRule.Touch directly and need
    /// only a name and a tag.
    /// </summary>
    private static GameObject Device(string name, string tag, Transform? parent = null)
    {
        var device = new GameObject(name) { Tag = tag };
        if (parent is not null) device.Transform.SetParent(parent);
        return device;
    }

    /// <summary>Lets go of whatever holds the figure, as a launch does.</summary>
    private void LetGo()
    {
        // Removed at once rather than at the end of the frame, because callers touch a device or
        // move the figure before the next step.
        foreach (var joint in _play.Player.GetComponentsInChildren<FixedJoint2D>()) EngineObject.DestroyImmediate(joint);
        _play.Logic.is_stop_detection = false;
    }

    /// <summary>A chain device from its template, under its own name, and its links from the top one down.</summary>
    private static List<GameObject> ChainLinks(string name)
    {
        var chain = EngineObject.Instantiate(Res.Load<GameObject>("Devices/Chandelier")!);
        // All links carry the same name, so the chain's own name is what tells two chains apart in
        // cur_stick_device.
        chain.Name = name;
        return chain.GetComponentsInChildren<Transform>().Select(t => t.GameObject).Where(o => o.Name == StickRule.ChainLinkName).ToList();
    }

    [Fact]
    public void The_streak_rises_once_per_new_device_and_every_link_of_a_chain_counts_as_that_chain()
    {
        var hand = _play.Player.Transform.Find("lower_arm_1")!.GameObject;
        var (chainA, chainB) = (ChainLinks("chain_a"), ChainLinks("chain_b"));
        // The deepest link has a link as its parent, so the rule must climb past more than one
        // level to find the chain. A flat template would leave that untested.
        Assert.True(chainA.Count > 2 && chainA[^1].Transform.Parent!.GameObject.Name == StickRule.ChainLinkName, "the chain's links are not nested");
        // Each row is a device, the streak expected after touching it, and the device then
        // counted. A second object named block_a keeps the streak at 1, and a platform changes
        // neither value. Both ends of chain_a count once, making 2. Going back to chain_a after
        // chain_b raises 3 to 4, because only the current device is compared and not earlier ones.
        var touches = new[]
        {
            (Device("block_a", StickRule.ObstacleTag), 1, "block_a"),
            (Device("block_a", StickRule.ObstacleTag), 1, "block_a"),
            (Device("platform", StickRule.PlatformTag), 1, "block_a"),
            (chainA[0], 2, "chain_a"),
            (chainA[^1], 2, "chain_a"),
            (chainB[1], 3, "chain_b"),
            (chainA[1], 4, "chain_a"),
            (Device("block_b", StickRule.ObstacleTag), 5, "block_b"),
        };
        foreach (var (device, streak, counted) in touches)
        {
            // A figure that is still held sticks to nothing more, so each row has to start free.
            LetGo();
            StickRule.Touch(hand, device, null);
            Assert.NotNull(hand.GetComponent<FixedJoint2D>());
            Assert.Equal((streak, counted), (ModData.Ins!.Cur_conPassLv, _play.Logic.cur_stick_device));
        }
        Assert.Equal((5, 5), (ModData.cur_stick_times, ModData.ConPassLvNum));
    }

    [Fact]
    public void A_stuck_figure_or_the_pause_after_a_launch_sticks_nothing_more()
    {
        var hand = _play.Player.Transform.Find("lower_arm_1")!.GameObject;
        // Still stuck from the constructor, so this touch must be refused.
        StickRule.Touch(hand, Device("block_a", StickRule.ObstacleTag), null);
        LetGo();
        // With the joints gone, the pause is what has to refuse the second touch.
        _play.Logic.is_pause_detection = true;
        StickRule.Touch(hand, Device("block_b", StickRule.ObstacleTag), null);

        Assert.Null(hand.GetComponent<FixedJoint2D>());
        // LetGo would have removed a joint made by the first touch, so the streak of 0 is the
        // proof that it was refused as well.
        Assert.Equal(0, ModData.Ins!.Cur_conPassLv);
    }

    [Fact]
    public void Passing_counts_once_and_slides_the_window_after_the_first_pass()
    {
        var logic = _play.Logic;
        Assert.Equal(new[] { 1, 2, 3 }, logic.cur_exist_level_dict.Keys.Order());

        ReachEndBar(1);
        // Level 1 stays in the window after its first pass, so its bar can be reached again. The
        // index must still go from 1 to 2 only.
        ReachEndBar(1);
        Assert.Equal((2, 2, 2), (ModData.cur_level_index, ModData.Ins!.Cur_Max_Level, logic.coinCost));
        Assert.Equal(new[] { 1, 2, 3 }, logic.cur_exist_level_dict.Keys.Order());

        // From the second pass on, the oldest level leaves and a new one joins: 1, 2, 3 becomes 2,
        // 3, 4.
        ReachEndBar(2);
        Assert.Equal(new[] { 2, 3, 4 }, logic.cur_exist_level_dict.Keys.Order());
        Assert.Equal((3, 2), (ModData.cur_level_index, logic.conLevel));
        var four = logic.cur_exist_level_dict[4];
        // A new level is placed where the end bar of the one before it stands.
        Assert.Equal(logic.cur_exist_level_dict[3].endBarPos.X, four.Transform.Position.X, 3);
        Assert.Equal("4", four._winTrigger!._levelText!.Text);
    }

    [Fact]
    public void The_extra_coins_of_a_passed_level_go_back_to_the_pool_with_it()
    {
        var rowCoins = new List<int>();
        for (var level = 1; level <= 30; level++)
        {
            ReachEndBar(level);
            _play.Host.StepSeconds(1.1);
            var extra = EngineObject.FindObjectsOfType<GoldEffect>().Count(coin => coin.coinType == CoinType.normal);
            // The pattern also skips null entries among the coins.
            var laidOut = _play.Logic.cur_exist_level_dict.Values.SelectMany(l => l._goldEffects).Count(coin => coin is { gen_more_coin: true });
            // The ceiling counts only rows in the current window. Extra coins left behind by
            // removed levels would pile up over the 30 passes and exceed it.
            Assert.True(extra <= GoldEffect.addCoinNum * laidOut, $"after passing level {level}: {extra} extra coins out for {laidOut} rows");
            rowCoins.Add(extra);
        }
        // Without this, a run that laid out no extra coins at all would satisfy the ceiling.
        Assert.True(rowCoins.Max() > 0, "no level laid out extra coins");
    }

    [Fact]
    public void The_level_numbers_bob_and_only_the_passed_one_shrinks_away()
    {
        var levels = _play.Logic.cur_exist_level_dict;
        var second = levels[2]._winTrigger!._levelText!.Transform;
        var heights = new List<float>();
        // Six samples ten frames apart, so that they fall on different heights of the movement.
        for (var i = 0; i < 6; i++)
        {
            heights.Add(second.Position.Y);
            _play.Host.Step(10);
        }
        Assert.True(heights.Max() - heights.Min() > 0.5f, "the number of level 2 does not bob");

        ReachEndBar(1);
        _play.Host.Step(60);
        // The first pass does not slide the window, so level 1 can still be looked up here.
        Assert.Equal(0.1f, levels[1]._winTrigger!._levelText!.Transform.LocalScale.X, 3);
        Assert.Equal(1f, second.LocalScale.X, 3);
    }

    [Fact]
    public void Each_end_bar_shows_its_level_number_large_enough_to_read_in_the_window()
    {
        foreach (var (key, level) in _play.Logic.cur_exist_level_dict)
        {
            var label = level._winTrigger!._levelText!;
            var bottom = label.Transform.Position;
            // The label's position is taken as its lower edge, and its height in the world is the
            // character size times the accumulated scale. Both edges are then converted to the
            // screen, where Y grows upwards.
            var top = bottom + new Vector3(0f, label.CharacterSize * label.Transform.LossyScale.Y, 0f);
            var pixels = _play.Screen(top).Y - _play.Screen(bottom).Y;
            Assert.Equal(key.ToString(System.Globalization.CultureInfo.InvariantCulture), label.Text);
            Assert.True(pixels >= 30, $"the number of level {key} is {pixels:0.#} pixels tall");
        }
    }

    [Fact]
    public void The_root_in_the_drop_zone_fails_and_restarts_but_a_limb_alone_does_not()
    {
        var first = _play.Player;
        var foot = first.Transform.Find("foot_1")!;
        // The foot's hinge is switched off so that it can lie in the drop zone without pulling the
        // body after it.
        foot.GetComponent<HingeJoint2D>()!.Enabled = false;
        LetGo();
        Teleport(foot, DropZone());
        _play.Host.Step(3);
        // A restart replaces the figure, so the same object means that no failure was counted.
        Assert.Same(first, _play.Player);

        Teleport(first.Transform, DropZone());
        _play.Host.Step(3);

        Assert.NotSame(first, _play.Player);
        Assert.True(first.IsDestroyed);
        Assert.False(_play.Logic.is_once_drop);
        Assert.Equal(new[] { 1, 2, 3 }, _play.Logic.cur_exist_level_dict.Keys.Order());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fall_without_a_revive_offers_a_trial_skin_unless_every_skin_is_owned(bool ownsEverySkin)
    {
        var store = DataStorage.Instance!;
        // Max raises a lower status to Owned and leaves a higher one as it is.
        if (ownsEverySkin) foreach (var skin in store.SkinInfo) skin.status = Math.Max(skin.status, SkinInfo.Owned);
        var config = Fling.Client.Client.Ins!.Config;
        // Set before the fall, so that the outcome does not depend on the configuration the scene
        // booted with.
        config.ShiyongP = 1f;
        config.StartDash = 0f;
        var failures = _play.Logic.InterCounter;

        LetGo();
        Teleport(_play.Player.Transform, DropZone());
        _play.Host.StepSeconds(2.5);

        var offer = _play.Host.FindObjectOfType<Fling.UI.Dialogs.TrySkinDialog>();
        Assert.False(_play.Logic.isshiyong);
        Assert.Equal(!ownsEverySkin, offer is not null);
        // An offer must leave the counter as it was; the case without an offer makes no claim
        // about it.
        if (!ownsEverySkin) Assert.Equal(failures, _play.Logic.InterCounter);
        if (!ownsEverySkin) Assert.Equal(SkinInfo.Locked, offer!.Offered!.status);
    }

    [Fact]
    public void Play_goes_on_past_the_last_template_with_one_window_and_bonus_slots_by_template()
    {
        ModData.cur_level_index = 395;
        // Rebuilds the window from cur_level_index, here as 395, 396, 397.
        _play.Logic.ReStartCurLevel();
        _play.Host.Step(2);

        for (var n = 395; n < 405; n++)
        {
            // The window starts at 395 and stays there through the first pass, then trails the
            // current level by one. At 396 it is 395 to 397, and at 397 it is 396 to 398.
            Assert.Equal(new[] { n == 395 ? 395 : n - 1, n == 395 ? 396 : n, n == 395 ? 397 : n + 1 }, _play.Logic.cur_exist_level_dict.Keys.Order());
            ReachEndBar(n);
        }

        Assert.Equal(405, ModData.cur_level_index);
        Assert.Equal(new[] { 404, 405, 406 }, _play.Logic.cur_exist_level_dict.Keys.Order());
        // The label goes on counting past 400 even though the templates wrap.
        Assert.Equal(405f, Progress.NumberOf(_play.Logic.cur_exist_level_dict[405]));
        // Every template 1..400 ships, so the wrap plays real templates and asks for none beyond 400.
        Assert.DoesNotContain(_play.Host.Log.Entries, e => e.Message.StartsWith("Level template", StringComparison.Ordinal));
        Assert.DoesNotContain(_play.Host.Log.Entries, e => e.Message.Contains("Level_Prefabs/Level_401"));
    }

    /// <summary>
    /// The flags follow the window's order. Starting at 8 gives 8, 9, 10 with the last a bonus, and
    /// starting at 19 gives 19, 20, 21 with the middle one. Starting at 10 gives none, as the first
    /// level is exempt.
    /// </summary>
    [Theory]
    [InlineData(8, new[] { false, false, true })]
    [InlineData(10, new[] { false, false, false })]
    [InlineData(19, new[] { false, true, false })]
    public void Every_tenth_template_is_a_bonus_level_unless_the_window_starts_on_it(int start, bool[] bonus)
    {
        ModData.cur_level_index = start;
        _play.Logic.ReStartCurLevel();
        _play.Host.Step(2);

        // Sorted by key, because a dictionary promises no order and the flags are compared by
        // position.
        var levels = _play.Logic.cur_exist_level_dict.OrderBy(p => p.Key).Select(p => p.Value).ToList();
        Assert.Equal(bonus, levels.Select(l => l.is_bonus_level));
    }

    [Fact]
    public void Entering_a_bonus_level_is_announced_and_entering_a_regular_one_is_not()
    {
        ModData.cur_level_index = 8;
        _play.Logic.ReStartCurLevel();
        _play.Host.Step(2);
        var banner = Fling.Localization.LocalizedUtil.T(Fling.Localization.LString.JIANGLIGUANKA);
        // Pins the text itself, as the comparisons below would also hold with a wrong translation.
        Assert.Equal("Bonus Level!", banner);

        ReachEndBar(8);
        // Passing 8 enters 9, a regular level. The tip may not exist yet, hence the null checks.
        Assert.NotEqual(banner, Fling.UI.Common.CommonTip.Ins?.Content?.Value);

        // Passing 9 enters 10, the bonus level, and the frames after it give the banner time to
        // appear.
        ReachEndBar(9);
        _play.Host.Step(30);
        var tip = Fling.UI.Common.CommonTip.Ins!;
        Assert.Equal(banner, tip.Content!.Value);
        Assert.True(tip.CanvasGroup!.Alpha > 0.5f, "the banner did not show");
    }

    /// <summary>
    /// The level must be in the current window, or the lookup throws. The joints go first, since
    /// they would hold the figure back, and the steps let the game notice the bar.
    /// </summary>
    private void ReachEndBar(int level)
    {
        var bar = _play.Logic.cur_exist_level_dict[level]._endBar!;
        LetGo();
        MoveFigure(bar.Position with { Y = 5 });
        _play.Host.Step(2);
    }

    /// <summary>Moves every part of the figure together, so no limb sweeps across other levels' end bars on the way.</summary>
    private void MoveFigure(Vector3 to)
    {
        var root = _play.Player.Transform;
        var offset = to - root.Position;
        // The same offset for each body keeps the pose, and zero velocity stops earlier motion
        // from carrying the figure off the bar.
        foreach (var body in root.GetComponentsInChildren<Rigidbody2D>())
        {
            body.Position += new Vector2(offset.X, offset.Y);
            body.Velocity = Vector2.Zero;
        }
    }

    private Vector3 DropZone() => GameObject.Find("DropZone")!.Transform.Position;

    /// <summary>
    /// Unlike MoveFigure, this writes the transform of a single part and then stills the bodies at
    /// and below it.
    /// </summary>
    private static void Teleport(Transform part, Vector3 to)
    {
        part.Position = to;
        foreach (var body in part.GetComponentsInChildren<Rigidbody2D>()) body.Velocity = Vector2.Zero;
    }

    private static class Progress
    {
        /// <summary>
        /// Reads the number shown at the end bar, which is the level's and not its template's; text
        /// that is no number throws.
        /// </summary>
        public static float NumberOf(Fling.Gameplay.Level level) => float.Parse(level._winTrigger!._levelText!.Text, System.Globalization.CultureInfo.InvariantCulture);
    }
}
