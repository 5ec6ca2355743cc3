using BenchmarkDotNet.Attributes;
using Fling.Engine.Diagnostics;

namespace Fling.Bench;

/// <summary>Copying a 200-object prototype built in code into the scene, and destroying such a copy.</summary>
public class InstantiateBenchmarks : CopyBenchmarks
{
    [GlobalSetup]
    public void Setup()
    {
        Log.SetSinks();
        Engine = new Engine.Engine();
        Prototype = PrototypeTree.Build();
        WarmUp();
    }

    [GlobalCleanup]
    public void Cleanup() => Engine.Dispose();
}
