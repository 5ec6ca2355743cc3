using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Hosting;
using Fling.Engine.Physics;
using Fling.Gameplay;

namespace Fling.Bench.Gameplay;

/// <summary>
/// The real slide of the Menu scene's window, level after level in one process: the figure reaches the current level's
/// end bar, and the measured part is the frames up to and including the pass plus the frame after it. Every slide
/// builds a generated level whose template this process has not built before, bringing device kinds as the levels do.
/// Between slides (not measured) two seconds of play go by with the figure held in the air, as a player's flight would.
/// The baseline is two such frames of flight: the difference is what a slide adds.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, launchCount: 1, warmupCount: 0, iterationCount: Slides)]
public class LevelSlideBenchmarks
{
    private const int Slides = 150;
    private const int FramesBetweenSlides = 120;
    private const int MaxFramesToPass = 10;

    private HeadlessHost _host = null!;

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
        var logic = ModLogic.Ins!;
        var level = ModData.cur_level_index;
        MoveFigure(logic.cur_exist_level_dict[level]._endBar!.Position with { Y = 5 });
        for (var frame = 0; ModData.cur_level_index == level; frame++)
        {
            if (frame == MaxFramesToPass) throw new InvalidOperationException($"level {level} did not pass");
            _host.Step();
        }
        _host.Step();
    }

    // Over the middle of the level just reached, high enough to touch nothing.
    private void HoldFigureAloft(int frames)
    {
        var logic = ModLogic.Ins!;
        var level = logic.cur_exist_level_dict[ModData.cur_level_index];
        var spot = ((level.Transform.Position + level.endBarPos) / 2) with { Y = 80 };
        for (var frame = 0; frame < frames; frame++)
        {
            MoveFigure(spot);
            _host.Step();
        }
    }

    private static void MoveFigure(Vector3 to)
    {
        var root = ModLogic.Ins!.Cur_Player_Tran!;
        foreach (var joint in root.GetComponentsInChildren<FixedJoint2D>()) EngineObject.DestroyImmediate(joint);
        ModLogic.Ins.is_stop_detection = false;
        var offset = to - root.Position;
        foreach (var body in root.GetComponentsInChildren<Rigidbody2D>())
        {
            body.Position += new Vector2(offset.X, offset.Y);
            body.Velocity = Vector2.Zero;
        }
    }
}
