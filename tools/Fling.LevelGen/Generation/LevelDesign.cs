namespace Fling.LevelGen.Generation;

/// <summary>A generated level before it is written: devices, coins and the end bar's x, all in level coordinates.</summary>
public sealed record LevelDesign(string Name, IReadOnlyList<PlacedDevice> Devices, IReadOnlyList<PlacedCoin> Coins, float EndBarX);
