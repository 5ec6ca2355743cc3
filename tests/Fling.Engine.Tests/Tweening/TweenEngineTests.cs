/*
 * Runs tweens inside a whole headless engine, where the static Tweens entry point reaches the
 * running engine's manager and the host's frames advance it. The tests cover what a bare manager
 * cannot show: the link to Time.TimeScale, the Transform and UI shortcuts, and the end of tweens
 * whose game object is destroyed. Frames last 0.125 s, so each StepSeconds call is a whole number
 * of frames. The engine is shared state, hence the collection and the host disposed after each
 * test.
 */
using System.Numerics;
using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;
using Fling.Engine.Tweening;

namespace Fling.Engine.Tests.Tweening;

[Collection(EngineCollection.Name)]
public sealed class TweenEngineTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.125);

    public void Dispose() => _host.Dispose();

    private static int Errors(MemoryLogSink log) => log.Count(LogLevel.Error);

    [Fact]
    public void Killing_everything_then_tweening_the_time_scale_to_zero_on_real_time_freezes_game_time_tweens_only()
    {
        var game = new GameObject("game").Transform;
        var real = new GameObject("real").Transform;
        var old = new GameObject("old").Transform;
        // Killed before any frame runs, so this object must still be at 0 when the test ends.
        old.TweenMoveX(100f, 1f);
        Tweens.KillAll();
        game.TweenMoveX(10f, 10f).SetEase(Ease.Linear);
        real.TweenMoveX(10f, 10f).SetEase(Ease.Linear).SetUpdate(unscaled: true);
        // This tween has to run on real time: on game time it would slow itself down as the scale
        // falls and would not reach zero on schedule.
        Tweens.To(() => Time.TimeScale, v => Time.TimeScale = v, 0f, 0.5f).SetEase(Ease.Linear).SetUpdate(unscaled: true);

        _host.StepSeconds(0.5);
        Assert.Equal(0f, Time.TimeScale);
        // The frozen position depends on how the scale fell frame by frame, so it is recorded here
        // rather than worked out.
        var frozenAt = game.Position.X;
        _host.StepSeconds(1.5);
        Assert.Equal(frozenAt, game.Position.X);
        // Real time went on for 0.5 + 1.5 s at one unit per second.
        Assert.Equal(2f, real.Position.X, 4);
        Assert.Equal(0f, old.Position.X);
    }

    [Fact]
    public void A_relative_endless_yoyo_moves_down_and_back()
    {
        var label = new GameObject("label").Transform;
        label.Position = new Vector3(0f, 2f, 0f);
        label.TweenMoveY(-2f, 2f).SetRelative().SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear);
        var heights = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            _host.StepSeconds(1);
            heights.Add(label.Position.Y);
        }
        // The offset of -2 from height 2 ends at 0 after two seconds, and the way back takes two
        // more.
        Assert.Equal(new[] { 1f, 0f, 1f, 2f }, heights);
        Assert.True(Tweens.IsTweening(label));
    }

    [Fact]
    public void Transform_shortcuts_reach_their_halfway_and_end_values()
    {
        var t = new GameObject("t").Transform;
        t.TweenLocalMove(new Vector3(2f, 4f, 0f), 1f).SetEase(Ease.Linear);
        t.TweenScaleY(0f, 1f).SetEase(Ease.Linear);
        t.TweenLocalRotate(new Vector3(0f, 0f, 40f), 1f).SetEase(Ease.Linear);
        var jumper = new GameObject("jumper").Transform;
        jumper.TweenJump(new Vector3(4f, 0f, 0f), 3f, 2, 1f);

        _host.StepSeconds(0.25);
        // Two hops share the second, so a quarter in is the top of the first: full height 3, and x
        // a quarter of the way to 4.
        Assert.Equal(new Vector3(1f, 3f, 0f), jumper.Position);
        _host.StepSeconds(0.25);
        Assert.Equal(new Vector3(1f, 2f, 0f), t.LocalPosition);
        Assert.Equal(0.5f, t.LocalScale.Y, 4);
        Assert.Equal(20f, t.LocalEulerAngles.Z, 2);
        // Halfway is the landing between the hops, so the height is back to 0.
        Assert.Equal(new Vector3(2f, 0f, 0f), jumper.Position);
        _host.StepSeconds(0.5);
        Assert.Equal(new Vector3(1f, 0f, 1f), t.LocalScale);
        Assert.Equal(40f, t.LocalEulerAngles.Z, 2);
        Assert.Equal(new Vector3(4f, 0f, 0f), jumper.Position);
        Assert.Equal(0, Tweens.PlayingCount);
    }

    [Fact]
    public void Colour_fade_fill_and_anchored_moves_of_ui_targets()
    {
        var ui = new GameObject("ui");
        var image = ui.AddComponent<FakeImage>();
        var group = ui.AddComponent<FakeCanvasGroup>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        image.TweenFade(0f, 1f).SetEase(Ease.Linear);
        image.TweenFill(1f, 1f).SetEase(Ease.Linear);
        image.TweenAnchorPosX(10f, 1f).SetEase(Ease.Linear);
        group.TweenFade(0f, 1f).SetEase(Ease.Linear);
        _host.StepSeconds(0.5);
        // Fading changes alpha alone; red, green and blue must come through untouched.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), image.Color);
        Assert.Equal(0.5f, image.FillAmount, 4);
        // Only X moves. Y keeps the 7 that the fake image has from the start.
        Assert.Equal(new Vector2(5f, 7f), image.AnchoredPosition);
        Assert.Equal(0.5f, group.Alpha, 4);

        // The count covers the fade, fill and anchor tweens of the image. The group's fade has
        // another target on the same object and must still reach 0 below.
        Assert.Equal(3, Tweens.Kill(image));
        image.TweenColor(Color.Black, 0.5f).SetEase(Ease.Linear);
        _host.StepSeconds(0.5);
        Assert.Equal(Color.Black, image.Color);
        Assert.Equal(0f, group.Alpha, 4);
    }

    [Fact]
    public void Destroying_the_object_stops_its_tweens_without_error()
    {
        var box = new GameObject("box");
        var image = box.AddComponent<FakeImage>();
        var move = box.Transform.TweenMoveX(10f, 1f);
        var fade = image.TweenFade(0f, 1f);
        // One frame lets both tweens start, so the destruction hits tweens in mid-flight.
        _host.Step();
        EngineObject.Destroy(box);
        _host.StepSeconds(1);
        Assert.False(move.IsActive || fade.IsActive);
        Assert.Equal(0, Errors(_host.Log));
        Assert.Equal(0, Tweens.Manager.ActiveCount);
    }

    [Fact]
    public void Without_an_engine_a_tween_does_nothing_and_says_so()
    {
        // Ending the host leaves no engine for Tweens to use. The test class disposes it again
        // afterwards, so Dispose must bear a second call.
        _host.Dispose();
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var value = 0f;
            var tween = Tweens.To(() => value, v => value = v, 1f, 1f);
            Assert.False(tween.IsActive);
            Assert.True(log.Contains(LogLevel.Error, "No engine is running"));
        }
        finally
        {
            // Sinks are registered process-wide, so this one is removed even when an assertion
            // fails.
            Log.RemoveSink(log);
        }
    }
}
