namespace Fling.Level;

/// <summary>How a collected coin goes away.</summary>
public enum CoinType
{
    /// <summary>Placed in the level template; hidden when collected.</summary>
    original = 0,

    /// <summary>Spawned from the general pool; returned to it when collected.</summary>
    normal = 1,

    /// <summary>Spawned from the coin-ring pool; returned to it when collected.</summary>
    around = 2,
}
