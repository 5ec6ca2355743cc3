/*
 * Tests TweenManager without an engine: its two clocks, killing by target, and how it copes with
 * destroyed targets, throwing callbacks and changes made during an update. Each test fills a
 * manager of its own with linear Probe tweens and advances it by hand. The log is process-wide and
 * errors are counted exactly, so the class shares a collection with the engine tests and removes
 * its sink after each test.
 */
using Fling.Engine.Diagnostics;
using Fling.Engine.Tests.TestSupport;
using Fling.Engine.Tweening;

namespace Fling.Engine.Tests.Tweening;

[Collection(EngineCollection.Name)]
public class TweenManagerTests : IDisposable
{
    private readonly TweenManager _manager = new();
    /// <summary>
    /// The name resolves to the LogCapture of this namespace, which wins over the one imported from
    /// TestSupport.
    /// </summary>
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    private Tweener<float> Tween(Probe probe, float end, float duration = 1f) =>
        _manager.To(() => probe.Value, v => probe.Value = v, end, duration).SetEase(Ease.Linear).SetTarget(probe);

    [Fact]
    public void Game_time_tweens_stand_still_at_time_scale_zero_while_real_time_ones_go_on()
    {
        Probe game = new(), real = new();
        Tween(game, 1f);
        Tween(real, 1f).SetUpdate(unscaled: true);
        for (var frame = 0; frame < 4; frame++)
        {
            // A zero game step stands for time scale 0, while real time gains 4 × 0.125 = 0.5 s.
            _manager.Update(0f);
            _manager.UpdateRealTime(0.125f);
        }
        Assert.Equal(0f, game.Value);
        Assert.Equal(0.5f, real.Value, 4);
    }

    [Fact]
    public void Kill_by_target_reaches_only_that_target()
    {
        Probe a = new(), b = new();
        var completed = 0;
        Tween(a, 1f).OnComplete(() => completed++);
        Tween(a, 5f).SetDelay(10f);
        Tween(b, 1f);
        _manager.Run(0.5f);
        Assert.True(_manager.IsTweening(a));
        // The tween still waiting out its 10 s delay counts as playing, and the kill below reaches
        // it too.
        Assert.Equal(3, _manager.PlayingCount);

        Assert.Equal(2, _manager.KillTweensOf(a, complete: true));
        // Two tweens were killed, but only the first carries the callback.
        Assert.Equal(1, completed);
        Assert.False(_manager.IsTweening(a));
        Assert.True(_manager.IsTweening(b));
        _manager.Run(0.5f);
        Assert.Equal(1f, b.Value, 4);
        // The tween of b reached its end and removed itself, so nothing is left to kill.
        Assert.Equal(0, _manager.KillAll());
    }

    [Fact]
    public void A_destroyed_target_stops_its_tween_before_the_next_write_without_error()
    {
        var probe = new Probe();
        var killed = false;
        var tween = Tween(probe, 1f).OnKill(() => killed = true);
        _manager.Run(0.25f);
        probe.Destroy();
        _manager.Run(1f);
        Assert.False(tween.IsActive);
        Assert.True(killed);
        // A write to the destroyed probe would throw and be logged, so zero errors shows that the
        // target is checked before the setter runs.
        Assert.Equal(0, _log.Sink.Count(LogLevel.Error));
        Assert.Equal(0, _manager.ActiveCount);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_kills_only_its_own_tween()
    {
        Probe bad = new(), good = new();
        var failing = Tween(bad, 1f).OnUpdate(() => throw new InvalidOperationException("update boom"));
        var failingSetter = _manager.To(() => 0f, _ => throw new InvalidOperationException("setter boom"), 1f, 1f);
        Tween(good, 1f);
        _manager.Run(1f);
        Assert.False(failing.IsActive);
        Assert.False(failingSetter.IsActive);
        Assert.Equal(1f, good.Value);
        Assert.True(_log.Sink.Contains(LogLevel.Error, "update boom"));
        Assert.True(_log.Sink.Contains(LogLevel.Error, "setter boom"));
        // Eight frames ran, yet each failure is logged once because its tween dies on the first
        // throw.
        Assert.Equal(2, _log.Sink.Count(LogLevel.Error));
    }

    [Fact]
    public void Callbacks_may_kill_and_start_tweens()
    {
        Probe a = new(), b = new(), c = new();
        Tweener<float>? started = null;
        Tween(a, 1f, 0.25f).OnComplete(() =>
        {
            // This runs while the manager is going through its tweens, so removal and addition
            // must both work in the middle of an update.
            _manager.KillTweensOf(b);
            _manager.KillAll();
            started = Tween(c, 1f, 0.25f);
        });
        Tween(b, 1f);
        _manager.Run(0.25f);
        Assert.True(b.Value < 1f);
        Assert.NotNull(started);
        // The new tween gets no time from the frame that created it; its 0.25 s begins with the
        // next one.
        Assert.Equal(0, c.Writes);
        _manager.Run(0.25f);
        Assert.Equal(1f, c.Value);
        Assert.Equal(0, _manager.ActiveCount);
    }
}
