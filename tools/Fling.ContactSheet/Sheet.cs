using SkiaSharp;

namespace Fling.ContactSheet;

/// <summary>Pictures tiled in rows, each shrunk to a common cell width with its label under it.</summary>
public static class Sheet
{
    private const int CellWidth = 480, Margin = 16, LabelHeight = 40;
    private static readonly SKColor Backdrop = new(0x22, 0x26, 0x30);

    public static void Write(string output, int columns, IReadOnlyList<Tile> tiles)
    {
        if (columns <= 0 || tiles.Count == 0) throw new ArgumentException("a sheet needs at least one column and one picture");
        var pictures = tiles.Select(t => Pictures.Load(t.File)).ToList();
        try
        {
            int cellHeight = pictures.Max(p => (int)Math.Ceiling(p.Height * (double)CellWidth / p.Width));
            int rows = (tiles.Count + columns - 1) / columns;
            using var sheet = new SKBitmap(Margin + columns * (CellWidth + Margin), Margin + rows * (cellHeight + LabelHeight + Margin));
            using (var canvas = new SKCanvas(sheet))
            {
                canvas.Clear(Backdrop);
                for (int i = 0; i < tiles.Count; i++)
                {
                    float left = Margin + i % columns * (CellWidth + Margin), top = Margin + i / columns * (cellHeight + LabelHeight + Margin);
                    Draw(canvas, pictures[i], tiles[i].Label, left, top, cellHeight);
                }
            }
            Pictures.Save(sheet, output);
        }
        finally
        {
            foreach (var picture in pictures) picture.Dispose();
        }
    }

    private static void Draw(SKCanvas canvas, SKBitmap picture, string label, float left, float top, int cellHeight)
    {
        float height = picture.Height * (float)CellWidth / picture.Width;
        using var image = SKImage.FromBitmap(picture);
        canvas.DrawImage(image, SKRect.Create(left, top, CellWidth, height), new SKSamplingOptions(SKCubicResampler.Mitchell));
        using var font = new SKFont(LabelFace(), 24);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawText(label, left + CellWidth / 2f, top + cellHeight + 30, SKTextAlign.Center, font, ink);
    }

    private static SKTypeface LabelFace()
    {
        const string dejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        return File.Exists(dejaVu) ? SKTypeface.FromFile(dejaVu) : SKTypeface.Default;
    }
}
