/*
 * Checks when coroutines resume, pause and end for the different things they can yield. A Runner
 * behaviour owns them, the headless host advances time in 0.1 s frames, and the coroutines write
 * to a log that the tests read between steps. StartCoroutine runs the body at once up to its first
 * yield, so some entries exist before any frame; later ones need a step.
 */
using System.Collections;
using Fling.Engine.Hosting;

namespace Fling.Engine.Tests.Coroutines;

[Collection(EngineCollection.Name)]
public sealed class CoroutineTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.1);
    private readonly Runner _runner;
    private readonly List<string> _log = new();

    /// <summary>
    /// Field initializers run before this body, so the host and its engine exist when the runner
    /// object is created.
    /// </summary>
    public CoroutineTests() => _runner = new GameObject("runner").AddComponent<Runner>();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The 0.95 s wait lies between nine and ten frames, so rounding cannot decide the result. At
    /// scale 0.1, ten frames give only 0.1 s of game time and a hundred give 1 s; at scale 0 game
    /// time never advances, while the real-time wait still ends.
    /// </summary>
    [Theory]
    [InlineData(1f, 10, true, true)]
    [InlineData(0.1f, 10, false, true)]
    [InlineData(0.1f, 100, true, true)]
    [InlineData(0f, 100, false, true)]
    public void Game_time_waits_follow_the_time_scale_and_real_time_waits_do_not(
        float timeScale, int frames, bool gameWaitDone, bool realWaitDone)
    {
        Time.TimeScale = timeScale;
        _runner.StartCoroutine(After(new WaitForSeconds(0.95f), "game"));
        _runner.StartCoroutine(After(new WaitForSecondsRealtime(0.95f), "real"));
        _host.Step(frames);
        Assert.Equal(gameWaitDone, _log.Contains("game"));
        Assert.Equal(realWaitDone, _log.Contains("real"));
    }

    [Fact]
    public void Yields_run_in_order_through_nested_enumerators_frames_and_fixed_steps()
    {
        _runner.StartCoroutine(Outer());
        // The nested enumerator is entered during the StartCoroutine call as well, up to its own
        // first yield.
        Assert.Equal(new[] { "outer", "inner" }, _log);
        _host.Step();
        Assert.Equal(new[] { "outer", "inner", $"frame {Time.FrameCount}" }, _log);
        _host.Step();
        // True shows that the coroutine resumed inside the fixed step and not in the ordinary
        // frame update.
        Assert.Equal("fixed True", _log[3]);
        Assert.True(_host.RunUntil(() => _log.Contains("done")));
        // Yielding a coroutine handle waits for that coroutine to finish, so "flag" has to come
        // directly before "done".
        Assert.Equal("flag", _log[^2]);

        IEnumerator Outer()
        {
            _log.Add("outer");
            yield return Inner();
            yield return new WaitForFixedUpdate();
            _log.Add($"fixed {Time.InFixedStep}");
            var waiter = _runner.StartCoroutine(Flag());
            yield return waiter;
            _log.Add("done");
        }

        IEnumerator Inner()
        {
            _log.Add("inner");
            yield return null;
            _log.Add($"frame {Time.FrameCount}");
        }

        IEnumerator Flag()
        {
            var start = Time.FrameCount;
            yield return new WaitUntil(() => Time.FrameCount >= start + 3);
            _log.Add("flag");
        }
    }

    [Fact]
    public void Coroutines_pause_while_their_object_is_inactive_and_die_with_their_behaviour()
    {
        _runner.StartCoroutine(Count());
        _host.Step(2);
        // One tick came from the start itself and one from each of the two frames.
        Assert.Equal(3, _log.Count);
        _runner.GameObject.SetActive(false);
        _host.Step(3);
        Assert.Equal(3, _log.Count);
        _runner.GameObject.SetActive(true);
        _host.Step();
        // The coroutine continues where it was paused; a restart or a catch-up on the three missed
        // frames would give a different count.
        Assert.Equal(4, _log.Count);

        var handle = _runner.StartCoroutine(Count());
        _runner.StopCoroutine(handle);
        Assert.True(handle.IsDone);
        // The second coroutine ticked once when it started and was stopped before it could tick
        // again.
        Assert.Equal(5, _log.Count);
        EngineObject.Destroy(_runner.GameObject);
        _host.Step(4);
        Assert.Equal(6, _log.Count); // one last tick in the frame whose end destroys it

        IEnumerator Count()
        {
            while (true)
            {
                _log.Add("tick");
                yield return null;
            }
        }
    }

    [Fact]
    public void A_failing_coroutine_is_logged_and_ended()
    {
        var handle = _runner.StartCoroutine(Fail());
        _host.Step();
        Assert.True(handle.IsDone);
        Assert.True(_host.Log.Contains(Diagnostics.LogLevel.Error, "coroutine threw"));

        static IEnumerator Fail()
        {
            // Yielding first makes the exception happen during the step, inside the engine's
            // coroutine handling, and not during StartCoroutine.
            yield return null;
            throw new InvalidOperationException("broken");
        }
    }

    /// <summary>
    /// The label is logged only once the yielded wait is over, so its presence in the log tells
    /// whether the wait has ended.
    /// </summary>
    private IEnumerator After(object wait, string label)
    {
        yield return wait;
        _log.Add(label);
    }

    private sealed class Runner : Behaviour
    {
    }
}
