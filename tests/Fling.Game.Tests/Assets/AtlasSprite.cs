namespace Fling.Game.Tests.Assets;

/// <summary>One sprite row of an .atlas file.</summary>
internal sealed record AtlasSprite(string Name, int X, int Y, int W, int H, float PivotX, float PivotY, int[] Border);
