/*
 * Produces the list of skin designs that the painters draw. Build takes the fixed designs from
 * Handmade first, then fills up to Count by calling Mixed with a running index k. Mixed picks
 * tones, prints, faces and hats by stepping through the arrays with remainders, and the random
 * generator only shifts the hue. A different seed therefore recolours the mixed skins but leaves
 * their features and the hand-made ones alone.
 */
using Fling.AssetGen.Core;
using Fling.AssetGen.Drawing;
using SkiaSharp;

namespace Fling.AssetGen.Skins;

/// <summary>
/// The 60 skins: twenty hand-made characters, then forty mixed from the palette wheel so that
/// neighbours always differ in colour, print, face and hat.
/// </summary>
public static class SkinCatalog
{
    /// <summary>Number of skins the game ships.</summary>
    public const int Count = 60;

    /// <summary>
    /// Handmade also refers to these by position, so reordering them changes hand-made skins as
    /// well as mixed ones.
    /// </summary>
    private static readonly SKColor[] Tones = [C("#FFE0BD"), C("#F1C27D"), C("#C68642"), C("#8D5524"), C("#FFCBA4")];
    /// <summary>
    /// The mixed lists leave out some values, such as Bones and Bolts, which appear just on
    /// hand-made skins. Order and length both decide which skin gets what.
    /// </summary>
    private static readonly Pattern[] MixedPatterns =
        [Pattern.Plain, Pattern.Stripes, Pattern.Dots, Pattern.Zigzag, Pattern.Star, Pattern.Checker, Pattern.Overalls, Pattern.Heart, Pattern.Belly, Pattern.Tie];
    private static readonly Hat[] MixedHats =
        [Hat.Cap, Hat.Beanie, Hat.None, Hat.Headband, Hat.PartyCone, Hat.SpikyHair, Hat.Bow, Hat.CatEars, Hat.Bob, Hat.TopHat, Hat.Mohawk, Hat.Crown, Hat.BunnyEars, Hat.Helmet];
    private static readonly Eyes[] MixedEyes = [Eyes.Dots, Eyes.Happy, Eyes.Big, Eyes.Wink, Eyes.Sleepy, Eyes.Shades, Eyes.Angry];
    private static readonly Mouth[] MixedMouths = [Mouth.Smile, Mouth.Grin, Mouth.Open, Mouth.Tongue, Mouth.Flat];

    /// <summary>Builds all designs from the seed.</summary>
    public static IReadOnlyList<SkinDesign> Build(ulong seed)
    {
        var list = new List<SkinDesign>(Handmade());
        var rng = new Rng(seed, 60);
        // The 20 must match the number of designs Handmade yields, so that k runs from 0 to 39.
        // With fewer, k would start below zero and its negative remainders would fail as array
        // indexes.
        for (int n = list.Count; n < Count; n++) list.Add(Mixed(n, n - 20, rng));
        return list;
    }

    private static SkinDesign Mixed(int number, int k, Rng rng)
    {
        // Steps of 137.5 degrees spread the hues around the wheel: before jitter, k = 0, 1, 2, 3
        // gives 0, 137.5, 275 and 52.5. The remainder keeps its sign, so negative jitter at k = 0
        // gives a hue just below zero, and the offsets below can pass 360; Colors.Hsv has to
        // accept both.
        float hue = (k * 137.5f + rng.Range(-8, 8)) % 360;
        SKColor shirt = Colors.Hsv(hue, 62, 93);
        // The hue offset cycles through 200, 225 and 250 while the brightness alternates between
        // 58 and 70.
        SKColor pants = Colors.Hsv(hue + 200 + 25 * (k % 3), 50, 58 + 12 * (k % 2));
        SKColor ink = k % 2 == 0 ? C("#FFFDF7") : Colors.Hsv(hue + 45, 80, 100);
        return new SkinDesign(number, Tones[k % Tones.Length], shirt, ink, MixedPatterns[k % MixedPatterns.Length],
            k % 3 == 0, pants, k % 4 != 1, Colors.Hsv(hue + 100, 65, 85),
            MixedEyes[k * 3 % MixedEyes.Length], MixedMouths[k * 2 % MixedMouths.Length],
            MixedHats[k * 5 % MixedHats.Length], Colors.Hsv(hue + 160, 75, 95), k % 2 == 0);
    }

    /// <summary>
    /// The first argument must equal the position in the sequence, because Build puts these first
    /// and numbers the mixed skins from the list's length.
    /// </summary>
    private static IEnumerable<SkinDesign> Handmade()
    {
        SKColor white = C("#FFFDF7"), dark = C("#2F3142"), gold = C("#FFC83D");
        yield return new(0, Tones[0], C("#3FA9F5"), white, Pattern.Plain, false, C("#3D5A99"), true, C("#FF5E5B"), Eyes.Dots, Mouth.Smile, Hat.Cap, C("#FF5E5B"), true);
        yield return new(1, Tones[1], C("#FF5E5B"), white, Pattern.Stripes, false, C("#2F3142"), false, white, Eyes.Happy, Mouth.Grin, Hat.Headband, C("#FFD23F"), false);
        yield return new(2, C("#C9D3DE"), C("#8FA3B8"), C("#FFD23F"), Pattern.Bolts, true, C("#6E7F93"), true, C("#56657A"), Eyes.Visor, Mouth.Flat, Hat.Antenna, C("#FF5E5B"), false);
        yield return new(3, C("#9BE37B"), C("#9B6BFF"), C("#FFE066"), Pattern.Star, false, C("#5B3FA6"), true, C("#9BE37B"), Eyes.Big, Mouth.Open, Hat.Antenna, C("#9BE37B"), false);
        yield return new(4, C("#F4F1E8"), dark, C("#F4F1E8"), Pattern.Bones, true, dark, true, dark, Eyes.Big, Mouth.Grin, Hat.None, dark, false);
        yield return new(5, Tones[4], C("#8E44AD"), gold, Pattern.Belly, true, C("#5B2C6F"), true, gold, Eyes.Happy, Mouth.Smile, Hat.Crown, gold, true);
        // Mouth.None leaves the face without a mouth.
        yield return new(6, Tones[1], dark, C("#FF5E5B"), Pattern.Plain, true, dark, true, dark, Eyes.Angry, Mouth.None, Hat.Headband, C("#FF5E5B"), false);
        yield return new(7, Tones[0], white, C("#FF5E5B"), Pattern.Dots, true, C("#3D3D4F"), true, dark, Eyes.Happy, Mouth.Open, Hat.Chef, white, true);
        yield return new(8, Tones[0], C("#FFD23F"), C("#FF5E7E"), Pattern.Dots, true, C("#3FA9F5"), true, C("#FF5E5B"), Eyes.Big, Mouth.Grin, Hat.PartyCone, C("#45D16E"), true);
        yield return new(9, C("#FFE3EC"), C("#FF9ECF"), white, Pattern.Heart, false, C("#FF6FA8"), false, white, Eyes.Dots, Mouth.Smile, Hat.BunnyEars, C("#FFE3EC"), true);
        yield return new(10, C("#FFB36B"), C("#45D16E"), white, Pattern.Stripes, false, C("#2A7F62"), true, C("#FFB36B"), Eyes.Wink, Mouth.Tongue, Hat.CatEars, C("#FFB36B"), true);
        yield return new(11, Tones[1], C("#8A5A36"), C("#C9D3DE"), Pattern.Belly, false, C("#4E342E"), true, C("#4E342E"), Eyes.Angry, Mouth.Grin, Hat.Horns, C("#C9D3DE"), false);
        yield return new(12, Tones[2], dark, C("#FF4FA8"), Pattern.Zigzag, false, C("#3D5A99"), true, dark, Eyes.Shades, Mouth.Flat, Hat.Mohawk, C("#FF4FA8"), false);
        yield return new(13, Tones[4], white, C("#FFE066"), Pattern.Plain, true, C("#E3ECFF"), true, white, Eyes.Sleepy, Mouth.Smile, Hat.Halo, gold, true);
        // The tone's channels sum to 162, under the limit of 200 in HeadPainter, so the eyes are
        // drawn in light ink.
        yield return new(14, C("#2F3142"), C("#2F3142"), white, Pattern.Belly, true, C("#2F3142"), true, C("#FFA62B"), Eyes.Dots, Mouth.Beak, Hat.None, C("#FFA62B"), false);
        yield return new(15, Tones[3], C("#F4F6FA"), C("#FF5E5B"), Pattern.Bolts, true, C("#DCE3EE"), true, C("#8FA3B8"), Eyes.Visor, Mouth.Smile, Hat.Helmet, C("#F4F6FA"), false);
        yield return new(16, C("#A8D08D"), C("#7A8B99"), C("#5E6B75"), Pattern.Checker, false, C("#5B4A3F"), false, C("#5B4A3F"), Eyes.Sleepy, Mouth.Open, Hat.SpikyHair, C("#3E4A3A"), false);
        yield return new(17, C("#FF9F1C"), C("#2A9D8F"), C("#FFD23F"), Pattern.Zigzag, true, C("#264653"), true, C("#264653"), Eyes.Wink, Mouth.Fangs, Hat.Beanie, C("#45D16E"), false);
        yield return new(18, Tones[1], white, C("#E63946"), Pattern.Tie, true, C("#2F3142"), true, C("#5B3A29"), Eyes.Dots, Mouth.Smile, Hat.Bob, C("#5B3A29"), false);
        // The collar is made by lightening the shirt colour, so it still stands out from this dark
        // shirt.
        yield return new(19, Tones[0], dark, C("#FFD23F"), Pattern.Tie, true, dark, true, dark, Eyes.Happy, Mouth.Smile, Hat.TopHat, dark, true);
    }

    private static SKColor C(string hex) => Colors.Hex(hex);
}
