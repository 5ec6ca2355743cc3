namespace Fling.AssetGen.Skins;

/// <summary>What a skin wears on its head.</summary>
public enum Hat { None, Cap, Beanie, Crown, TopHat, Headband, BunnyEars, CatEars, PartyCone, Horns, Helmet, SpikyHair, Bow, Halo, Antenna, Bob, Mohawk, Chef }
