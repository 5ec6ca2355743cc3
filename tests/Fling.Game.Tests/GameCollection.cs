namespace Fling.Game.Tests;

/// <summary>Game tests that run an engine share the current engine and the game's statics, so they never run in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Game";
}
