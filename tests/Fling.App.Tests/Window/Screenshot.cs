using StbImageSharp;

namespace Fling.App.Tests.Window;

/// <summary>A decoded screenshot with pixel lookups by window coordinates (top-left origin).</summary>
internal sealed class Screenshot
{
    private readonly ImageResult _image;

    public Screenshot(string path) => _image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);

    public int Width => _image.Width;

    public int Height => _image.Height;

    public (byte R, byte G, byte B) At(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (_image.Data[i], _image.Data[i + 1], _image.Data[i + 2]);
    }

    /// <summary>Pixels whose alpha is below full: the window behind them would show through.</summary>
    public int TranslucentPixels()
    {
        var count = 0;
        for (var i = 3; i < _image.Data.Length; i += 4)
        {
            if (_image.Data[i] != 255) count++;
        }
        return count;
    }

    /// <summary>How many different colours appear on a coarse grid over the picture.</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < Height; y += 4)
        {
            for (var x = 0; x < Width; x += 4) seen.Add(At(x, y));
        }
        return seen.Count;
    }

    public static bool Near((byte R, byte G, byte B) pixel, Engine.Color expected, int tolerance = 12) =>
        Math.Abs(pixel.R - expected.R * 255) <= tolerance && Math.Abs(pixel.G - expected.G * 255) <= tolerance
        && Math.Abs(pixel.B - expected.B * 255) <= tolerance;
}
