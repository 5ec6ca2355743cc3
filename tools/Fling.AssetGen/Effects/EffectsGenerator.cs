using Fling.AssetGen.Atlas;
using Fling.AssetGen.Core;
using Fling.AssetGen.Drawing;
using Fling.AssetGen.Palette;
using Fling.AssetGen.Ui;
using SkiaSharp;

namespace Fling.AssetGen.Effects;

/// <summary>
/// Writes the world effects ("Atlas/Effects"), the power-up pickups ("Atlas/Pickups", named by
/// their power-up type) and the UI-layer effects ("Atlas/UIEffects": the saucer, the rocket, ribbons, the flying coin).
/// </summary>
public static class EffectsGenerator
{
    /// <summary>The four power-ups, by the names the pickups and timers are loaded under.</summary>
    public static readonly (string Name, string Glyph, SKColor Color)[] PowerUps =
    [
        ("Prop_Dash", "dash", Colors.Hex("#3FA9F5")),
        ("Prop_DeviceAroundCoin", "ring", Colors.Hex("#FFB547")),
        ("Prop_DoubleCoin", "double", Colors.Hex("#45D16E")),
        ("Prop_Glue", "glue", Colors.Hex("#9B6BFF")),
    ];

    /// <summary>Writes the three atlases.</summary>
    public static void Generate(OutputFolder output)
    {
        using (var effects = BuildEffects()) effects.WriteTo(output, "Atlas");
        using (var pickups = BuildPickups()) pickups.WriteTo(output, "Atlas");
        using (var ui = BuildUiEffects()) ui.WriteTo(output, "Atlas");
    }

    /// <summary>World effects at 25 pixels per unit: a coin is 2.4 units across.</summary>
    public static AtlasImage BuildEffects()
    {
        var specs = new List<SpriteSpec>
        {
            new("coin", 60, 60, c => CoinPainter.Gold(c, 60)),
            new("coin_halo", 110, 110, c => CoinPainter.Halo(c, 110)),
            new("coin_sparkle", 40, 40, c => CoinPainter.Sparkle(c, 40, Colors.Hex("#FFF3B0"))),
            new("coin_burst", 110, 110, c => CoinPainter.Burst(c, 110)),
            new("magnet_ring", 250, 250, c => EffectPainter.MagnetRing(c, 250)),
            new("magnet_spark", 40, 40, c => EffectPainter.MagnetSpark(c, 40)),
            new("cloud_platform", 300, 110, c => EffectPainter.CloudPlatform(c, 300, 110)),
            new("blood_1", 50, 50, c => EffectPainter.Blood(c, 50, 0)),
            new("blood_2", 50, 50, c => EffectPainter.Blood(c, 50, 1)),
            new("blood_3", 50, 50, c => EffectPainter.Blood(c, 50, 2)),
            new("trail", 64, 32, c => EffectPainter.Trail(c, 64, 32)),
            new("smoke", 64, 64, c => EffectPainter.Smoke(c, 64)),
            new("dash_streak", 200, 80, c => EffectPainter.DashStreak(c, 200, 80)),
            new("treasure_box", 125, 100, c => MiniGamePainter.TreasureBox(c, 125, 100)),
        };
        return AtlasImage.Build("Effects", 25, specs);
    }

    /// <summary>Pickups at 100 pixels per unit: the templates scale them six times, to 6 units.</summary>
    public static AtlasImage BuildPickups()
    {
        var specs = PowerUps.Select(p => new SpriteSpec(p.Name, 100, 100, c => Bubble(c, 100, p.Glyph, p.Color))).ToList();
        return AtlasImage.Build("Pickups", 100, specs);
    }

    /// <summary>A glossy bubble holding a glyph: the look of a pickup and its timer icon.</summary>
    public static void Bubble(SKCanvas c, float w, string glyph, SKColor color)
    {
        float line = w * 0.05f;
        using var disc = Paths.Circle(w / 2, w / 2, w / 2 - line);
        Painter.Shape(c, disc, color, line);
        Glyphs.Paint(c, glyph, new SKRect(w * 0.2f, w * 0.2f, w * 0.8f, w * 0.8f), Ink.Light);
    }

    /// <summary>UI pieces of the saucer chase, the supply rocket, ribbons and coin flights, in canvas pixels.</summary>
    public static AtlasImage BuildUiEffects()
    {
        var specs = new List<SpriteSpec>
        {
            new("ufo_body", 320, 170, c => MiniGamePainter.UfoBody(c, 320, 170)),
            new("ufo_ring", 300, 90, c => MiniGamePainter.UfoRing(c, 300, 90)),
            new("ufo_light", 260, 420, c => MiniGamePainter.UfoLight(c, 260, 420)) { PivotY = 1f },
            new("ufo_eye", 90, 60, c => MiniGamePainter.UfoEye(c, 90, 60)),
            new("rocket", 180, 320, c => MiniGamePainter.Rocket(c, 180, 320)),
            new("rocket_fire", 80, 140, c => EffectPainter.Fire(c, 80, 140, false)) { PivotY = 1f },
            new("rocket_fire_core", 50, 90, c => EffectPainter.Fire(c, 50, 90, true)) { PivotY = 1f },
            new("smoke", 128, 128, c => EffectPainter.Smoke(c, 128)),
            new("treasure_box", 200, 160, c => MiniGamePainter.TreasureBox(c, 200, 160)),
            new("coin", 96, 96, c => CoinPainter.Gold(c, 96)),
            new("sparkle", 64, 64, c => CoinPainter.Sparkle(c, 64, Colors.Hex("#FFF3B0"))),
        };
        for (int i = 0; i < Ink.Ribbons.Length; i++)
        {
            SKColor color = Ink.Ribbons[i];
            specs.Add(new SpriteSpec("ribbon_" + (i + 1), 40, 120, c => EffectPainter.Ribbon(c, 40, 120, color)));
        }
        return AtlasImage.Build("UIEffects", 100, specs);
    }
}
