namespace Fling.App.Tests;

/// <summary>Tests that open the game's store in this process share the current engine, so they never run in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStoreCollection
{
    public const string Name = "GameStore";
}
