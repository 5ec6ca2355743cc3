/*
 * Drives LittleGameController frame by frame and checks when a game is offered, how a round ends
 * and which events are raised. A game is first offered, by the waiting clock or directly through
 * Offer, then started, and ends by itself or through StopGame. The wait runs on real time but
 * rounds run on game time, so tests set Time.TimeScale to tell the two apart. Durations are
 * bracketed by a check just before and one just after the limit.
 */
using Fling.Engine;
using Fling.Engine.Hosting;
using Fling.Minigames;
using GameClient = Fling.Client.Client;

namespace Fling.Game.Tests.Minigames;

/// <summary>The mini-game clock and rounds on a bare engine: no figure, so the figure's x is 0.</summary>
[Collection(GameCollection.Name)]
public sealed class LittleGameControllerTests : IDisposable
{
    /// <summary>
    /// Frames of 0.1 s are the resolution of these tests, so the margins around each limit span
    /// several frames.
    /// </summary>
    private readonly HeadlessHost _host = new(frameSeconds: 0.1);
    private readonly LittleGameController _games;
    private readonly MiniGameEvents _events;

    public LittleGameControllerTests()
    {
        GameClient.Create();
        _games = new GameObject("LittleGameController").AddComponent<LittleGameController>();
        _events = new MiniGameEvents();
        _host.Step();
    }

    public void Dispose()
    {
        _events.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void The_first_game_comes_after_180_s_of_real_time_even_with_time_stopped_and_the_clock_waits_while_it_is_available()
    {
        Time.TimeScale = 0f;
        _host.StepSeconds(179.5);
        Assert.False(_games.canLittleGameStart);

        _host.StepSeconds(1);
        Assert.True(_games.canLittleGameStart);
        // Either game may be the one on offer, so only the range is checked.
        Assert.Contains(_games.gameindex, new[] { 0, 1 });
        Assert.Equal((180f, 30f), (_games.littleGameTime, _games.GameTime));

        // Longer than two full waits, yet the clock stays at 180 and the offer stands.
        _host.StepSeconds(400);
        Assert.Equal(180f, _games.littleGameTime);
        Assert.True(_games.canLittleGameStart);
    }

    [Fact]
    public void A_still_figure_at_x_0_is_caught_after_20_s_of_game_time_and_the_next_game_comes_180_s_later()
    {
        _games.Offer(LittleGameController.UFOGame);
        _games.StartGameUFO();

        _host.StepSeconds(19.8);
        Assert.Empty(_events.Raised);
        Assert.True(_games.Dis > 0);
        _host.StepSeconds(0.4);

        // The number is the game, and True marks a catch; stopping the chase early reports False.
        Assert.Equal(new[] { "Over 0 True" }, _events.Raised);
        Assert.False(_games.canLittleGameStart);
        Assert.Equal(LittleGameController.disStart, _games.dis);
        // The wait restarted when the round ended at about 20 s, so roughly 0.2 s has already run:
        // 179.7 s is still too early and 180.7 s is enough.
        _host.StepSeconds(179.5);
        Assert.False(_games.canLittleGameStart);
        _host.StepSeconds(1);
        Assert.True(_games.canLittleGameStart);
    }

    [Theory]
    [InlineData(LittleGameController.UFOGame, 20, "Over 0 True")]
    [InlineData(LittleGameController.TreasureBoxGame, 30, "Over 1")]
    public void Rounds_run_on_game_time_so_the_chase_is_caught_after_20_s_and_the_treasure_round_ends_after_30_s(int game, int gameSeconds, string ending)
    {
        _games.Offer(game);
        Start(game);
        Time.TimeScale = 0f;
        _host.Step();
        // Taken after one frame at time scale 0, as the baseline that 60 s of stopped time must
        // leave unchanged.
        var (left, lag) = (_games.GameTime, _games.dis);
        _host.StepSeconds(60);
        Assert.Equal((left, lag), (_games.GameTime, _games.dis));

        // At half speed the round takes twice its game time on the clock.
        Time.TimeScale = 0.5f;
        // For the chase, 39.6 s at half speed is 19.8 s of game time, just short of 20; the
        // further 0.8 s brings it to 20.2.
        _host.StepSeconds(2 * gameSeconds - 0.4);
        Assert.Empty(_events.Raised);
        _host.StepSeconds(0.8);

        Assert.Equal(new[] { ending }, _events.Raised);
        Assert.False(_games.canLittleGameStart);
    }

    [Theory]
    [InlineData(LittleGameController.UFOGame)]
    [InlineData(LittleGameController.TreasureBoxGame)]
    public void A_start_counts_only_for_the_game_on_offer(int offered)
    {
        // With nothing on offer, both starts must be ignored.
        Start(LittleGameController.UFOGame);
        Start(LittleGameController.TreasureBoxGame);
        Assert.False(_games.IsRunning);

        _games.Offer(offered);
        // The two games are numbered 0 and 1, so 1 - offered is the one not on offer.
        Start(1 - offered);
        Assert.False(_games.IsRunning);
        Start(offered);
        Assert.True(_games.IsRunning);
    }

    [Fact]
    public void Stopping_a_started_game_ends_it_but_an_unstarted_offer_survives_a_stop()
    {
        _games.Offer(LittleGameController.UFOGame);
        _games.StopGame();
        Assert.True(_games.canLittleGameStart);

        _games.AnewGame = true;
        _games.StartGameUFO();
        _games.StopGame();
        // As long as a whole treasure round, to show that the stopped game raises no later ending:
        // two events are expected in all.
        _host.StepSeconds(30);

        Assert.False(_games.canLittleGameStart);
        Assert.False(_games.IsRunning);
        Assert.Equal(new[] { "Over 0 False", "Over 0 False" }, _events.Raised);
    }

    private void Start(int game)
    {
        if (game == LittleGameController.UFOGame) _games.StartGameUFO();
        else _games.StartGameTreasureBox();
    }
}
