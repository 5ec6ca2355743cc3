/*
 * Composes a sample level picture from freshly built atlases. Render builds them, paints the
 * background, places sprites in world units through World, adds the posed figure and finishes with
 * Overlay, so later calls cover earlier ones. Two coordinate systems are in use: World takes units
 * with y pointing up, while Ui takes top-left pixels of a 1080-wide canvas with y pointing down.
 * The atlases live for one Render call and are disposed when it ends.
 */
using Fling.AssetGen.Atlas;
using Fling.AssetGen.Backgrounds;
using Fling.AssetGen.Devices;
using Fling.AssetGen.Effects;
using Fling.AssetGen.Palette;
using Fling.AssetGen.Skins;
using Fling.AssetGen.Ui;
using SkiaSharp;

namespace Fling.AssetGen.Docs;

/// <summary>
/// A mock-up of a level at the game's real scale (the camera shows 100 world units of height,
/// centred at y = 10) with the board's controls on top, drawn from the generated atlases.
/// </summary>
public sealed class ScenePreview(BackgroundGenerator backgrounds)
{
    /// <summary>Picture size: a 2:3 scale of the 1080 × 1920 reference canvas.</summary>
    public const int Width = 720, Height = 1280;

    /// <summary>
    /// 1280 px over 100 units gives 12.8 px per unit; height 10 lands at the picture's middle.
    /// </summary>
    private const float PixelsPerUnit = Height / 100f, CameraY = 10;

    /// <summary>Renders the scene for a theme and a skin.</summary>
    public byte[] Render(Theme theme, SkinDesign skin)
    {
        using var devices = DeviceGenerator.BuildDevices();
        using var effects = EffectsGenerator.BuildEffects();
        using var pickups = EffectsGenerator.BuildPickups();
        using var ui = UiKitGenerator.BuildUi();
        using var icons = UiKitGenerator.BuildIcons();
        // ToList builds the six atlases at once, with component_k at index k - 1. A list cannot be
        // put in a using declaration, hence the finally block that disposes them.
        var parts = Enumerable.Range(1, 6).Select(k => AtlasImage.Build("component_" + k, ThemedComponents.PixelsPerUnit, ThemedComponents.Specs(k))).ToList();
        try
        {
            return Png.Render(Width, Height, c =>
            {
                float bgScale = Height / (float)BackgroundGenerator.Height;
                using (var tile = backgrounds.RenderFull(theme))
                using (var paint = new SKPaint { IsAntialias = true })
                    for (float x = -BackgroundGenerator.Width * bgScale * 0.3f; x < Width; x += BackgroundGenerator.Width * bgScale)
                        c.DrawBitmap(tile, new SKRect(x, 0, x + BackgroundGenerator.Width * bgScale, Height), paint);
                string n = theme.Number.ToString();
                World(c, devices, "start_platform", -17, -6);
                World(c, parts[0], n, 4, 4);
                World(c, parts[2], n, 15, -14);
                World(c, parts[3], n, 19, 14);
                World(c, parts[4], n, -4, 24, 18);
                World(c, parts[5], n, -16, 36);
                World(c, devices, "cloud_1", 12, 40);
                World(c, devices, "spring_ball", 20, 30);
                World(c, devices, "end_bar", 26, 10);
                // Seven coins along half a sine wave, rising from 12 to 18 and back. The fourth is
                // at (3.6, 18), where the halo is then placed.
                for (int i = 0; i < 7; i++) World(c, effects, "coin", -6 + i * 3.2f, 12 + 6 * MathF.Sin(i / 6f * MathF.PI));
                World(c, effects, "coin_halo", 3.6f, 17.9f);
                World(c, pickups, "Prop_Dash", 10, 26, 0, 6);
                // Uses the platform's x and lifts the figure 5.375 units above the platform's
                // position.
                FigurePoser.Draw(c, skin, ScreenX(-17), ScreenY(-6 + 1.5f + 3.875f), PixelsPerUnit, FigurePoser.Wave);
                Overlay(c, ui, icons);
            });
        }
        finally
        {
            foreach (var a in parts) a.Dispose();
        }
    }

    private static float ScreenX(float x) => Width / 2f + x * PixelsPerUnit;

    /// <summary>
    /// Flips the axis, since canvas y grows downwards: world -6 becomes 640 + 16 × 12.8 = 844.8.
    /// </summary>
    private static float ScreenY(float y) => Height / 2f - (y - CameraY) * PixelsPerUnit;

    private static void World(SKCanvas c, AtlasImage atlas, string name, float x, float y, float degrees = 0, float scale = 1)
    {
        // First throws if the atlas has no sprite of that name.
        var s = atlas.Sprites.First(p => p.Spec.Name == name).Spec;
        // Converts atlas pixels to screen pixels. At 25 px per unit the factor is 0.512, so a 200
        // px block is 102.4 px wide, which is 8 units.
        float k = PixelsPerUnit / atlas.PixelsPerUnit * scale;
        using var bmp = atlas.Cut(name);
        c.Save();
        // Moving, then rotating, then scaling puts the sprite's pivot at the origin, so it turns
        // about its world position. The angle is negated because Skia turns clockwise for positive
        // degrees.
        c.Translate(ScreenX(x), ScreenY(y));
        c.RotateDegrees(-degrees);
        c.Scale(k);
        // PivotY is measured from the bottom of the sprite, while bitmaps are drawn from the top,
        // hence 1 - PivotY.
        c.DrawBitmap(bmp, -s.PivotX * s.Width, -(1 - s.PivotY) * s.Height, new SKPaint { IsAntialias = true });
        c.Restore();
    }

    private static void Overlay(SKCanvas c, AtlasImage ui, AtlasImage icons)
    {
        // Two thirds, from reference canvas to picture.
        const float k = Width / 1080f;
        Ui(c, ui, "coin_bar", 40, 50, 300, 80, k);
        Ui(c, icons, "icon_coin", 30, 40, 100, 100, k);
        Ui(c, ui, "progress_bg", 300, 190, 480, 44, k);
        // Fills 300 of the bar's 480 px; the plane, 80 wide at 560, is centred on the fill's end
        // at 600.
        Ui(c, ui, "progress_fill", 300, 190, 300, 44, k);
        Ui(c, ui, "progress_plane", 560, 150, 80, 80, k);
        Ui(c, ui, "level_badge", 200, 160, 110, 110, k);
        Ui(c, ui, "level_badge", 790, 160, 110, 110, k);
        Ui(c, icons, "icon_menu", 940, 40, 110, 110, k);
        Ui(c, icons, "icon_skins", 60, 1740, 130, 130, k);
        Ui(c, icons, "icon_supply", 220, 1740, 130, 130, k);
        Ui(c, icons, "icon_magnet", 890, 1740, 130, 130, k);
        Ui(c, icons, "Prop_Dash", 940, 300, 110, 110, k);
    }

    private static void Ui(SKCanvas c, AtlasImage atlas, string name, float x, float y, float w, float h, float k)
    {
        using var bmp = atlas.Cut(name);
        var spec = atlas.Sprites.First(p => p.Spec.Name == name).Spec;
        var dest = new SKRect(x * k, y * k, (x + w) * k, (y + h) * k);
        using var paint = new SKPaint { IsAntialias = true };
        // The left border alone decides: above zero the sprite is sliced, otherwise it is
        // stretched whole.
        if (spec.Border[0] > 0) NineSlice(c, bmp, spec.Border, dest, k, paint);
        else c.DrawBitmap(bmp, dest, paint);
    }

    private static void NineSlice(SKCanvas c, SKBitmap bmp, int[] border, SKRect dest, float k, SKPaint paint)
    {
        // Border order is left, bottom, right, top, so the upper cut uses index 3 and the lower
        // one index 1.
        float[] sx = [0, border[0], bmp.Width - border[2], bmp.Width];
        float[] sy = [0, border[3], bmp.Height - border[1], bmp.Height];
        // Borders scale only by k, so a 30 px border becomes 20 px whatever the target size, and
        // the middle slices absorb the stretch. The target must be larger than its two scaled
        // borders in each direction.
        float[] dx = [dest.Left, dest.Left + border[0] * k, dest.Right - border[2] * k, dest.Right];
        float[] dy = [dest.Top, dest.Top + border[3] * k, dest.Bottom - border[1] * k, dest.Bottom];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
                c.DrawBitmap(bmp, new SKRect(sx[i], sy[j], sx[i + 1], sy[j + 1]), new SKRect(dx[i], dy[j], dx[i + 1], dy[j + 1]), paint);
    }
}
