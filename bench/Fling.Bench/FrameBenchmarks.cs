/*
 * Fills an engine with as many objects as Behaviours asks for, each with one Ticker whose Update
 * adds the frame time to a field, and times one frame of 1/60 s. Setup runs ten frames first,
 * which keeps first-frame work out of the measurement.
 */
using BenchmarkDotNet.Attributes;
using Fling.Engine;
using Fling.Engine.Diagnostics;

namespace Fling.Bench;

/// <summary>Cost of one engine frame with many updating behaviours.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private Engine.Engine _engine = null!;

    [Params(10_000)]
    public int Behaviours { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.SetSinks();
        _engine = new Engine.Engine();
        for (var i = 0; i < Behaviours; i++) new GameObject("b" + i).AddComponent<Ticker>();
        for (var i = 0; i < 10; i++) _engine.Frame(1.0 / 60.0);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void Frame() => _engine.Frame(1.0 / 60.0);

    private sealed class Ticker : Behaviour
    {
        private float _elapsed;

        protected override void Update() => _elapsed += Time.DeltaTime;
    }
}
