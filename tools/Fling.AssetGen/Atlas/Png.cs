using SkiaSharp;

namespace Fling.AssetGen.Atlas;

/// <summary>PNG encoding with the strongest compression, and blank canvases to paint on.</summary>
public static class Png
{
    /// <summary>A transparent premultiplied RGBA bitmap.</summary>
    public static SKBitmap NewBitmap(int width, int height)
    {
        var bmp = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bmp.Erase(SKColors.Transparent);
        return bmp;
    }

    /// <summary>Encodes a bitmap to PNG bytes.</summary>
    public static byte[] Encode(SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels() ?? throw new InvalidOperationException("Bitmap has no pixels");
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException("PNG encoding failed");
        return data.ToArray();
    }

    /// <summary>Paints a picture of the given size and encodes it.</summary>
    public static byte[] Render(int width, int height, Action<SKCanvas> draw)
    {
        using var bmp = NewBitmap(width, height);
        using (var canvas = new SKCanvas(bmp)) draw(canvas);
        return Encode(bmp);
    }
}
