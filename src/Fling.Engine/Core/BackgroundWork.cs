namespace Fling.Engine;

/// <summary>
/// Polls, from the main thread, work that runs on other threads. In a repeatable engine
/// (<see cref="EngineOptions.Repeatable"/>) a poll waits for the work, so it is seen finished at the same frame
/// however busy the machine is; otherwise a poll only looks.
/// </summary>
public static class BackgroundWork
{
    /// <summary>True once <paramref name="work"/> has finished; a repeatable engine first waits up to <paramref name="longestWait"/> for it.</summary>
    public static bool IsFinished(Task work, TimeSpan longestWait)
    {
        if (!work.IsCompleted && Engine.Current is { IsDisposed: false, Options.Repeatable: true })
            ((IAsyncResult)work).AsyncWaitHandle.WaitOne(longestWait);
        return work.IsCompleted;
    }

    /// <summary>Like <see cref="IsFinished(Task, TimeSpan)"/>, waiting as long as it takes.</summary>
    public static bool IsFinished(Task work) => IsFinished(work, Timeout.InfiniteTimeSpan);
}
