using BenchmarkDotNet.Attributes;
using Fling.Client.Update;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;
using Fling.Gameplay;

namespace Fling.Bench.Gameplay;

/// <summary>
/// The Menu scene headless: one frame of play (three levels and the figure, update and physics), and the level slide
/// of a pass (create a level, destroy one) within one frame.
/// </summary>
[MemoryDiagnoser]
public class PlayBenchmarks
{
    private HeadlessHost _host = null!;
    private GameObject _template = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.SetSinks();
        _host = new HeadlessHost();
        FlingGame.Register(_host.Engine);
        _host.Engine.Scenes.LoadScene("Menu");
        // Past start-up: the figure has landed and the chains have settled.
        _host.Step(300);
        _template = UResources.Load<GameObject>(LevelNumbering.RegularPath(2))!;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void PlayFrame() => _host.Step();

    [Benchmark]
    public void LevelSlide()
    {
        var level = EngineObject.Instantiate(_template);
        level.Transform.Position = new System.Numerics.Vector3(400, 0, 0);
        EngineObject.Destroy(level);
        // The frame builds the new level's bodies and joints and removes them again; subtract PlayFrame for the slide alone.
        _host.Step();
    }
}
