using System.Numerics;

namespace Fling.LevelGen.Generation;

/// <summary>A placed coin: where it is and whether it lays out a row of extra coins when its level sets up.</summary>
public sealed record PlacedCoin(Vector2 Position, bool MakesRow = false);
