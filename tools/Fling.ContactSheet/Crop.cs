/*
 * Checks that the rectangle lies inside the loaded picture, draws it enlarged into a new bitmap
 * and saves that as PNG.
 */
using SkiaSharp;

namespace Fling.ContactSheet;

/// <summary>A rectangle of a picture, enlarged with whole pixels so that edge faults stay visible.</summary>
public static class Crop
{
    public static void Write(string input, int x, int y, int width, int height, int zoom, string output)
    {
        using var source = Pictures.Load(input);
        if (x < 0 || y < 0 || width <= 0 || height <= 0 || zoom <= 0 || x + width > source.Width || y + height > source.Height)
            throw new ArgumentException($"the crop {width}x{height} at ({x}, {y}) does not fit in {input} ({source.Width}x{source.Height})");
        using var crop = new SKBitmap(width * zoom, height * zoom);
        using (var canvas = new SKCanvas(crop))
        {
            using var image = SKImage.FromBitmap(source);
            // Nearest sampling turns each source pixel into a zoom × zoom block without blending:
            // a 10x5 crop at zoom 4 becomes 40x20 pixels.
            canvas.DrawImage(image, SKRect.Create(x, y, width, height), SKRect.Create(0, 0, width * zoom, height * zoom),
                new SKSamplingOptions(SKFilterMode.Nearest));
        }
        Pictures.Save(crop, output);
    }
}
