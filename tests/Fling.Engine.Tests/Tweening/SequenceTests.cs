/*
 * Checks how a Sequence lays tweens, pauses and callbacks on one time line and plays them as a
 * unit. Tests build sequences from linear Probe tweens, then advance the manager with Run in 0.125
 * s frames and read the probes between runs. The times used are multiples of that frame, which
 * keeps the exact comparisons valid. Later tests cover looping, nesting, killing and which tweens
 * a sequence accepts.
 */
using Fling.Engine.Tweening;

namespace Fling.Engine.Tests.Tweening;

public class SequenceTests
{
    private readonly TweenManager _manager = new();

    /// <summary>
    /// The probe is set as target so that the tween ends when the probe is destroyed; the probe's
    /// setter throws if it is written after that.
    /// </summary>
    private Tweener<float> Tween(Probe probe, float end, float duration) =>
        _manager.To(() => probe.Value, v => probe.Value = v, end, duration).SetEase(Ease.Linear).SetTarget(probe);

    [Fact]
    public void Append_join_and_insert_place_tweens_on_one_time_line()
    {
        Probe a = new(), b = new(), c = new(), d = new();
        var sequence = _manager.Sequence()
            .Append(Tween(a, 1f, 1f))
            .Join(Tween(b, 1f, 0.5f))
            .Append(Tween(c, 1f, 1f))
            .Insert(0.5f, Tween(d, 1f, 0.25f));
        // Spans are a 0 to 1, b 0 to 0.5, c 1 to 2 and d 0.5 to 0.75. Join starts b with a, and
        // Insert does not push the end out.
        Assert.Equal(2f, sequence.Duration);
        // The joined tweens no longer count by themselves; only the sequence does.
        Assert.Equal(1, _manager.ActiveCount);

        _manager.Run(0.5f);
        Assert.Equal((0.5f, 1f, 0), (a.Value, b.Value, c.Writes));
        Assert.Equal(0, d.Writes);
        _manager.Run(0.25f);
        Assert.Equal(1f, d.Value);
        _manager.Run(0.75f);
        Assert.Equal((1f, 0.5f), (a.Value, c.Value));
        _manager.Run(0.5f);
        Assert.Equal(1f, c.Value);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Intervals_and_callbacks_fire_at_their_time()
    {
        var probe = new Probe();
        var calls = new List<(string, float)>();
        var sequence = _manager.Sequence();
        // The lambdas read the sequence variable, so it is assigned before the chain that adds
        // them.
        sequence.InsertCallback(0f, () => calls.Add(("begin", sequence.Elapsed)))
            .Append(Tween(probe, 1f, 1f))
            .AppendInterval(0.5f)
            .AppendCallback(() => calls.Add(("end", sequence.Elapsed)))
            .PrependInterval(0.5f)
            .OnComplete(() => calls.Add(("complete", sequence.Elapsed)));
        // 0.5 prepended, 1 of tween and 0.5 of pause; the tween now runs from 0.5 to 1.5.
        Assert.Equal(2f, sequence.Duration);

        _manager.Run(0.5f);
        Assert.Equal(0, probe.Writes);
        _manager.Run(1.5f);
        // The prepended pause moved the first callback too.
        Assert.Equal(new[] { ("begin", 0.625f), ("end", 2f), ("complete", 2f) }, calls);
    }

    [Fact]
    public void Relative_steps_rewind_to_their_start_on_each_restart()
    {
        var probe = new Probe();
        _manager.Sequence()
            .Append(Tween(probe, 2f, 1f).SetRelative())
            .Append(Tween(probe, -2f, 1f).SetRelative())
            .SetLoops(2);
        // Each pass goes 0 to 2 and back to 0. Without the rewind, the second pass would take its
        // offsets from wherever the probe was left.
        var seen = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            _manager.Run(1f);
            seen.Add(probe.Value);
        }
        Assert.Equal(new[] { 2f, 0f, 2f, 0f }, seen);
    }

    [Fact]
    public void Yoyo_plays_backward_and_runs_callbacks_each_way()
    {
        var probe = new Probe();
        var calls = 0;
        var sequence = _manager.Sequence()
            .Append(Tween(probe, 10f, 1f))
            .InsertCallback(0.5f, () => calls++)
            .SetLoops(2, LoopType.Yoyo);
        _manager.Run(1.5f);
        // Half a second into the backward pass the playhead stands on the callback's time but has
        // not passed it, so the count is still 1.
        Assert.Equal((5f, 1), (probe.Value, calls));
        _manager.Run(0.5f);
        Assert.Equal((0f, 2), (probe.Value, calls));
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Nested_sequences_and_restart_after_completion()
    {
        Probe a = new(), b = new();
        var inner = _manager.Sequence().Append(Tween(b, 1f, 1f));
        // Without SetAutoKill(false) the outer sequence would be gone on completion and could not
        // restart.
        var outer = _manager.Sequence().Append(Tween(a, 1f, 1f)).Append(inner).SetAutoKill(false);
        _manager.Run(1.5f);
        Assert.Equal((1f, 0.5f), (a.Value, b.Value));
        _manager.Run(1f);
        Assert.True(outer.IsComplete);

        outer.Restart();
        // Restart writes the start values at once, through the nested sequence as well, before any
        // frame runs.
        Assert.Equal((0f, 0f), (a.Value, b.Value));
        _manager.Run(0.5f);
        Assert.Equal((0.5f, 0f), (a.Value, b.Value));
    }

    [Fact]
    public void Killing_the_sequence_kills_its_tweens_and_a_destroyed_target_drops_out_alone()
    {
        Probe a = new(), b = new();
        var first = Tween(a, 1f, 1f);
        var second = Tween(b, 1f, 1f);
        var sequence = _manager.Sequence().Append(first).Join(second);
        _manager.Run(0.25f);
        a.Destroy();
        _manager.Run(0.25f);
        Assert.False(first.IsActive);
        // The surviving tween keeps its own pace: two runs of 0.25 s give 0.5.
        Assert.Equal(0.5f, b.Value);

        sequence.Kill();
        Assert.False(second.IsActive);
        Assert.Equal(0, _manager.ActiveCount);
    }

    [Fact]
    public void Only_fresh_tweens_can_join()
    {
        var probe = new Probe();
        var started = Tween(probe, 1f, 1f);
        _manager.Run(0.125f);
        var sequence = _manager.Sequence().Append(started);
        // A tween that has already played is turned away: the sequence stays empty and the tween
        // carries on under the manager.
        Assert.Equal(0f, sequence.Duration);
        Assert.True(started.IsActive);
        Assert.Equal(0f, _manager.Sequence().Append(sequence).Append(sequence).Duration);
    }
}
