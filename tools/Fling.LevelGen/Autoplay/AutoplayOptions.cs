namespace Fling.LevelGen.Autoplay;

/// <summary>Limits of one autoplayer search.</summary>
public sealed record AutoplayOptions
{
    /// <summary>Seed of the game's random numbers in every run.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Most launches in one way through the level.</summary>
    public int MaxLaunches { get; init; } = 20;

    /// <summary>Most launches tried in all, over every branch of the search.</summary>
    public int MaxTrials { get; init; } = 240;

    /// <summary>Longest flight, in game seconds.</summary>
    public float FlightSeconds { get; init; } = 6f;

    /// <summary>Boot a fresh game for every trial instead of restarting the level and figure in one game.</summary>
    public bool RebootPerTrial { get; init; }

    /// <summary>How much further on (world x of the holding part) a landing must be to count as progress.</summary>
    public float MinProgress { get; init; } = 4f;
}
