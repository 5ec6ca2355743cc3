/*
 * Times a settings store holding 10,000 keys, kept in a temporary directory that is unique to the
 * run. Setup fills and commits the store before anything is measured, and Cleanup removes the
 * directory. The write benchmarks share a round counter that makes their values change from call
 * to call.
 */
using BenchmarkDotNet.Attributes;
using Fling.Engine.Diagnostics;
using Fling.Engine.Storage;

namespace Fling.Bench.Storage;

/// <summary>Reads from memory, writes with one commit, and the per-frame commit of a few changed keys.</summary>
[MemoryDiagnoser]
public class SettingsStoreBenchmarks
{
    private const int KeyCount = 10_000;
    private const int ChangedPerFrame = 100;

    private readonly string[] _keys = Enumerable.Range(0, KeyCount).Select(i => $"SkinStatus{i}").ToArray();
    private string _directory = "";
    private SettingsStore _store = null!;
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        Log.SetSinks();
        _directory = Path.Combine(Path.GetTempPath(), "fling-bench", Guid.NewGuid().ToString("N"));
        _store = SettingsStore.OpenIn(_directory);
        for (var i = 0; i < KeyCount; i++)
        {
            switch (i % 3)
            {
                case 0:
                    _store.SetInt(_keys[i], i);
                    break;
                case 1:
                    _store.SetFloat(_keys[i], i * 0.5f);
                    break;
                default:
                    _store.SetString(_keys[i], $"value {i}");
                    break;
            }
        }
        _store.Commit();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The store is disposed before its directory is deleted, so it is finished with its files
        // by then.
        _store.Dispose();
        Directory.Delete(_directory, recursive: true);
    }

    [Benchmark(Description = "10,000 reads")]
    public int Read10000()
    {
        var total = 0;
        for (var i = 0; i < KeyCount; i++)
        {
            // Follows the types Setup wrote: key 4 holds the float 2.0, so it is read with
            // GetFloat. Summing and returning the values keeps the reads from being optimised
            // away.
            total += (i % 3) switch
            {
                0 => _store.GetInt(_keys[i]),
                1 => (int)_store.GetFloat(_keys[i]),
                _ => _store.GetString(_keys[i]).Length,
            };
        }
        return total;
    }

    [Benchmark(Description = "10,000 writes + 1 commit")]
    public bool Write10000ThenCommit()
    {
        _round++;
        for (var i = 0; i < KeyCount; i++) _store.SetInt(_keys[i], _round + i);
        return _store.Commit();
    }

    [Benchmark(Description = "commit of 100 changed keys")]
    public bool Commit100ChangedKeys()
    {
        _round++;
        // Adding the round gives each of these keys a new value: key 5 gets 6 in round 1 and 7 in
        // round 2.
        for (var i = 0; i < ChangedPerFrame; i++) _store.SetInt(_keys[i], _round + i);
        return _store.Commit();
    }
}
