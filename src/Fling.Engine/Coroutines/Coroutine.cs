using System.Collections;

namespace Fling.Engine;

/// <summary>
/// A running coroutine, returned by <see cref="Behaviour.StartCoroutine"/>. Yield it from another coroutine to wait
/// until it ends; pass it to <see cref="Behaviour.StopCoroutine(Coroutine)"/> to stop it.
/// </summary>
public sealed class Coroutine
{
    internal static readonly Coroutine Finished = new() { IsDone = true };

    // Nested enumerators run on this stack: the top one is advanced, a finished one hands back to the one below.
    private readonly List<IEnumerator> _stack = new(2);

    private Coroutine()
    {
    }

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
        _stack.Add(routine);
    }

    /// <summary>True once the coroutine ran to its end, was stopped, or its behaviour was destroyed.</summary>
    public bool IsDone { get; private set; }

    internal Behaviour? Owner { get; }

    internal IEnumerator? Routine { get; }

    internal CoroutineWait Wait { get; set; }

    /// <summary>Game or real time at which a timed wait ends.</summary>
    internal double WaitEnds { get; set; }

    /// <summary>First frame (or, for a fixed-step wait, first fixed step) in which the coroutine may resume.</summary>
    internal long ResumeFrom { get; set; }

    internal CustomYieldInstruction? Instruction { get; set; }

    internal Coroutine? Awaited { get; set; }

    internal IEnumerator Top => _stack[^1];

    internal void Push(IEnumerator nested) => _stack.Add(nested);

    /// <summary>Drops the finished top enumerator; false when none is left.</summary>
    internal bool Pop()
    {
        _stack.RemoveAt(_stack.Count - 1);
        return _stack.Count > 0;
    }

    internal void Finish()
    {
        IsDone = true;
        _stack.Clear();
        Instruction = null;
        Awaited = null;
    }
}
