/*
 * Holds the raw values AtlasLoader reads from atlas JSON; properties absent there keep their
 * defaults, and the loader does the range checks.
 */
using System.Text.Json.Serialization;

namespace Fling.Engine.Resources.Loaders;

/// <summary>The JSON of an .atlas file.</summary>
internal sealed class AtlasFile
{
    [JsonPropertyName("texture")] public string? Texture { get; set; }

    [JsonPropertyName("pixelsPerUnit")] public float PixelsPerUnit { get; set; } = Sprite.DefaultPixelsPerUnit;

    [JsonPropertyName("sprites")] public List<AtlasSpriteEntry>? Sprites { get; set; }
}
