namespace Fling.Engine.Resources;

/// <summary>
/// A decoded picture: RGBA bytes, 4 per pixel, rows from the top. A drawing backend keeps its GPU copy in
/// <see cref="NativeHandle"/>. A picture read from a file may drop its decoded pixels once the backend holds them
/// (<see cref="ReleasePixels"/>); they are decoded again from the file if anything asks for them later.
/// </summary>
public sealed class Texture2D : EngineObject
{
    private readonly Func<byte[]>? _decodeAgain;
    private byte[]? _pixels;

    public Texture2D(string name, int width, int height, byte[] pixels)
        : this(name, width, height, pixels, null)
    {
    }

    /// <param name="decodeAgain">Gives the same pixels again after <see cref="ReleasePixels"/>.</param>
    public Texture2D(string name, int width, int height, byte[] pixels, Func<byte[]>? decodeAgain)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        Name = name;
        Width = width;
        Height = height;
        _pixels = Checked(pixels);
        _decodeAgain = decodeAgain;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels => _pixels ??= Checked(_decodeAgain!());

    /// <summary>True while the decoded pixels are in memory.</summary>
    public bool HasPixels => _pixels is not null;

    /// <summary>The backend's object for this texture (e.g. its GPU texture); the engine never reads it.</summary>
    public object? NativeHandle { get; set; }

    /// <summary>Drops the decoded pixels if they can be decoded again; pictures made in code keep theirs.</summary>
    /// <returns>True when pixels were dropped.</returns>
    public bool ReleasePixels()
    {
        if (_decodeAgain is null || _pixels is null) return false;
        _pixels = null;
        return true;
    }

    /// <summary>The colour of one pixel, (0, 0) being the top-left corner.</summary>
    public Color GetPixel(int x, int y)
    {
        var pixels = Pixels;
        var i = (y * Width + x) * 4;
        return new Color(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f, pixels[i + 3] / 255f);
    }

    private byte[] Checked(byte[] pixels) => pixels.Length == Width * Height * 4 ? pixels
        : throw new ArgumentException("pixels must hold 4 bytes per pixel", nameof(pixels));
}
