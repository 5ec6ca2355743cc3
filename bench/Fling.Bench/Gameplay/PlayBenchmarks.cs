using BenchmarkDotNet.Attributes;
using Fling.Engine.Hosting;

namespace Fling.Bench.Gameplay;

/// <summary>
/// The Menu scene headless: one frame of play (three levels and the figure, update and physics). The level slide of a
/// pass is measured by <see cref="LevelSlideBenchmarks"/>.
/// </summary>
[MemoryDiagnoser]
public class PlayBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        // Past start-up: the figure has landed and the chains have settled.
        _host = MenuBoot.Start(300);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void PlayFrame() => _host.Step();
}
