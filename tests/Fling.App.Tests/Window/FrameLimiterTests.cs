/*
 * Tests the frame limiter against real time, both at a steady pace and after a stall.
 */
using System.Diagnostics;
using Fling.Engine.MonoGame.Window;

namespace Fling.App.Tests.Window;

public sealed class FrameLimiterTests
{
    // Only lower bounds on time: a busy machine can make waits longer, never shorter.
    [Fact]
    public void Frames_are_held_to_the_rate_and_a_late_frame_is_not_caught_up_with_a_burst()
    {
        var limiter = new FrameLimiter(200);
        var clock = Stopwatch.StartNew();
        // Eleven calls span ten periods, as the first need not wait: 50 ms, less 1 ms of
        // tolerance.
        for (var i = 0; i <= 10; i++) limiter.WaitForNextFrame();
        Assert.True(clock.Elapsed >= TimeSpan.FromMilliseconds(49), $"ten periods of 5 ms took {clock.Elapsed.TotalMilliseconds} ms");

        Thread.Sleep(30);
        clock.Restart();
        // The sleep overran several periods. Only the first call may return at once; the other two
        // wait 5 ms each.
        for (var i = 0; i < 3; i++) limiter.WaitForNextFrame();
        Assert.True(clock.Elapsed >= TimeSpan.FromMilliseconds(9), $"after a late frame three frames took {clock.Elapsed.TotalMilliseconds} ms");
    }
}
