using Fling.Engine.Resources;
using QRCoder;

namespace Fling.Client.Ads;

/// <summary>Draws QR codes (ISO/IEC 18004, quiet zone included) into RGBA pictures: dark modules black on white.</summary>
public static class QRCodePicture
{
    /// <summary>Pixels per module of <see cref="Create"/>.</summary>
    public const int DefaultModulePixels = 8;

    /// <summary>A picture of the QR code of <paramref name="text"/>, <paramref name="modulePixels"/> pixels per module.</summary>
    public static Texture2D Create(string text, int modulePixels = DefaultModulePixels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(modulePixels, 1);
        using var data = QRCodeGenerator.GenerateQrCode(text, QRCodeGenerator.ECCLevel.M);
        var modules = data.ModuleMatrix;
        var size = modules.Count * modulePixels;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            var row = modules[y / modulePixels];
            for (var x = 0; x < size; x++)
            {
                var shade = row[x / modulePixels] ? (byte)0 : (byte)255;
                var i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = shade;
                pixels[i + 3] = 255;
            }
        }
        return new Texture2D("QRCode", size, size, pixels);
    }
}
