/*
 * Plays both mini-games in a simulated scene and checks what the player sees and which results are
 * raised. Each test calls Launch, which builds the scene, waits for the figure to hold on,
 * subscribes a MiniGameEvents and flings. The tests then step frames, 60 to the second, and some
 * set positions or distances by hand to bring about an ending. The properties look objects up
 * afresh on each access, so they depend on Launch having run and may return a new object after a
 * restart. Dispose unsubscribes before it ends the scene and deletes the coin folder.
 */
using System.Numerics;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Physics;
using Fling.Engine.Resources;
using Fling.Engine.UI;
using Fling.Game.Tests.Gameplay;
using Fling.Gameplay;
using Fling.Localization;
using Fling.Minigames;
using Fling.UI.Common;

namespace Fling.Game.Tests.Minigames;

/// <summary>The two mini-games in the Menu scene, offered at once by the demo scenes and started by a real first launch.</summary>
[Collection(GameCollection.Name)]
public sealed class MiniGamePlayTests : IDisposable
{
    // The coin template belongs to the coins; a plain rigid coin stands in for it here.
    private const string CoinTemplate = """{"name": "GoldRigid", "components": [{"type": "Rigidbody2D"}, {"type": "CircleCollider2D"}]}""";

    /// <summary>
    /// A new name for each test, since xUnit builds the class anew for every one. Launch creates
    /// the folder, and Dispose would throw if it were missing.
    /// </summary>
    private readonly string _coinFolder = Path.Combine(Path.GetTempPath(), "fling-coin-" + Guid.NewGuid().ToString("N"));
    private PlayScene? _play;
    private MiniGameEvents? _events;

    public void Dispose()
    {
        _events?.Dispose();
        _play?.Dispose();
        Directory.Delete(_coinFolder, recursive: true);
    }

    private PlayScene Play => _play!;

    private LittleGameController Games => LittleGameController.Ins!;

    /// <summary>
    /// Inactive objects are included because the tests also assert that the icon and the saucer are
    /// hidden, and the search must still find them then.
    /// </summary>
    private UFOIconControl Icon => Play.Host.FindObjectOfType<UFOIconControl>(includeInactive: true)!;

    private UFOAction Saucer => Play.Host.FindObjectOfType<UFOAction>(includeInactive: true)!;

    private TipAction Banner => Play.Host.FindObjectOfType<TipAction>(includeInactive: true)!;

    private GameObject Background => TheBG.Ins!.GameObject;

    [Fact]
    public void The_first_launch_starts_the_chase_with_the_bobbing_icon_the_banner_the_background_and_the_distance()
    {
        Launch(MiniGameDemoScene.UFOScene);
        Play.Host.Step(10);

        Assert.True(Games.IsRunning && Icon.GameObject.ActiveSelf && Background.ActiveSelf);
        // Y is zeroed before comparing because the bob keeps changing it; only the 50 on X is
        // fixed.
        Assert.Equal(new Vector2(50, 0), ((RectTransform)Icon.Transform).AnchoredPosition with { Y = 0 });
        Assert.True(Icon.Transform.LocalPosition.Y > 0, "the icon does not bob");
        var text = Banner.GetComponent<Text>()!;
        Assert.True(text.Enabled);
        Assert.Equal(LocalizedUtil.T(LString.FEIDIELAIXI), text.Value);
        // The icon reads the gap before the chase shrinks it in the same frame.
        Assert.EndsWith("m", Icon.dis!.Value);
        Assert.InRange(int.Parse(Icon.dis.Value.TrimEnd('m')) - Games.Dis, 0, 2);
        Assert.False(Icon.lightAction!.ActiveSelf);

        // The gap depends on where the figure is, so its x is subtracted: at x 20 this sets dis to
        // 430, and the two add up to 450, under the 500 that turns on the light.
        Games.dis = 450f - Play.Player.Transform.Position.X;
        Play.Host.Step();
        Assert.True(Icon.lightAction.ActiveSelf, "no warning light under 500");
    }

    [Fact]
    public void A_fall_during_the_chase_hides_the_icon_without_an_abduction()
    {
        Launch(MiniGameDemoScene.UFOScene);
        Play.Host.Step(10);

        Games.StopGame();
        // A second of frames gives an unwanted abduction time to show itself. The False in the
        // result marks a stop without a catch.
        Play.Host.Step(60);

        Assert.Equal(new[] { "Over 0 False" }, _events!.Raised);
        Assert.False(Icon.GameObject.ActiveSelf || Background.ActiveSelf || Saucer.GameObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_caught_figure_is_beamed_up_in_real_time_while_the_game_stands_still_and_the_level_restarts_without_the_streak()
    {
        Launch(MiniGameDemoScene.UFOScene);
        // A streak above zero, so that the reset to 0 checked at the end proves something.
        ModData.Ins!.Cur_conPassLv = 3;
        var figure = Play.Player;
        Games.dis = 60f - figure.Transform.Position.X;

        Assert.True(Play.Host.RunUntil(() => Saucer.GameObject.ActiveSelf, 120), "the saucer never came");
        Assert.Equal(new[] { "Over 0 True" }, _events!.Raised);
        Assert.False(Icon.GameObject.ActiveSelf);
        var start = figure.Transform.Position;
        // Game time is stopped during these 5.5 s, so the shrinking and the pull checked below can
        // only come from unscaled time.
        Play.Host.StepSeconds(5.5);

        Assert.Equal(0f, Time.TimeScale);
        Assert.False(Play.Launch.Enabled);
        Assert.True(figure.Transform.LocalScale.X < 0.9f, $"the figure did not shrink: {figure.Transform.LocalScale}");
        Assert.True(Vector3.Distance(start, figure.Transform.Position) > 1f, "the figure was not pulled towards the saucer");
        Assert.DoesNotContain(figure.GetComponentsInChildren<FixedJoint2D>(true), joint => joint.Enabled);

        Assert.True(Play.Host.RunUntil(() => !Saucer.GameObject.ActiveSelf, 120), "the abduction never ended");
        Assert.True(figure.IsDestroyed);
        // Play.Player now returns the restarted level's figure, while the local variable still
        // holds the destroyed one.
        Assert.NotSame(figure, Play.Player);
        Assert.Equal((1f, 0), (Time.TimeScale, ModData.Ins.Cur_conPassLv));
    }

    [Fact]
    public void A_figure_that_stays_ahead_to_x_700_escapes_and_the_saucer_vanishes_in_a_flash()
    {
        Launch(MiniGameDemoScene.UFOScene);
        var figure = Play.Player;
        // The bodies are switched off so that gravity and joints do not compete with the positions
        // written in the loop.
        Play.Logic.DisableAllRigidbody();
        var startX = figure.Transform.Position.X;
        // The frames of a full round plus two spare, so the loop ends even when no result is
        // raised.
        var frames = (int)(LittleGameController.RoundSeconds * 60) + 2;
        for (var frame = 1; frame <= frames && _events!.Raised.Count == 0; frame++)
        {
            // A straight line to 700 over 1800 frames, or 30 s: from x 0, frame 900 would give 350
            // and frame 1800 gives 700, where Math.Min holds it.
            var x = startX + (700f - startX) * Math.Min(1f, frame / 1800f);
            figure.Transform.Position = figure.Transform.Position with { X = x };
            Play.Host.Step();
        }

        Assert.Equal(new[] { "Win 0" }, _events!.Raised);
        // With zero decimals both values are rounded to whole numbers, so 699.7 would pass.
        Assert.Equal(700f, figure.Transform.Position.X, 0);
        Assert.True(Saucer.GameObject.ActiveSelf, "no escape played");
        Assert.False(Icon.GameObject.ActiveSelf);
        var flashed = Play.Host.RunUntil(() => Play.Host.FindObjectOfType<UFOFlash>() is not null, 90);
        Assert.True(flashed, "no flash");
        Assert.False(Saucer.GameObject.ActiveSelf);
        Assert.Same(figure, Play.Player);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_treasure_box_comes_with_its_banner_drops_about_five_coins_a_second_and_goes_when_its_30_s_end()
    {
        Launch(MiniGameDemoScene.TreasureBoxScene);
        var box = Play.Host.FindObjectOfType<TreasureBoxAction>()!;
        Assert.NotNull(box);
        // The instance takes its name from the second segment of the template path, with "(Clone)"
        // removed before comparing.
        Assert.Equal(TreasureBoxAction.TemplatePath.Split('/')[1], box.Name.Replace("(Clone)", ""));
        Assert.Equal(UFOIconControl.BoxHeight, box.Transform.Position.Y, 0);
        Assert.Equal(LocalizedUtil.T(LString.BAOXIANGJIANGLIN), Banner.GetComponent<Text>()!.Value);
        Assert.False(Icon.GameObject.ActiveSelf);

        var before = Coins();
        Play.Host.StepSeconds(4);
        // Five a second for 4 s makes 20, with some room for when the first and last drops fall.
        // Coins counted beforehand are subtracted.
        Assert.InRange(Coins() - before, 18, 21);

        // 27 s on top of the 4 already stepped make 31, just past the 30 s round.
        Assert.True(Play.Host.RunUntil(() => box.IsDestroyed, 27 * 60), "the box stayed after its round");
        Assert.Equal(new[] { "Over 1" }, _events!.Raised);
    }

    [Fact]
    public void The_treasure_box_follows_the_figure_for_5_s_then_flies_ahead_faster_and_faster_on_a_wave_of_15_units()
    {
        Launch(MiniGameDemoScene.TreasureBoxScene);
        var box = Play.Host.FindObjectOfType<TreasureBoxAction>()!.Transform;
        var startY = box.Position.Y;
        var heights = new List<float>();
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            Play.Host.Step();
            heights.Add(box.Position.Y - startY);
            // While following it keeps to the figure's x, give or take its own step ahead.
            if (box.GetComponent<TreasureBoxAction>()!.t > 0.1f) Assert.InRange(box.Position.X - Play.Player.Transform.Position.X, -0.1f, 1f);
        }

        // The wave: up 15 in the first second, back at the start height after two, 15 below after three, and so on.
        Assert.InRange(heights.Max(), 14.5f, 15.5f);
        Assert.InRange(heights.Min(), -15.5f, -14.5f);
        // Index i holds the height after i + 1 steps, so 59 is one second, 179 three seconds and
        // 239 four.
        Assert.InRange(heights[59], 14.5f, 15.5f);
        Assert.InRange(heights[179], -15.5f, -14.5f);
        Assert.InRange(heights[239], -0.5f, 0.5f);

        // On its own now: a figure put back does not pull it, and it gains a unit per second every second.
        var x = box.Position.X;
        Play.Player.Transform.Position -= new Vector3(30, 0, 0);
        Play.Host.StepSeconds(1);
        // Had the box still followed, its x would have dropped with the figure instead of rising.
        Assert.InRange(box.Position.X - x, 38f, 39f);
    }

    [Fact]
    public void Stopping_the_treasure_game_removes_the_box()
    {
        Launch(MiniGameDemoScene.TreasureBoxScene);
        var box = Play.Host.FindObjectOfType<TreasureBoxAction>()!;

        Games.StopGame();
        Play.Host.Step();

        Assert.True(box.IsDestroyed);
        // Stopping adds a second argument, which tells this result from the plain "Over 1" of a
        // round that runs out.
        Assert.Equal(new[] { "Over 1 False" }, _events!.Raised);
    }

    /// <summary>
    /// Counts by name prefix, so clones are included, while coins that are switched off or parented
    /// to another object are not.
    /// </summary>
    private int Coins() => Play.Host.Engine.RootObjects.Count(o => o.ActiveSelf && o.Name.StartsWith("GoldRigid", StringComparison.Ordinal));

    /// <summary>Loads <paramref name="scene"/> and flings the figure off the start platform: its first launch.</summary>
    private void Launch(string scene)
    {
        // The template must be on disk and its folder added as a resource source before the scene
        // loads, which is why the source is added in beforeLoad.
        Directory.CreateDirectory(Path.Combine(_coinFolder, "UIPre"));
        File.WriteAllText(Path.Combine(_coinFolder, "UIPre", "GoldRigid.prefab"), CoinTemplate);
        _play = new PlayScene(scene: scene, beforeLoad: host =>
            host.Engine.GetSystem<ResourceSystem>()!.Manager.AddSource(new DirectoryResourceSource(_coinFolder), priority: 10));
        Assert.True(Play.WaitStuck(), "the figure never stuck to the start platform");
        // Two seconds for the mini-game to come due; the launch starts one only when
        // canLittleGameStart is set.
        Play.Host.Step(120);
        Assert.True(Games.canLittleGameStart && !Games.IsRunning);
        // Subscribed before the release that starts the game, yet after loading, so the list holds
        // only what this launch leads to.
        _events = new MiniGameEvents();
        Play.PressAndDrag(Play.Player.Transform.Position, new Vector3(10, 10, 0));
        Play.Release();
        Assert.False(Play.Launch.isfirst);
    }
}
