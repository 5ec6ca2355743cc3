using System.Text.Json.Serialization;

namespace Fling.Engine.Resources.Loaders;

/// <summary>One sprite of an .atlas file: x and y from the picture's top-left, the pivot from the sprite's bottom-left.</summary>
internal sealed class AtlasSpriteEntry
{
    [JsonPropertyName("name")] public required string Name { get; set; }

    [JsonPropertyName("x")] public required int X { get; set; }

    [JsonPropertyName("y")] public required int Y { get; set; }

    [JsonPropertyName("w")] public required int W { get; set; }

    [JsonPropertyName("h")] public required int H { get; set; }

    [JsonPropertyName("pivotX")] public float PivotX { get; set; } = 0.5f;

    [JsonPropertyName("pivotY")] public float PivotY { get; set; } = 0.5f;

    /// <summary>Left, bottom, right, top in pixels.</summary>
    [JsonPropertyName("border")] public int[]? Border { get; set; }
}
