/*
 * Loads a bitmap that the caller must dispose, and turns null results from decoding or encoding
 * into exceptions, which the command line reports.
 */
using SkiaSharp;

namespace Fling.ContactSheet;

/// <summary>Reading and writing PNG files.</summary>
public static class Pictures
{
    public static SKBitmap Load(string file) =>
        SKBitmap.Decode(file) ?? throw new IOException($"{file}: not a readable picture");

    public static void Save(SKBitmap bitmap, string file)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100) ?? throw new InvalidOperationException("PNG encoding failed");
        File.WriteAllBytes(file, data.ToArray());
    }
}
