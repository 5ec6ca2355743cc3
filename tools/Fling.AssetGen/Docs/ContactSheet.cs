/*
 * Lays out a review picture in two stacked sections: a grid of skins, ten to a row, then one strip
 * per theme. Render works out the height from the counts and passes a drawing callback to
 * Png.Render, which calls SkinCell and ThemeRow at running positions. The theme sprites are
 * painted straight from their specs, without building an atlas.
 */
using Fling.AssetGen.Atlas;
using Fling.AssetGen.Backgrounds;
using Fling.AssetGen.Devices;
using Fling.AssetGen.Drawing;
using Fling.AssetGen.Palette;
using Fling.AssetGen.Skins;
using SkiaSharp;

namespace Fling.AssetGen.Docs;

/// <summary>
/// The contact sheet "docs/contact-sheet.png": every skin with its number, then every theme
/// as its background with its six themed device sprites standing on it.
/// </summary>
public sealed class ContactSheet(IReadOnlyList<SkinDesign> designs, BackgroundGenerator backgrounds)
{
    private const int Width = 2200, CellW = 220, CellH = 300, ThemeH = 420;

    private static readonly SKPaint Smooth = new() { IsAntialias = true };

    /// <summary>Renders the sheet to PNG bytes.</summary>
    public byte[] Render()
    {
        // Rounds up to full rows of ten, so 23 designs take 3 rows. The height must agree with the
        // start and step of y below, which leave 50 px under the last theme.
        int rows = (designs.Count + 9) / 10;
        int height = 40 + rows * CellH + 40 + Themes.All.Count * (ThemeH + 30);
        return Png.Render(Width, height, c =>
        {
            c.Clear(Colors.Hex("#FFF8EC"));
            for (int i = 0; i < designs.Count; i++) SkinCell(c, designs[i], 20 + i % 10 * CellW, 20 + i / 10 * CellH);
            float y = 40 + rows * CellH + 20;
            foreach (var theme in Themes.All)
            {
                ThemeRow(c, theme, y);
                y += ThemeH + 30;
            }
        });
    }

    private static void SkinCell(SKCanvas c, SkinDesign d, float x, float y)
    {
        // Shading is turned off to keep the white card flat.
        using (var card = Paths.RoundRect(new SKRect(x + 6, y + 6, x + CellW - 6, y + CellH - 6), 24))
            Painter.Shape(c, card, Colors.Hex("#FFFFFF"), 3, false);
        FigurePoser.Draw(c, d, x + CellW / 2f, y + CellH * 0.5f, 32, FigurePoser.Wave);
        DigitFont.Draw(c, d.Number, x + 18, y + 18, 5, Colors.Hex("#8A8FA8"));
    }

    private void ThemeRow(SKCanvas c, Theme t, float y)
    {
        float scale = ThemeH / (float)BackgroundGenerator.Height;
        c.Save();
        // The last background copy usually overshoots, so the clip cuts it at the right margin;
        // Restore lifts the clip before the number is drawn.
        c.ClipRect(new SKRect(20, y, Width - 20, y + ThemeH));
        using (var tile = backgrounds.RenderFull(t))
            for (float x = 20; x < Width; x += BackgroundGenerator.Width * scale)
                c.DrawBitmap(tile, new SKRect(x, y, x + BackgroundGenerator.Width * scale, y + ThemeH), Smooth);
        c.Restore();
        DigitFont.Draw(c, t.Number, 40, y + 20, 10, Ink.Dark);
        float gx = 140;
        for (int k = 1; k <= 6; k++)
        {
            // Picking by number minus one needs Themes.All to be in number order starting at 1.
            var spec = ThemedComponents.Specs(k)[t.Number - 1];
            float top = y + ThemeH * 0.78f - spec.Height;
            c.Save();
            // A spec paints from the origin, so the canvas is moved instead.
            c.Translate(gx, top);
            spec.Draw(c);
            c.Restore();
            gx += spec.Width + 60;
        }
        // Steps of seven vary the skin between themes and the remainder wraps the index; with 10
        // designs, themes 1, 2 and 3 get 7, 4 and 1. The list must not be empty.
        FigurePoser.Draw(c, designs[(t.Number * 7) % designs.Count], gx + 60, y + ThemeH * 0.55f, 30, FigurePoser.Wave);
    }
}
