/*
 * Exercises the goal streak on the main board: its texts, its coin payment, its place on screen
 * and the revive offered after a fall. One test plays a real drag and release in a PlayScene,
 * while the others boot a BoardScene and mostly assign ModData.Cur_conPassLv, whose setter updates
 * the texts, the coins and StreakGoal.Index before the next assertion, with no step between.
 * Position checks go through Bounds, then OnScreen or OffScreen against the rectangle of the main
 * board.
 */
using System.Numerics;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Hosting;
using Fling.Engine.Physics;
using Fling.Engine.Rendering;
using Fling.Engine.Storage;
using Fling.Engine.UI;
using Fling.Game.Tests.Gameplay;
using Fling.Gameplay;
using Fling.Level;
using Fling.UI.Board;
using Fling.UI.Effects;

namespace Fling.Game.Tests.UI.Board;

/// <summary>The streak display on the main board of the Menu scene, its goals and their coins.</summary>
[Collection(GameCollection.Name)]
public sealed class ComboActionTests
{
    private static ComboAction Combo(HeadlessHost host) => host.FindObjectOfType<ComboAction>()!;

    /// <summary>
    /// The draw list itself is dropped; building it is what brings the layout up to date, so bounds
    /// read after a slide are current. The transform must be a RectTransform, or the cast throws.
    /// </summary>
    private static Rect Bounds(Transform transform)
    {
        // Lay the canvases out for the screen, as drawing a frame does.
        UIRoot.For(transform.GameObject.Engine!).BuildDrawList();
        return ((RectTransform)transform).WorldBounds();
    }

    /// <summary>
    /// Both corners must lie inside, so a part cut by the edge does not count as on screen.
    /// </summary>
    private static bool OnScreen(Rect screen, Transform part)
    {
        var bounds = Bounds(part);
        return screen.Contains(bounds.Min) && screen.Contains(bounds.Max);
    }

    /// <summary>
    /// An overlap with no width counts as out of view. A part halfway through a sideways slide
    /// fails both this and OnScreen, so slides have to end before either is asserted.
    /// </summary>
    private static bool OffScreen(Rect screen, Transform part) => Bounds(part).Intersect(screen).Width <= 0;

    [Fact]
    public void A_launch_that_sticks_the_goal_streak_shows_it_on_screen_pays_50_coins_and_sets_the_next_goal()
    {
        using var play = new PlayScene();
        // The board alone is not enough: the drag below launches a figure that is already held by
        // a joint.
        Assert.True(play.Host.RunUntil(() => play.Host.FindObjectOfType<MainBoard>() is not null && play.Launch.IsExistFixedJoint()));
        play.Host.Step(120);
        var combo = Combo(play.Host);
        var screen = Bounds(play.Host.FindObjectOfType<MainBoard>()!.Transform);
        Assert.Equal(("0", "/6"), (combo.comboText!.Value, combo.targetText!.Value));
        Assert.True(OffScreen(screen, combo.textParent!), "the streak shows before the first launch");
        Assert.True(OnScreen(screen, combo.btnshop!) && OnScreen(screen, combo.btnskin!));
        Assert.True(OffScreen(screen, combo.restartBtn!));

        var data = ModData.Ins!;
        // One short of the first goal, so a single stick completes it. The coins are read after
        // this assignment and before the launch, which leaves the goal reward as the expected
        // difference.
        data.Cur_conPassLv = 5;
        var coins = data.Coins;
        play.PressAndDrag(play.Player.Transform.Position, new Vector3(10, 10, 0));
        play.Release();
        Assert.True(play.Host.RunUntil(() => data.Cur_conPassLv == 6, 300), "the launch did not stick to a new device");

        // The stick takes the streak from 5 to 6, which meets the goal of 6: the index goes from 0
        // to 1, the target becomes 12 and one reward is added to the coins.
        Assert.Equal(("6", "/12", coins + ConstDefine.conPassLvReward, 1), (combo.comboText.Value, combo.targetText.Value, data.Coins, StreakGoal.Index));
        Assert.True(combo.CompleteTran!.GameObject.ActiveSelf);
        Assert.Equal(ComboAction.GoalCoinImages, UICanvasPool.Ins!.ListOf(UICanvasPool.Ins.new_coin_img!)!.Spawned.Count());
        // By now the slides have ended and the completion mark, active right after the stick, has
        // been switched off again.
        play.Host.StepSeconds(1.6);
        Assert.True(OnScreen(screen, combo.textParent!), "the streak does not show in flight");
        Assert.True(OnScreen(screen, combo.CompleteTran.Parent!));
        Assert.False(combo.CompleteTran.GameObject.ActiveSelf);
        Assert.True(OffScreen(screen, combo.btnshop) && OffScreen(screen, combo.btnskin));
        // The restart button replaces the switch, so their centres may differ by less than one
        // unit.
        Assert.True(Vector2.Distance(Bounds(combo.switchBtn!).Center, Bounds(combo.restartBtn).Center) < 1, "the restart button is not where the switch was");
        Assert.True(OnScreen(screen, combo.restartBtn));
    }

    [Fact]
    public void Each_goal_reached_pays_once_and_the_display_pulses_the_streak_against_the_next_goal()
    {
        using var scene = new BoardScene();
        var combo = Combo(scene.Host);
        var coins = scene.Data.Coins;
        // Paid is the running number of rewards since the start, not the reward of that row. Goals
        // double from 6 to 48; a streak of 7 after 6 pays nothing more, and falling back to 0
        // keeps the goal at 48.
        var steps = new (int Streak, string Target, int Paid, int Index)[]
        {
            (5, "/6", 0, 0), (6, "/12", 1, 1), (7, "/12", 1, 1), (12, "/24", 2, 2), (23, "/24", 2, 2), (24, "/48", 3, 3), (0, "/48", 3, 3),
        };
        foreach (var (streak, target, paid, index) in steps)
        {
            scene.Data.Cur_conPassLv = streak;
            Assert.Equal((streak.ToString(), target), (combo.comboText!.Value, combo.targetText!.Value));
            Assert.Equal((coins + paid * ConstDefine.conPassLvReward, index), (scene.Data.Coins, StreakGoal.Index));
        }

        // The first half of sizeChangeTime brings the text near its largest scale; the second
        // half, with 0.1 seconds to spare, brings it back to one.
        scene.Data.Cur_conPassLv = 25;
        scene.Host.StepSeconds(combo.sizeChangeTime / 2);
        Assert.True(combo.comboText!.Transform.LocalScale.X > 1.5f, "the streak does not pulse");
        scene.Host.StepSeconds(combo.sizeChangeTime / 2 + 0.1);
        Assert.Equal(1f, combo.comboText.Transform.LocalScale.X, 2);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void The_goal_index_is_stored_encrypted_and_a_plain_one_from_before_is_taken_over()
    {
        using var scene = new BoardScene(boot: false);
        Prefs.SetInt(SaveKeys.cur_goal_index, 2);
        scene.Boot();
        // Goals run 6, 12, 24, so a target of 24 shows that the plain index 2 was read.
        Assert.Equal("/24", Combo(scene.Host).targetText!.Value);

        scene.Data.Cur_conPassLv = 24;
        // The default of -1 tells a missing entry from a stored one. Reaching 24 moves the index
        // from 2 to 3, and the encrypted entry must follow at once.
        Assert.Equal(3, SecurePrefs.GetInt(SaveKeys.cur_goal_index, -1));
        Assert.Equal(3, StreakGoal.Index);
        Assert.Equal("/48", Combo(scene.Host).targetText!.Value);
    }

    /// <summary>
    /// The dialog's number and progress text are compared as one string. A streak of 8 towards goal
    /// 12 gives "2 8/12", 7 past a best of 5 gives "3 7/5", and 15 towards a best of 30 gives "1
    /// 15/30". Type 0 expects no dialog.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 8, 2, 12)]
    [InlineData(2, 5, 7, 3, 5)]
    [InlineData(4, 30, 15, 1, 30)]
    [InlineData(3, 40, 10, 0, 0)]
    public void A_fall_offers_the_revive_that_the_stored_goal_calls_for(int goalIndex, int best, int streak, int type, int target)
    {
        using var scene = new BoardScene();
        var config = Fling.Client.Client.Ins!.Config;
        (config.ShiyongP, config.StartDash) = (0f, 0f);
        // Set before the streak: with the goal still at 6, a streak of 8 would already reach it
        // and pay.
        StreakGoal.Index = goalIndex;
        scene.Logic.lastBestLevel = best;
        scene.Data.Cur_conPassLv = streak;

        var figure = scene.Logic.Cur_Player_Tran!;
        // The fall is staged by hand: the joints go at once so nothing holds the figure, then it
        // is placed in the drop zone with its bodies at rest so that no earlier motion carries it
        // out.
        foreach (var joint in figure.GetComponentsInChildren<FixedJoint2D>()) EngineObject.DestroyImmediate(joint);
        scene.Logic.is_stop_detection = false;
        figure.Position = GameObject.Find("DropZone")!.Transform.Position;
        foreach (var body in figure.GetComponentsInChildren<Rigidbody2D>()) body.Velocity = Vector2.Zero;
        Assert.True(scene.Host.RunUntil(() => figure.IsDestroyed, 10), "the figure did not fall");

        var dialog = scene.Host.FindObjectOfType<Fling.UI.Dialogs.ReviveDialog>();
        Assert.Equal(type == 0 ? null : $"{type} {streak}/{target}", dialog is null ? null : $"{dialog.num} {dialog.pro!.Value}");
        // An offered revive keeps the streak for the player to continue; without an offer it is
        // back to 0.
        Assert.Equal(type == 0 ? 0 : streak, scene.Data.Cur_conPassLv);
    }

    /// <summary>
    /// True presses btnshop and waits for the supply rocket, false presses btnskin and waits for
    /// the skin dialog.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_board_buttons_it_slides_open_the_supply_rocket_and_the_skins(bool shop)
    {
        using var scene = new BoardScene();
        var combo = Combo(scene.Host);

        (shop ? combo.btnshop : combo.btnskin)!.GetComponent<Button>()!.Press();

        Assert.True(scene.Host.RunUntil(() => shop
            ? scene.Host.FindObjectOfType<Fling.UI.Dialogs.SupplyRocketDialog>() is not null
            : scene.Host.FindObjectOfType<Fling.UI.Dialogs.SkinChooseDialog>() is not null, 120), "no dialog opened");
    }

    [Fact]
    public void A_new_figure_before_any_launch_leaves_the_restart_button_out_of_view_beside_the_switch()
    {
        using var scene = new BoardScene();
        var combo = Combo(scene.Host);
        var screen = Bounds(scene.Board.Transform);

        scene.Buttons.ReStartGame();
        scene.Host.StepSeconds(1.1);

        Assert.True(OffScreen(screen, combo.restartBtn!), "the restart button came into view");
        // Equality is exact, so the button must be parked at the switch's position less
        // RestartAsideX, not still sliding.
        Assert.Equal(combo.switchBtn!.LocalPosition - new Vector3(ComboAction.RestartAsideX, 0, 0), combo.restartBtn!.LocalPosition);
    }
}
