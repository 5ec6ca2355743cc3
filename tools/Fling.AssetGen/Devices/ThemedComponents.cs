/*
 * Paints six kinds of device sprite in theme colours, with Skia calls and fixed proportions. Specs
 * sizes the sprites and wraps Paint in one deferred drawing callback per theme, so no pixels are
 * produced until a caller runs a spec's Draw on a canvas. Paint insets the drawing area and hands
 * it to Block, Pillar, SpinBar or Wheel. These work back to front: flat fill, clipped pattern,
 * shading, outline, then any caps or hub on top. No state is kept between calls.
 */
using Fling.AssetGen.Atlas;
using Fling.AssetGen.Drawing;
using Fling.AssetGen.Palette;
using SkiaSharp;

namespace Fling.AssetGen.Devices;

/// <summary>
/// The theme-swapped device sprites: "component_1" … "component_3" are three looks of the same
/// 8 × 2 unit block (a device shows one of them at random), "component_4" a 2 × 10 pillar,
/// "component_5" a 12 × 1.5 spin bar, "component_6" a wheel 6 units across. Each atlas holds one
/// sprite per theme, named by the theme number.
/// </summary>
public static class ThemedComponents
{
    /// <summary>Pixels per world unit of the component atlases.</summary>
    public const float PixelsPerUnit = 25;

    /// <summary>
    /// Outline width in pixels, also used as the inset from the sprite edge. A stroke is centred on
    /// its path, so 1.75 px falls outside the shape and another 1.75 px is left for the outline's
    /// blur before the bitmap ends.
    /// </summary>
    private const float Line = 3.5f;

    /// <summary>Sprite size in pixels for component k (1..6).</summary>
    public static (int W, int H) Size(int k) => k switch
    {
        <= 3 => (200, 50),
        4 => (50, 250),
        5 => (300, 38),
        _ => (150, 150),
    };

    /// <summary>The sprites of atlas "component_k" for every theme.</summary>
    public static IReadOnlyList<SpriteSpec> Specs(int k)
    {
        // Sizes are world units times PixelsPerUnit, in whole pixels: the 12 × 1.5 bar gives 300 ×
        // 37.5, held as 300 × 38.
        var (w, h) = Size(k);
        // ToList creates the specs now but paints nothing. Their order follows Themes.All, and
        // ContactSheet relies on it when it picks a spec by theme number minus one.
        return Themes.All.Select(t => new SpriteSpec(t.Number.ToString(), w, h, c => Paint(c, k, t, w, h))).ToList();
    }

    private static void Paint(SKCanvas c, int k, Theme t, int w, int h)
    {
        var r = new SKRect(Line, Line, w - Line, h - Line);
        switch (k)
        {
            case 1: Block(c, r, t, BlockLook.Topped); break;
            case 2: Block(c, r, t, BlockLook.Striped); break;
            case 3: Block(c, r, t, BlockLook.Tiled); break;
            case 4: Pillar(c, r, t); break;
            case 5: SpinBar(c, r, t); break;
            default: Wheel(c, r, t); break;
        }
    }

    /// <summary>
    /// Selects the body colour, the pattern and the depth of the top layer in Block; the silhouette
    /// is the same for the three looks.
    /// </summary>
    private enum BlockLook { Topped, Striped, Tiled }

    private static void Block(SKCanvas c, SKRect r, Theme t, BlockLook look)
    {
        // A 200 × 50 sprite leaves a 193 × 43 block after the inset, so the corner radius is about
        // 15 px.
        using var block = Paths.RoundRect(r, r.Height * 0.35f);
        SKColor body = look == BlockLook.Striped ? t.Accent1 : t.Ground;
        using (var p = Painter.Fill(body)) c.DrawPath(block, p);
        Painter.Pattern(c, block, (cv, b) =>
        {
            switch (look)
            {
                case BlockLook.Striped:
                    // Slanted stripes repeat every 1.1 block heights and lean right by 0.55. The
                    // loop starts one height left of the block because the first stripe's top
                    // still reaches past the left edge; starting at the edge would leave that
                    // corner bare.
                    using (var stripe = Painter.Fill(Colors.Lighten(t.Accent2, 0.15f)))
                        for (float x = b.Left - b.Height; x < b.Right; x += b.Height * 1.1f)
                            cv.DrawPath(Paths.Polygon(new(x, b.Bottom), new(x + b.Height * 0.5f, b.Bottom), new(x + b.Height * 1.05f, b.Top), new(x + b.Height * 0.55f, b.Top)), stripe);
                    break;
                case BlockLook.Tiled:
                    using (var joint = Painter.Stroke(Colors.Darken(body, 0.18f), 2.5f))
                    {
                        // Two rows of tiles, each tile twice as wide as its row is high. Lower
                        // joints are shifted by one row height, half a tile, which gives a brick
                        // bond: with a height of 43 the upper joints sit at 21.5, 64.5 and the
                        // lower ones at 43, 86.
                        float row = b.Height / 2;
                        cv.DrawLine(b.Left, b.MidY, b.Right, b.MidY, joint);
                        for (float x = b.Left + row; x < b.Right; x += row * 2)
                        {
                            cv.DrawLine(x, b.Top, x, b.MidY, joint);
                            cv.DrawLine(x + row, b.MidY, x + row, b.Bottom, joint);
                        }
                    }
                    break;
                default:
                    using (var pebble = Painter.Fill(Colors.Lighten(body, 0.18f)))
                        for (int i = 0; i < 6; i++) cv.DrawOval(new SKRect(b.Left + 14 + i * 31, b.MidY + 4 + (i % 2) * 6, b.Left + 24 + i * 31, b.MidY + 10 + (i % 2) * 6), pebble);
                    break;
            }
            // The layer goes over the pattern but stays inside the clip, which trims its square
            // overhang to the rounded corners. Shade and outline come afterwards so that they
            // cover it too.
            Topping(cv, b, t, look == BlockLook.Topped ? 0.42f : 0.26f);
        });
        Painter.Shade(c, block);
        Painter.Outline(c, block, Colors.Outline(body), Line);
    }

    /// <summary>The theme's top layer: grass, icing, sand, snow, foam or leaves.</summary>
    private static void Topping(SKCanvas c, SKRect b, Theme t, float share)
    {
        float depth = b.Height * share;
        using var path = new SKPath();
        path.MoveTo(b.Left - 2, b.Top - 2);
        path.LineTo(b.Right + 2, b.Top - 2);
        path.LineTo(b.Right + 2, b.Top + depth);
        // One bump per 14 px or so; a width of 193 gives 13. The width must be at least 14, since
        // bumps is the divisor below.
        int bumps = (int)(b.Width / 14);
        // Runs from right to left because the path has just come down the right side; counting
        // upwards would make the outline cross itself.
        for (int i = bumps; i >= 0; i--)
        {
            float x = b.Left + i * b.Width / bumps;
            // Offset of the lower edge at this point. Candy drips at every third point, so a depth
            // of 18 reaches about 34 there, while the other decors alternate between shallow
            // bumps.
            float dip = t.Decor switch
            {
                ThemeDecor.Candy => i % 3 == 0 ? depth * 0.9f : 0,
                ThemeDecor.Meadow or ThemeDecor.Autumn => i % 2 == 0 ? depth * 0.35f : -depth * 0.05f,
                _ => (i % 2 == 0 ? 0.25f : 0) * depth,
            };
            path.LineTo(x, b.Top + depth + dip);
        }
        path.Close();
        using var p = Painter.Fill(t.GroundTop);
        c.DrawPath(path, p);
        if (t.Decor == ThemeDecor.Candy)
        {
            SKColor[] sprinkles = [t.Accent1, t.Accent2, t.Accent3];
            for (int i = 0; i < 9; i++)
            {
                using var sp = Painter.Stroke(sprinkles[i % 3], 2.5f);
                float x = b.Left + 10 + i * b.Width / 9.5f, y = b.Top + depth * 0.45f;
                c.DrawLine(x, y, x + 4, y + (i % 2 == 0 ? 3 : -3), sp);
            }
        }
    }

    private static void Pillar(SKCanvas c, SKRect r, Theme t)
    {
        // The shaft is 4 px narrower on each side than the caps, so the caps project beyond it.
        using var shaft = Paths.RoundRect(new SKRect(r.Left + 4, r.Top, r.Right - 4, r.Bottom), 8);
        using (var p = Painter.Fill(t.HillNear)) c.DrawPath(shaft, p);
        Painter.Pattern(c, shaft, (cv, b) =>
        {
            using var groove = Painter.Fill(Colors.Lighten(t.HillNear, 0.25f));
            for (float x = b.Left + 8; x < b.Right - 4; x += 11) cv.DrawRect(x, b.Top, 4, b.Height, groove);
        });
        Painter.Shade(c, shaft);
        Painter.Outline(c, shaft, Colors.Outline(t.HillNear), Line);
        // Caps are drawn last to hide the shaft's rounded ends and its outline there. A pure white
        // ground top is replaced by Accent3 for them.
        foreach (float y in new[] { r.Top, r.Bottom - 18 })
        {
            using var cap = Paths.RoundRect(new SKRect(r.Left, y, r.Right, y + 18), 6);
            Painter.Shape(c, cap, t.GroundTop == SKColors.White ? t.Accent3 : t.GroundTop, Line);
        }
    }

    private static void SpinBar(SKCanvas c, SKRect r, Theme t)
    {
        using var bar = Paths.Capsule(r);
        using (var p = Painter.Fill(t.Accent2)) c.DrawPath(bar, p);
        Painter.Pattern(c, bar, (cv, b) =>
        {
            using var band = Painter.Fill(Colors.Lighten(t.Accent2, 0.35f));
            for (float x = b.Left + 20; x < b.Right - 10; x += 36) cv.DrawRect(x, b.Top, 12, b.Height, band);
        });
        Painter.Shade(c, bar);
        Painter.Outline(c, bar, Colors.Outline(t.Accent2), Line);
        // The hub radius is about 13 px in a bar 31 px high, so its outline still fits within the
        // bar.
        using var hub = Paths.Circle(r.MidX, r.MidY, r.Height * 0.42f);
        Painter.Shape(c, hub, t.Metal, Line);
    }

    private static void Wheel(SKCanvas c, SKRect r, Theme t)
    {
        float cx = r.MidX, cy = r.MidY, rad = r.Width / 2;
        using var disc = Paths.Circle(cx, cy, rad);
        using (var p = Painter.Fill(t.Accent3)) c.DrawPath(disc, p);
        // Spokes stop at 0.78 of the radius, exactly where the rim's inner edge lies: the rim is
        // centred on 0.86 and is 0.16 wide. The rim must follow the spokes to cover their round
        // ends, and the hub hides where they cross.
        using (var spoke = Painter.Stroke(Colors.Lighten(t.Accent3, 0.4f), 9))
            for (int i = 0; i < 6; i++)
            {
                double a = i * Math.PI / 3;
                c.DrawLine(cx, cy, cx + rad * 0.78f * (float)Math.Cos(a), cy + rad * 0.78f * (float)Math.Sin(a), spoke);
            }
        using (var rim = Painter.Stroke(t.Accent1, rad * 0.16f)) c.DrawCircle(cx, cy, rad * 0.86f, rim);
        Painter.Shade(c, disc);
        Painter.Outline(c, disc, Colors.Outline(t.Accent3), Line);
        using var hub = Paths.Circle(cx, cy, rad * 0.2f);
        Painter.Shape(c, hub, t.Metal, Line);
    }
}
