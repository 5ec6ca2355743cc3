namespace Fling.AssetGen.Skins;

/// <summary>
/// One body part of the figure in world units: sprite size, pivot (fraction from the sprite's
/// bottom-left), where the pivot sits in the standing pose (origin at the torso's centre, y up),
/// and the joint that ties it to its parent (none for the torso).
/// </summary>
public sealed record FigurePart(
    string Name,
    float Width,
    float Height,
    float PivotX,
    float PivotY,
    float X,
    float Y,
    string? Parent,
    float JointX,
    float JointY)
{
    /// <summary>Sprite width in pixels.</summary>
    public int PixelWidth => (int)MathF.Round(Width * Figure.PixelsPerUnit);

    /// <summary>Sprite height in pixels.</summary>
    public int PixelHeight => (int)MathF.Round(Height * Figure.PixelsPerUnit);

    /// <summary>−1 for parts on the figure's left (screen left, "_1"), +1 for "_2", 0 for the middle.</summary>
    public int Side => Name.EndsWith("_1") ? -1 : Name.EndsWith("_2") ? 1 : 0;
}
