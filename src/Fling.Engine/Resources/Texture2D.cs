namespace Fling.Engine.Resources;

/// <summary>
/// A decoded picture: RGBA bytes, 4 per pixel, rows from the top. A drawing backend keeps its GPU copy in
/// <see cref="NativeHandle"/> and uploads again when <see cref="Version"/> changes.
/// </summary>
public sealed class Texture2D : EngineObject
{
    public Texture2D(string name, int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        if (pixels.Length != width * height * 4) throw new ArgumentException("pixels must hold 4 bytes per pixel", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>The backend's object for this texture (e.g. its GPU texture); the engine never reads it.</summary>
    public object? NativeHandle { get; set; }

    /// <summary>Raised by <see cref="MarkChanged"/> so a backend knows its copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>Call after changing <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;

    /// <summary>The colour of one pixel, (0, 0) being the top-left corner.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }
}
