/*
 * Loads the pictures, sizes a grid to the tallest one after scaling, draws them row by row and
 * saves the sheet. Write owns the loaded bitmaps and disposes them in its finally block, after the
 * drawing that needs them.
 */
using SkiaSharp;

namespace Fling.ContactSheet;

/// <summary>Pictures tiled in rows, each scaled to a common cell width with its label under it.</summary>
public static class Sheet
{
    private const int Margin = 16, LabelHeight = 40;
    private static readonly SKColor Backdrop = new(0x22, 0x26, 0x30);

    public static void Write(string output, int columns, int cellWidth, IReadOnlyList<Tile> tiles)
    {
        if (columns <= 0 || cellWidth <= 0 || tiles.Count == 0) throw new ArgumentException("a sheet needs a column, a cell width and a picture");
        var pictures = tiles.Select(t => Pictures.Load(t.File)).ToList();
        try
        {
            // Rounded up so that the tallest picture stays clear of its label: 300x401 at cell
            // width 150 scales to 200.5, giving 201.
            int cellHeight = pictures.Max(p => (int)Math.Ceiling(p.Height * (double)cellWidth / p.Width));
            // Counts a part-filled last row: 7 tiles in 3 columns give (7 + 2) / 3 = 3 rows.
            int rows = (tiles.Count + columns - 1) / columns;
            using var sheet = new SKBitmap(Margin + columns * (cellWidth + Margin), Margin + rows * (cellHeight + LabelHeight + Margin));
            using (var canvas = new SKCanvas(sheet))
            {
                canvas.Clear(Backdrop);
                for (int i = 0; i < tiles.Count; i++)
                {
                    // Remainder and quotient give column and row: with 3 columns, index 4 lands in
                    // column 1, row 1.
                    float left = Margin + i % columns * (cellWidth + Margin), top = Margin + i / columns * (cellHeight + LabelHeight + Margin);
                    Draw(canvas, pictures[i], tiles[i].Label, left, top, cellWidth, cellHeight);
                }
            }
            Pictures.Save(sheet, output);
        }
        finally
        {
            foreach (var picture in pictures) picture.Dispose();
        }
    }

    private static void Draw(SKCanvas canvas, SKBitmap picture, string label, float left, float top, int cellWidth, int cellHeight)
    {
        float height = picture.Height * (float)cellWidth / picture.Width;
        using var image = SKImage.FromBitmap(picture);
        canvas.DrawImage(image, SKRect.Create(left, top, cellWidth, height), new SKSamplingOptions(SKCubicResampler.Mitchell));
        using var font = new SKFont(LabelFace(), 24);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        // Placed from the shared cell height, not the picture's own, so labels in a row line up.
        canvas.DrawText(label, left + cellWidth / 2f, top + cellHeight + 30, SKTextAlign.Center, font, ink);
    }

    private static SKTypeface LabelFace()
    {
        const string dejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        return File.Exists(dejaVu) ? SKTypeface.FromFile(dejaVu) : SKTypeface.Default;
    }
}
