/*
 * Keeps started coroutines in one list and moves each on when its wait is over. Start, RunFrame
 * and RunFixedStep all hand a coroutine to Advance, which runs its top enumerator until Suspend
 * records a wait or the stack is empty. IsReady later tests that record against the clock shared
 * with the engine. Stopping only marks a coroutine done; its entry stays in the list until the end
 * of RunFrame, so routines may start or stop others while a loop is running.
 */
using System.Collections;

namespace Fling.Engine;

/// <summary>
/// Runs an engine's coroutines: once per frame after Update, and in each fixed step for those waiting for it.
/// Coroutines of inactive or disabled behaviours are skipped (paused) until they are active again.
/// </summary>
internal sealed class CoroutineScheduler
{
    private readonly List<Coroutine> _running = new();
    private readonly GameClock _clock;

    public CoroutineScheduler(GameClock clock) => _clock = clock;

    /// <summary>Runs the routine to its first yield now; a paused owner's routine begins once it is active.</summary>
    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        _running.Add(coroutine);
        // If skipped, the default wait (NextFrame, ResumeFrom 0) lets the first RunFrame with an
        // active owner begin the routine.
        if (owner.IsActiveAndEnabled) Advance(coroutine);
        return coroutine;
    }

    public void Stop(Coroutine coroutine) => coroutine.Finish();

    public void Stop(Behaviour owner, IEnumerator routine)
    {
        // Finish leaves the list itself unchanged, so this is valid even when called from inside a
        // running coroutine.
        foreach (var coroutine in _running)
        {
            if (coroutine.Owner == owner && coroutine.Routine == routine) coroutine.Finish();
        }
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var coroutine in _running)
        {
            if (coroutine.Owner == owner) coroutine.Finish();
        }
    }

    public void RunFrame()
    {
        var clock = _clock;
        // Coroutines started meanwhile already ran to their first yield; they wait for the next frame.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var coroutine = _running[i];
            if (!coroutine.IsDone && coroutine.Owner!.IsActiveAndEnabled && IsReady(coroutine, clock)) Advance(coroutine);
        }
        RemoveFinished();
    }

    public void RunFixedStep()
    {
        var clock = _clock;
        var count = _running.Count;
        // Finished entries are skipped here and left for RunFrame to remove.
        for (var i = 0; i < count; i++)
        {
            var coroutine = _running[i];
            if (!coroutine.IsDone && coroutine.Wait == CoroutineWait.FixedStep && coroutine.Owner!.IsActiveAndEnabled
                && clock.FixedStepCount >= coroutine.ResumeFrom)
            {
                Advance(coroutine);
            }
        }
    }

    private static bool IsReady(Coroutine coroutine, GameClock clock)
    {
        // For a fixed-step wait ResumeFrom counts fixed steps, not frames, so it is not compared
        // here; the switch then answers false and leaves it to RunFixedStep.
        if (coroutine.Wait != CoroutineWait.FixedStep && clock.FrameCount < coroutine.ResumeFrom) return false;
        return coroutine.Wait switch
        {
            CoroutineWait.NextFrame => true,
            CoroutineWait.GameTime => clock.GameTime >= coroutine.WaitEnds,
            CoroutineWait.RealTime => clock.RealtimeSinceStartup >= coroutine.WaitEnds,
            CoroutineWait.Instruction => !KeepsWaiting(coroutine),
            CoroutineWait.OtherCoroutine => coroutine.Awaited!.IsDone,
            _ => false,
        };
    }

    /// <summary>Moves the coroutine on to its next wait (or its end), descending into nested enumerators.</summary>
    private void Advance(Coroutine coroutine)
    {
        var clock = _clock;
        while (!coroutine.IsDone)
        {
            var top = coroutine.Top;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                CallbackErrors.Report(coroutine.Owner!, "coroutine", e);
                coroutine.Finish();
                return;
            }
            // The routine may have stopped itself during MoveNext; its stack is then empty and Pop
            // would throw.
            if (coroutine.IsDone) return;
            if (!moved)
            {
                // When a nested enumerator ends, the one below continues in the same pass, without
                // losing a frame.
                if (!coroutine.Pop()) coroutine.Finish();
                continue;
            }
            if (Suspend(coroutine, top.Current, clock)) return;
        }
    }

    /// <summary>Records what the yielded value waits for; false when it needs no wait and the coroutine goes straight on.</summary>
    private static bool Suspend(Coroutine coroutine, object? yielded, GameClock clock)
    {
        // Even a zero-second wait yielded in frame 10 resumes in frame 11 at the earliest.
        coroutine.ResumeFrom = clock.FrameCount + 1;
        switch (yielded)
        {
            case WaitForSeconds wait:
                coroutine.Wait = CoroutineWait.GameTime;
                // The end is a fixed clock time: 2 seconds yielded at 5 end at 7, even if the
                // owner is inactive meanwhile.
                coroutine.WaitEnds = clock.GameTime + wait.Seconds;
                return true;
            case WaitForSecondsRealtime wait:
                coroutine.Wait = CoroutineWait.RealTime;
                coroutine.WaitEnds = clock.RealtimeSinceStartup + wait.Seconds;
                return true;
            case WaitForFixedUpdate:
                coroutine.Wait = CoroutineWait.FixedStep;
                coroutine.ResumeFrom = clock.FixedStepCount + 1;
                return true;
            case CustomYieldInstruction instruction:
                coroutine.Wait = CoroutineWait.Instruction;
                coroutine.Instruction = instruction;
                return KeepsWaiting(coroutine);
            case Coroutine other:
                coroutine.Wait = CoroutineWait.OtherCoroutine;
                coroutine.Awaited = other;
                return !other.IsDone;
            case IEnumerator nested:
                // Advance loops and runs the nested enumerator's first step at once.
                coroutine.Push(nested);
                return false;
            // Null and any unrecognised value wait one frame.
            default:
                coroutine.Wait = CoroutineWait.NextFrame;
                return true;
        }
    }

    private static bool KeepsWaiting(Coroutine coroutine)
    {
        try
        {
            return coroutine.Instruction!.KeepWaiting;
        }
        catch (Exception e)
        {
            CallbackErrors.Report(coroutine.Owner!, "coroutine wait", e);
            coroutine.Finish();
            // True makes Suspend end the Advance loop and IsReady refuse, so the finished
            // coroutine is not advanced.
            return true;
        }
    }

    private void RemoveFinished()
    {
        // Compacts in place, keeping the run order: A, finished B, C becomes A, C, C with kept at
        // 2, and the last slot is cut off.
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var coroutine = _running[i];
            if (!coroutine.IsDone) _running[kept++] = coroutine;
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }
}
