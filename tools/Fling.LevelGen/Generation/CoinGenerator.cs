namespace Fling.LevelGen.Generation;

/// <summary>Which coin generator a device carries while the coin-ring power-up runs.</summary>
public enum CoinGenerator
{
    None,

    /// <summary>A ring of coins around the device.</summary>
    Around,

    /// <summary>A short line of coins from the device upwards.</summary>
    Line,
}
