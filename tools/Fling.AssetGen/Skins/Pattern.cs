namespace Fling.AssetGen.Skins;

/// <summary>Print on the shirt (and on long sleeves).</summary>
public enum Pattern { Plain, Stripes, Dots, Zigzag, Star, Checker, Overalls, Bones, Heart, Tie, Belly, Bolts }
