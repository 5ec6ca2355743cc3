using SkiaSharp;

namespace Fling.AssetGen.Skins;

/// <summary>Everything that makes one skin look like itself.</summary>
public sealed record SkinDesign(
    int Number,
    SKColor Tone,
    SKColor Shirt,
    SKColor PatternInk,
    Pattern Pattern,
    bool LongSleeves,
    SKColor Pants,
    bool LongPants,
    SKColor Shoes,
    Eyes Eyes,
    Mouth Mouth,
    Hat Hat,
    SKColor HatColor,
    bool Cheeks)
{
    /// <summary>Colour worn where sleeves end: shirt for long sleeves, skin otherwise.</summary>
    public SKColor ForearmColor => LongSleeves ? Shirt : Tone;

    /// <summary>Colour of the shin: pants for long pants, skin otherwise.</summary>
    public SKColor ShinColor => LongPants ? Pants : Tone;
}
