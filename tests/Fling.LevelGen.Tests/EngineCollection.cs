namespace Fling.LevelGen.Tests;

/// <summary>Tests that run a game engine share the process-wide current engine, so they never run in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "Engine";
}
