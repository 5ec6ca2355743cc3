using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using Fling.Data;
using Fling.Engine.Hosting;

namespace Fling.Bench.Gameplay;

/// <summary>
/// The real slide of the Menu scene's window, level after level in one process: the figure reaches the current level's
/// end bar, and the measured part is the frames up to and including the pass plus the frame after it. Every slide
/// builds a generated level whose template this process has not built before, bringing device kinds as the levels do.
/// Between slides (not measured) two seconds of play go by with the figure held in the air, as a player's flight would.
/// The baseline is two such frames of flight: the difference is what a slide adds. The second job turns the JIT's tiers
/// off, so that every slide runs optimised code from the first, as the app's precompiled build nearly does.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Jobs))]
public class LevelSlideBenchmarks
{
    private const int Slides = 150;
    private const int FramesBetweenSlides = 120;
    private const int MaxFramesToPass = 10;

    private HeadlessHost _host = null!;

    private sealed class Jobs : ManualConfig
    {
        public Jobs()
        {
            var slides = Job.Default.WithStrategy(RunStrategy.ColdStart).WithLaunchCount(1).WithWarmupCount(0).WithIterationCount(Slides);
            AddJob(slides.WithId("Tiered"));
            AddJob(slides.WithEnvironmentVariables(new EnvironmentVariable("DOTNET_TieredCompilation", "0")).WithId("Optimised"));
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = MenuBoot.Start(300);
        // The first pass of a window slides nothing: past it, every pass builds a level.
        PassCurrentLevel();
        HoldFigureAloft(FramesBetweenSlides);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [IterationCleanup]
    public void BetweenSlides() => HoldFigureAloft(FramesBetweenSlides);

    [Benchmark]
    public void Slide() => PassCurrentLevel();

    [Benchmark(Baseline = true)]
    public void TwoFramesOfFlight() => HoldFigureAloft(frames: 2);

    private void PassCurrentLevel()
    {
        var level = ModData.cur_level_index;
        Figure.MoveTo(Figure.AtEndBar());
        for (var frame = 0; ModData.cur_level_index == level; frame++)
        {
            if (frame == MaxFramesToPass) throw new InvalidOperationException($"level {level} did not pass");
            _host.Step();
        }
        _host.Step();
    }

    private void HoldFigureAloft(int frames)
    {
        var spot = Figure.Aloft();
        for (var frame = 0; frame < frames; frame++)
        {
            Figure.MoveTo(spot);
            _host.Step();
        }
    }
}
