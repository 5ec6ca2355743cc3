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

    /// <summary>Encodes a bitmap to straight-alpha PNG bytes, with edge colours bled into the transparent pixels.</summary>
    public static byte[] Encode(SKBitmap bitmap)
    {
        using var straight = new SKBitmap(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var pixmap = straight.PeekPixels() ?? throw new InvalidOperationException("Bitmap has no pixels");
        using (var painted = bitmap.PeekPixels())
            if (painted is null || !painted.ReadPixels(pixmap)) throw new InvalidOperationException("Bitmap cannot be converted to straight alpha");
        EdgeBleed.Apply(straight.GetPixelSpan(), straight.Width, straight.Height);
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
