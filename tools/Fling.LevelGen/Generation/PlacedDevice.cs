using System.Numerics;

namespace Fling.LevelGen.Generation;

/// <summary>One device of a level: its kind, its root's position in the level and its rotation in degrees.</summary>
public sealed record PlacedDevice(DeviceKind Kind, Vector2 Position, float Rotation = 0f, CoinGenerator Coins = CoinGenerator.None);
