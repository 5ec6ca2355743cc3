using Fling.Engine.Resources;
using StbImageSharp;

namespace Fling.Client.Ads;

/// <summary>Decodes a downloaded picture (PNG, JPEG, BMP, GIF, TGA) into an RGBA texture.</summary>
public static class WebPicture
{
    /// <summary>The picture, or null with the reason in <paramref name="error"/> when the bytes are not one.</summary>
    public static Texture2D? Decode(string name, byte[] bytes, out string error)
    {
        error = "";
        if (bytes.Length == 0)
        {
            error = "the download is empty";
            return null;
        }
        try
        {
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            return new Texture2D(name, image.Width, image.Height, image.Data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error = "the download is not a picture: " + e.Message;
            return null;
        }
    }
}
