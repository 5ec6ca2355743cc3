/*
 * Starts the game on a headless host and times its save layer, from single SecurePrefs calls up to
 * a whole DataStorage.Save. Setup has to start the game and step two frames before it takes
 * DataStorage.Instance, which the save benchmark then reuses. The write and save benchmarks
 * advance one shared counter, so each call stores a number that differs from the one before.
 */
using BenchmarkDotNet.Attributes;
using Fling.Data;
using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;

namespace Fling.Bench.Data;

/// <summary>One encrypted read and write, and a whole save of the game data store with every skin and achievement built.</summary>
[MemoryDiagnoser]
public class PlayerDataBenchmarks
{
    private HeadlessHost _host = null!;
    private DataStorage _store = null!;
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        Log.SetSinks();
        _host = new HeadlessHost();
        FlingGame.Start(_host.Engine);
        _host.Step(2);
        _store = DataStorage.Instance!;
        _ = _store.SkinInfo.Count + _store.AchievementCount + _store.AcShowIndex.Count;
        SecurePrefs.SetInt(SaveKeys.Cur_Skin_Index, 17);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "encrypted read")]
    public int EncryptedRead() => SecurePrefs.GetInt(SaveKeys.Cur_Skin_Index, 0);

    [Benchmark(Description = "encrypted write")]
    public void EncryptedWrite() => SecurePrefs.SetInt(SaveKeys.Show_Inter_Times, ++_round);

    [Benchmark(Description = "DataStorage.Save, 60 skins and all achievements")]
    public void FullSave()
    {
        _store.DeadTimes = ++_round;
        _store.Save();
    }
}
