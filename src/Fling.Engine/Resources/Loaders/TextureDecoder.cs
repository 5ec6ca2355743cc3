using StbImageSharp;

namespace Fling.Engine.Resources.Loaders;

/// <summary>Decodes a picture file into RGBA pixels without any graphics device.</summary>
internal static class TextureDecoder
{
    private static readonly byte[] PngSignature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    /// <summary>The decoded picture; it keeps the file's bytes to decode them again after its pixels are released.</summary>
    public static Texture2D Decode(ResourceFile file)
    {
        var bytes = file.Bytes;
        if (!bytes.AsSpan().StartsWith(PngSignature)) throw new ResourceFormatException("not a PNG file");
        ImageResult image;
        try
        {
            image = DecodePixels(bytes);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new ResourceFormatException($"damaged PNG: {e.Message}");
        }
        return new Texture2D(file.Name, image.Width, image.Height, image.Data, () => DecodePixels(bytes).Data);
    }

    private static ImageResult DecodePixels(byte[] bytes) => ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
}
