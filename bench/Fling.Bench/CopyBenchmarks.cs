using BenchmarkDotNet.Attributes;
using Fling.Engine;

namespace Fling.Bench;

/// <summary>
/// Copying a prototype into the scene, and destroying such a copy (deferred, at the end of a frame). Subclasses
/// make the engine and the prototype in their global setup and then call <see cref="WarmUp"/>.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(64)]
public abstract class CopyBenchmarks
{
    private readonly List<GameObject> _copies = new();
    private int _next;

    protected Engine.Engine Engine { get; set; } = null!;

    protected GameObject Prototype { get; set; } = null!;

    /// <summary>Compiles the cached accessors outside the measurement.</summary>
    protected void WarmUp() => EngineObject.DestroyImmediate(EngineObject.Instantiate(Prototype));

    [IterationSetup(Target = nameof(Destroy))]
    public void MakeCopies()
    {
        _next = 0;
        for (var i = 0; i < 64; i++) _copies.Add(EngineObject.Instantiate(Prototype));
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
        var copy = EngineObject.Instantiate(Prototype);
        _copies.Add(copy);
        return copy;
    }

    [Benchmark]
    public void Destroy()
    {
        EngineObject.Destroy(_copies[_next++]);
        Engine.Frame(1.0 / 60.0);
    }
}
