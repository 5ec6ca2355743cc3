/*
 * Turns atlas JSON into a SpriteAtlas whose sprites all share one texture. Load parses the JSON,
 * opens the picture, takes its texture from the manager's cache or decodes it, then has ToSprite
 * and ToBorder check each entry against the picture. One bad entry fails the whole atlas: the
 * ResourceFormatException reaches the manager's Decode, which logs it.
 */
using System.Text.Json;

namespace Fling.Engine.Resources.Loaders;

/// <summary>Reads an .atlas file and the picture it names (beside it, in the same source).</summary>
internal static class AtlasLoader
{
    public static SpriteAtlas Load(ResourceFile file)
    {
        var atlas = Parse(file);
        // Without a texture name, "Role_1.atlas" uses "Role_1.png" beside it.
        var textureName = string.IsNullOrEmpty(atlas.Texture) ? file.Name + ".png" : atlas.Texture;
        var textureFile = file.OpenSibling(textureName)
            ?? throw new ResourceFormatException($"its picture \"{textureName}\" is missing");
        // The key is the path without extension plus Texture2D, so an ordinary texture load of the
        // same picture shares this object.
        var texture = file.Manager.CachedOrCreate(textureFile.Path, () => TextureDecoder.Decode(textureFile));
        // Written as a negated comparison so that NaN is refused too.
        if (!(atlas.PixelsPerUnit > 0)) throw new ResourceFormatException($"pixelsPerUnit must be positive, not {atlas.PixelsPerUnit}");
        var sprites = (atlas.Sprites ?? new List<AtlasSpriteEntry>()).Select(e => ToSprite(e, texture, atlas.PixelsPerUnit)).ToList();
        return new SpriteAtlas(file.Name, texture, sprites);
    }

    private static AtlasFile Parse(ResourceFile file)
    {
        try
        {
            // The JSON literal null deserializes to null without a JsonException, so it needs its
            // own error.
            return JsonSerializer.Deserialize(file.Bytes, AtlasJsonContext.Default.AtlasFile) ?? throw new ResourceFormatException("the atlas is empty (null)");
        }
        catch (JsonException e)
        {
            throw new ResourceFormatException($"bad atlas JSON: {e.Message}");
        }
    }

    private static Sprite ToSprite(AtlasSpriteEntry entry, Texture2D texture, float pixelsPerUnit)
    {
        var rect = new PixelRect(entry.X, entry.Y, entry.W, entry.H);
        // Checked here so that no sprite can refer to pixels outside the decoded picture.
        if (!rect.FitsIn(texture.Width, texture.Height))
            throw new ResourceFormatException($"sprite \"{entry.Name}\" ({rect}) does not lie inside the {texture.Width}x{texture.Height} picture");
        if (!float.IsFinite(entry.PivotX) || !float.IsFinite(entry.PivotY))
            throw new ResourceFormatException($"sprite \"{entry.Name}\" has a pivot that is not a number");
        return new Sprite(entry.Name, texture, rect, entry.PivotX, entry.PivotY, pixelsPerUnit, ToBorder(entry));
    }

    private static SpriteBorder ToBorder(AtlasSpriteEntry entry)
    {
        if (entry.Border == null) return default;
        if (entry.Border.Length != 4 || entry.Border.Any(b => b < 0))
            throw new ResourceFormatException($"sprite \"{entry.Name}\" needs a border of four non-negative numbers");
        var border = new SpriteBorder(entry.Border[0], entry.Border[1], entry.Border[2], entry.Border[3]);
        // Opposite borders may meet but not overlap: for a width of 10, left 5 and right 5 pass, 6
        // and 5 do not.
        if (border.Left + border.Right > entry.W || border.Bottom + border.Top > entry.H)
            throw new ResourceFormatException($"sprite \"{entry.Name}\" has a border wider than the sprite");
        return border;
    }
}
