namespace Fling.Engine.Resources;

/// <summary>A rectangle of whole pixels in a texture, measured from its top-left corner.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>True when the rectangle is not empty and lies inside a texture of the given size.</summary>
    public bool FitsIn(int textureWidth, int textureHeight) =>
        Width > 0 && Height > 0 && X >= 0 && Y >= 0 && X + Width <= textureWidth && Y + Height <= textureHeight;
}
