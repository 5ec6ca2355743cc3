/*
 * Drives the frame statistics with a hand-moved clock, so that every duration is exact. Frame
 * plays one whole frame by advancing the clock between the begin and end calls, and the test then
 * compares the summary text and the recent figures.
 */
using Fling.Engine.MonoGame.Window;

namespace Fling.App.Tests.Window;

public sealed class FrameStatisticsTests
{
    private long _now;

    [Fact]
    public void Frames_are_timed_from_update_to_present_with_the_worst_one_and_cap_idle_left_out()
    {
        // At 1000 ticks per second one tick of _now is one millisecond.
        var statistics = new FrameStatistics(() => _now, ticksPerSecond: 1000);
        for (var i = 0; i < FrameStatistics.WarmUpFrames; i++) Frame(statistics, update: 50, draw: 50, present: 50, idle: 0);

        Frame(statistics, update: 2, draw: 3, present: 5, idle: 7);
        Frame(statistics, update: 2, draw: 3, present: 25, idle: 0);
        // An update that runs ahead of its draw belongs to the frame that draws it.
        statistics.BeginUpdate();
        _now += 1;
        statistics.EndUpdate();
        Frame(statistics, update: 1, draw: 3, present: 5, idle: 0);

        // The frames last 10, 30 and 10 ms, on average 50 / 3 = 16.667. The 7 ms of idle time is
        // not counted, and the third frame's two updates of 1 ms add up to 2.
        Assert.Equal("Frame timing: 3 frames after warm-up, update 2.000 ms, draw 3.000 ms, frame 16.667 ms (worst 30.000 ms), " +
                     "allocated 0 bytes per frame.", Normalised(statistics.Summary()));
        // Recent still shows the warm-up frames: 50 + 50 + 50 = 150 ms each. Fps is overwritten to
        // keep it out of the comparison.
        Assert.Equal(new FrameSummary(1, 50, 50, 150, 150), statistics.Recent with { Fps = 1 });
    }

    private void Frame(FrameStatistics statistics, int update, int draw, int present, int idle)
    {
        statistics.BeginUpdate();
        _now += update;
        statistics.EndUpdate();
        statistics.BeginDraw();
        _now += draw;
        statistics.EndDraw();
        _now += present;
        statistics.EndFrame();
        // Advanced after EndFrame, so it stands for waiting that belongs to no frame.
        _now += idle;
    }

    // The test's own allocations are no frame's business.
    private static string Normalised(string summary) =>
        System.Text.RegularExpressions.Regex.Replace(summary, @"allocated -?\d+ bytes", "allocated 0 bytes");
}
