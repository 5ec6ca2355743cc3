using System.Text;
using System.Text.Json;
using Fling.AssetGen.Drawing;

namespace Fling.AssetGen.Skins;

/// <summary>
/// The trail colour gradients, one per skin in skin order: from the shirt colour to the hat
/// colour, fading out. Written as "RoleAtlas/TrailGradients.json".
/// </summary>
public static class TrailGradients
{
    /// <summary>The JSON text: {"gradients": [{"colorKeys": [...], "alphaKeys": [...]}, ...]}.</summary>
    public static byte[] ToJson(IReadOnlyList<SkinDesign> designs)
    {
        var doc = new
        {
            gradients = designs.Select(d => new
            {
                colorKeys = new[]
                {
                    new { time = 0.0, color = Colors.ToHex(Colors.Lighten(d.Shirt, 0.1f)) },
                    new { time = 1.0, color = Colors.ToHex(d.HatColor) },
                },
                alphaKeys = new[] { new { time = 0.0, alpha = 1.0 }, new { time = 0.6, alpha = 0.6 }, new { time = 1.0, alpha = 0.0 } },
            }),
        };
        return Encoding.UTF8.GetBytes(JsonSerializer.Serialize(doc, new JsonSerializerOptions { WriteIndented = true, IndentSize = 2 }) + "\n");
    }
}
