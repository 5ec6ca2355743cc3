using SkiaSharp;

namespace Fling.AssetGen.Tests;

/// <summary>
/// The game blends with straight alpha and filters bilinearly, so a transparent pixel beside a drawing must carry
/// the drawing's colour: a black one shows as a grey ring around sprites and along the hills.
/// </summary>
public class TransparentEdgeTests
{
    [Theory]
    [InlineData("Atlas/UI.png")]
    [InlineData("Atlas/Icons.png")]
    [InlineData("Atlas/Devices.png")]
    [InlineData("Background/Theme_1_far.png")]
    [InlineData("Background/Theme_4_near.png")]
    public void Transparent_pixels_beside_a_drawing_carry_a_neighbours_colour(string picture)
    {
        var (rgba, width, height) = Straight(Path.Combine(GeneratorDeterminismTests.RepoRoot(), "resources", picture));
        int edges = 0;
        var wrong = new List<string>();
        for (int y = 1; y < height - 1; y++)
            for (int x = 1; x < width - 1; x++)
            {
                if (Alpha(rgba, width, x, y) != 0 || !BesideOpaque(rgba, width, x, y)) continue;
                edges++;
                if (!MatchesADrawnNeighbour(rgba, width, x, y) && wrong.Count < 5) wrong.Add($"({x}, {y})");
            }

        Assert.True(edges > 0, $"{picture} has no transparent edge to check");
        Assert.True(wrong.Count == 0, $"{picture}: transparent edge pixels with a colour of their own at {string.Join(", ", wrong)}");
    }

    private static (byte[] Rgba, int Width, int Height) Straight(string file)
    {
        using var codec = SKCodec.Create(file);
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(info, out byte[] rgba));
        return (rgba, info.Width, info.Height);
    }

    private static int Alpha(byte[] rgba, int width, int x, int y) => rgba[(y * width + x) * 4 + 3];

    /// <summary>Next to a pixel at least half opaque, whose colour the filter visibly pulls in.</summary>
    private static bool BesideOpaque(byte[] rgba, int width, int x, int y) =>
        Math.Max(Math.Max(Alpha(rgba, width, x - 1, y), Alpha(rgba, width, x + 1, y)),
            Math.Max(Alpha(rgba, width, x, y - 1), Alpha(rgba, width, x, y + 1))) >= 128;

    private static bool MatchesADrawnNeighbour(byte[] rgba, int width, int x, int y)
    {
        int at = (y * width + x) * 4;
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
            {
                int n = ((y + dy) * width + x + dx) * 4;
                if (rgba[n + 3] > 0 && rgba.AsSpan(n, 3).SequenceEqual(rgba.AsSpan(at, 3))) return true;
            }
        return false;
    }
}
