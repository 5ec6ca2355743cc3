namespace Fling.Client;

/// <summary>Walks of sequences where each step decides when the walk goes on.</summary>
public static class AsyncExt
{
    /// <summary>
    /// Calls <paramref name="step"/> with each element and a continuation; the next element is taken only when the
    /// continuation is called. Calls <paramref name="done"/> after the last element. Elements never overlap.
    /// </summary>
    public static void ForEachAsync<T>(this IEnumerable<T> sequence, Action<T, Action> step, Action? done)
    {
        var enumerator = sequence.GetEnumerator();
        Next();

        void Next()
        {
            if (!enumerator.MoveNext())
            {
                enumerator.Dispose();
                done?.Invoke();
                return;
            }
            step(enumerator.Current, Next);
        }
    }
}
