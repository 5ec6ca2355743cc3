using BenchmarkDotNet.Attributes;
using Fling.Engine;
using Fling.Engine.Diagnostics;

namespace Fling.Bench;

/// <summary>Copying a 200-object prototype into the scene, and destroying such a copy (deferred, at the end of a frame).</summary>
[MemoryDiagnoser]
[InvocationCount(64)]
public class InstantiateBenchmarks
{
    private readonly List<GameObject> _copies = new();
    private Engine.Engine _engine = null!;
    private GameObject _prototype = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        Log.SetSinks();
        _engine = new Engine.Engine();
        _prototype = PrototypeTree.Build();
        // Compile the cached accessors outside the measurement.
        EngineObject.DestroyImmediate(EngineObject.Instantiate(_prototype));
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [IterationSetup(Target = nameof(Destroy))]
    public void MakeCopies()
    {
        _next = 0;
        for (var i = 0; i < 64; i++) _copies.Add(EngineObject.Instantiate(_prototype));
    }

    [IterationCleanup]
    public void RemoveCopies()
    {
        foreach (var copy in _copies) EngineObject.DestroyImmediate(copy);
        _copies.Clear();
    }

    [Benchmark]
    public GameObject Instantiate()
    {
        var copy = EngineObject.Instantiate(_prototype);
        _copies.Add(copy);
        return copy;
    }

    [Benchmark]
    public void Destroy()
    {
        EngineObject.Destroy(_copies[_next++]);
        _engine.Frame(1.0 / 60.0);
    }
}
