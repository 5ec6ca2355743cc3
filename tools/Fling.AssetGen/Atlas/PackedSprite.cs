namespace Fling.AssetGen.Atlas;

/// <summary>A sprite with its place in the atlas texture (pixels from the top-left).</summary>
public sealed record PackedSprite(SpriteSpec Spec, int X, int Y);
