/*
 * Covers the life of a single Tweener: start value, delay, callbacks, loops, pausing, restarting,
 * killing and the value types it can interpolate. ValueTo builds a linear tween on the shared
 * probe, and Run then moves the manager on in 0.125 s frames. A tween reads its start value when
 * it begins, not when it is created, and is killed on completion unless SetAutoKill(false) is set;
 * many of the tests rest on these two rules. xUnit creates the class anew for each case, so no
 * probe or manager carries over.
 */
using System.Numerics;
using Fling.Engine.Tweening;

namespace Fling.Engine.Tests.Tweening;

public class TweenerTests
{
    private readonly TweenManager _manager = new();
    private readonly Probe _probe = new();

    /// <summary>
    /// Linear easing overrides the default OutQuad, so expected values are plain proportions of the
    /// time.
    /// </summary>
    private Tweener<float> ValueTo(float end, float duration) =>
        _manager.To(() => _probe.Value, v => _probe.Value = v, end, duration).SetEase(Ease.Linear).SetTarget(_probe);

    [Fact]
    public void Moves_from_the_current_value_to_the_end_and_is_then_gone()
    {
        _probe.Value = 2f;
        var tween = ValueTo(10f, 1f);
        _manager.Run(0.25f);
        // A quarter of the way from 2 to 10 is 2 + 8 × 0.25 = 4.
        Assert.Equal(4f, _probe.Value, 4);
        Assert.True(tween.IsPlaying);
        _manager.Run(1f);
        // The run goes 0.25 s past the end; the value must stop exactly on 10.
        Assert.Equal(10f, _probe.Value);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(0, _manager.ActiveCount);
    }

    [Fact]
    public void Callbacks_run_in_order_start_and_complete_once()
    {
        var events = new List<string>();
        ValueTo(1f, 0.5f).SetDelay(0.25f)
            .OnStart(() => events.Add("start"))
            .OnUpdate(() => events.Add("update"))
            .OnComplete(() => events.Add("complete"))
            .OnKill(() => events.Add("kill"));
        _manager.Run(0.125f);
        // The delay is not over yet, so not even the start callback may run.
        Assert.Empty(events);
        _manager.Run(2f);
        // Frames end at 0.25 (the delay is over: start at progress 0), 0.375, 0.5, 0.625 and 0.75 (the end).
        Assert.Equal(new[] { "start", "update", "update", "update", "update", "update", "complete", "kill" }, events);
    }

    [Theory]
    [InlineData(false, 0.25f, false)]
    [InlineData(true, 1f, true)]
    public void Kill_completes_only_when_asked(bool complete, float expectedValue, bool completed)
    {
        var events = new List<string>();
        var tween = ValueTo(1f, 1f).OnComplete(() => events.Add("complete")).OnKill(() => events.Add("kill"));
        _manager.Run(0.25f);
        tween.Kill(complete);
        // The second call must do nothing: the expected list holds each event once.
        tween.Kill(complete);
        _manager.Run(1f);
        Assert.Equal(expectedValue, _probe.Value, 4);
        Assert.Equal(completed ? new[] { "complete", "kill" } : new[] { "kill" }, events);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Callbacks_may_kill_complete_or_restart_their_own_tween()
    {
        var completions = 0;
        Tweener<float>? killer = null;
        // The lambda captures the variable, which is assigned before the first frame runs, so the
        // null-forgiving operator holds.
        killer = ValueTo(1f, 1f).OnUpdate(() => killer!.Kill()).OnComplete(() => completions++);
        Tweener<float>? finisher = null;
        finisher = _manager.To(() => 0f, _ => { }, 1f, 1f).OnUpdate(() => finisher!.Complete()).OnComplete(() => completions++);
        var rounds = 0;
        Tweener<float>? again = null;
        // Restarting from the completion callback has to win over the automatic kill. The third
        // round does not restart, so the tween then ends as usual.
        again = ValueTo(1f, 0.5f).OnComplete(() => { if (++rounds < 3) again!.Restart(); });
        _manager.Run(2f);
        // Only the finisher counts: Complete raises the completion callback, while a plain Kill
        // skips it.
        Assert.Equal(1, completions);
        Assert.Equal(3, rounds);
        Assert.False(killer.IsActive || finisher.IsActive || again.IsActive);
    }

    /// <summary>
    /// At 1.25 s the second loop is a quarter done: Restart gives 2.5 and Yoyo, running backward,
    /// 7.5. Incremental adds 10 per finished loop, so 2.5 s gives 20 + 5 = 25. Three Yoyo passes
    /// end forward, at 10.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(LoopType.Restart, 2.75f, 7.5f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 2.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, 10f, 10f)]
    [InlineData(LoopType.Restart, 10f, 10f)]
    [InlineData(LoopType.Incremental, 2.5f, 25f)]
    [InlineData(LoopType.Incremental, 10f, 30f)]
    public void Three_loops_of_each_type(LoopType type, float at, float expected)
    {
        var completions = 0;
        ValueTo(10f, 1f).SetLoops(3, type).OnComplete(() => completions++);
        _manager.Run(at);
        Assert.Equal(expected, _probe.Value, 4);
        // Completion belongs to the whole set of loops, not to each one.
        Assert.Equal(at >= 3f ? 1 : 0, completions);
    }

    [Fact]
    public void Infinite_yoyo_never_completes_until_completed_by_hand()
    {
        var tween = ValueTo(10f, 1f).SetLoops(-1, LoopType.Yoyo);
        // After 101 full passes the next one runs backward, and half of it leaves the value at 5.
        _manager.Run(101.5f);
        Assert.Equal(5f, _probe.Value, 3);
        Assert.True(tween.IsPlaying);
        tween.Complete();
        // The pass in progress was a backward one, and its end is 0.
        Assert.Equal(0f, _probe.Value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends()
    {
        ValueTo(10f, 1f).SetDelay(0.5f);
        _manager.Run(0.25f);
        // Checked before the assignment below, because the probe counts that write as well.
        Assert.Equal(0, _probe.Writes);
        _probe.Value = 6f;
        _manager.Run(0.75f);
        // The delay uses up 0.25 s of this run, and the other 0.5 s covers half the way from 6 to
        // 10.
        Assert.Equal(8f, _probe.Value, 4);
    }

    [Fact]
    public void Relative_end_is_an_offset_from_the_start()
    {
        _probe.Value = 3f;
        var tween = ValueTo(-2f, 1f).SetRelative();
        _manager.Run(1f);
        // The end is 3 - 2 = 1, while StartValue keeps the 3 that was read.
        Assert.Equal(1f, _probe.Value);
        Assert.Equal(3f, tween.StartValue);
    }

    [Theory]
    [InlineData(false, 8f)]
    [InlineData(true, 6f)]
    public void From_jumps_to_the_given_value_and_returns(bool relative, float expectedStart)
    {
        _probe.Value = 4f;
        // From swaps the direction: the given value becomes the start, and the present 4 becomes
        // the end. When relative, the start is 4 + 2 = 6.
        ValueTo(relative ? 2f : 8f, 1f).From(relative);
        // No frame has run yet, so From itself must write the start value.
        Assert.Equal(expectedStart, _probe.Value);
        _manager.Run(1f);
        Assert.Equal(4f, _probe.Value);
    }

    [Fact]
    public void Pause_play_rewind_and_restart()
    {
        var starts = 0;
        // Needed because the tween is rewound and restarted after completing, which a killed tween
        // cannot do.
        var tween = ValueTo(10f, 1f).SetAutoKill(false).OnStart(() => starts++);
        _manager.Run(0.5f);
        tween.Pause();
        _manager.Run(0.5f);
        Assert.Equal(5f, _probe.Value, 4);
        Assert.False(tween.IsPlaying);
        tween.Play();
        // Half the tween was left after the pause; the surplus time is ignored.
        _manager.Run(1f);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);

        tween.Rewind();
        Assert.Equal(0f, _probe.Value);
        // Rewind leaves the tween stopped at its start, so time passing here changes nothing.
        _manager.Run(0.5f);
        Assert.Equal(0f, _probe.Value);

        tween.Restart();
        _manager.Run(0.25f);
        Assert.Equal(2.5f, _probe.Value, 4);
        // Restart plays the tween again without a second start callback.
        Assert.Equal(1, starts);
    }

    [Fact]
    public void A_killed_tween_does_not_restart()
    {
        var tween = ValueTo(10f, 1f);
        _manager.Run(1f);
        // Completion has already killed the tween, so this call has no effect and the probe stays
        // at 10.
        tween.Restart();
        _manager.Run(0.5f);
        Assert.Equal(10f, _probe.Value);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void A_curve_eases_the_progress()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        ValueTo(10f, 1f).SetEase(curve).SetAutoKill(false);
        _manager.Run(0.5f);
        Assert.Equal(10f, _probe.Value, 4);
        _manager.Run(0.5f);
        // The curve decides the final value as well: it ends at 0, so the tween finishes back on
        // its start value instead of 10.
        Assert.Equal(0f, _probe.Value, 4);
    }

    [Fact]
    public void Vectors_rotations_and_colours_interpolate()
    {
        var position = Vector3.Zero;
        var rotation = Quaternion.Identity;
        var color = Color.Black;
        _manager.To(() => position, v => position = v, new Vector3(2f, 4f, 6f), 1f).SetEase(Ease.Linear);
        _manager.To(() => rotation, v => rotation = v, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), 1f).SetEase(Ease.Linear);
        _manager.To(() => color, v => color = v, Color.White.WithAlpha(0f), 1f).SetEase(Ease.Linear);
        _manager.Run(0.5f);
        Assert.Equal(new Vector3(1f, 2f, 3f), position);
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        // A quaternion and its negative are the same rotation, so the size of the dot product is
        // compared, not its sign.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, rotation)) > 0.99999f, $"rotation {rotation}");
        // Alpha is blended like the other channels, here from 1 down to 0.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), color);
    }

    [Fact]
    public void An_overshooting_ease_goes_past_the_end()
    {
        ValueTo(10f, 1f).SetEase(Ease.OutBack);
        _manager.Run(0.5f);
        // OutBack is about 1.0877 at the midpoint, which puts the value near 10.88.
        Assert.True(_probe.Value > 10f);
    }
}
