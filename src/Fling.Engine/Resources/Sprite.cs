namespace Fling.Engine.Resources;

/// <summary>
/// A part of a texture drawn as one picture: its pixel rectangle (from the texture's top-left), its pivot
/// (0..1 from the sprite's bottom-left), its scale in pixels per world unit and an optional 9-slice border.
/// </summary>
public sealed class Sprite : EngineObject
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(string name, Texture2D texture, PixelRect rect, float pivotX = 0.5f, float pivotY = 0.5f,
        float pixelsPerUnit = DefaultPixelsPerUnit, SpriteBorder border = default)
    {
        if (!rect.FitsIn(texture.Width, texture.Height)) throw new ArgumentOutOfRangeException(nameof(rect), "the sprite must lie inside its texture");
        if (!(pixelsPerUnit > 0)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "pixels per unit must be positive");
        Name = name;
        Texture = texture;
        Rect = rect;
        PivotX = pivotX;
        PivotY = pivotY;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    /// <summary>A sprite over a whole texture with a centred pivot, as a plain picture loads.</summary>
    public static Sprite WholeTexture(Texture2D texture) =>
        new(texture.Name, texture, new PixelRect(0, 0, texture.Width, texture.Height));

    public Texture2D Texture { get; }

    public PixelRect Rect { get; }

    public float PivotX { get; }

    public float PivotY { get; }

    public float PixelsPerUnit { get; }

    public SpriteBorder Border { get; }

    /// <summary>Width in world units.</summary>
    public float UnitWidth => Rect.Width / PixelsPerUnit;

    /// <summary>Height in world units.</summary>
    public float UnitHeight => Rect.Height / PixelsPerUnit;
}
