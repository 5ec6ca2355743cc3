namespace Fling.Game.Tests;

/// <summary>Tests that run an engine share the current-engine static, so they never run in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "Engine";
}
