/*
 * Loads the processor with background threads that spin on a square root until Dispose raises a
 * shared flag and waits for them to end.
 */
namespace Fling.App.Tests;

/// <summary>Threads that keep cores busy until disposed.</summary>
internal sealed class CpuBurners : IDisposable
{
    private readonly Thread[] _threads;
    /// <summary>
    /// Volatile, so the spinning loops see the disposing thread's write.
    /// </summary>
    private volatile bool _stop;

    public CpuBurners(int count)
    {
        _threads = Enumerable.Range(0, count).Select(_ => new Thread(Burn) { IsBackground = true }).ToArray();
        foreach (var thread in _threads) thread.Start();
    }

    private void Burn()
    {
        var x = 1.0;
        while (!_stop) x = Math.Sqrt(x + 1.0);
    }

    public void Dispose()
    {
        _stop = true;
        foreach (var thread in _threads) thread.Join();
    }
}
