using System.Numerics;
using Fling.Engine.Resources;

namespace Fling.Engine.UI;

/// <summary>Texture coordinates of a sprite's rectangle (u right, v down from the texture's top-left).</summary>
internal static class SpriteUv
{
    /// <summary>Uv of the sprite's lower-left and upper-right corners; the whole texture without a sprite.</summary>
    public static (Vector2 LowerLeft, Vector2 UpperRight) Outer(Sprite? sprite)
    {
        if (sprite is null) return (new Vector2(0, 1), new Vector2(1, 0));
        var rect = sprite.Rect;
        return (At(sprite, rect.X, rect.Y + rect.Height), At(sprite, rect.X + rect.Width, rect.Y));
    }

    /// <summary>Uv of the sprite's inner corners, inside its 9-slice border.</summary>
    public static (Vector2 LowerLeft, Vector2 UpperRight) Inner(Sprite sprite)
    {
        var rect = sprite.Rect;
        var border = sprite.Border;
        return (At(sprite, rect.X + border.Left, rect.Y + rect.Height - border.Bottom),
            At(sprite, rect.X + rect.Width - border.Right, rect.Y + border.Top));
    }

    /// <summary>Uv of a point by linear mapping from <paramref name="area"/> onto the uv corners.</summary>
    public static Vector2 Map(Vector2 point, Rendering.Rect area, Vector2 uvLowerLeft, Vector2 uvUpperRight)
    {
        var t = new Vector2(
            area.Width == 0 ? 0 : (point.X - area.X) / area.Width,
            area.Height == 0 ? 0 : (point.Y - area.Y) / area.Height);
        return uvLowerLeft + t * (uvUpperRight - uvLowerLeft);
    }

    private static Vector2 At(Sprite sprite, float pixelX, float pixelY) =>
        new(pixelX / sprite.Texture.Width, pixelY / sprite.Texture.Height);
}
