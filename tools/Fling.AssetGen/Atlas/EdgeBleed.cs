namespace Fling.AssetGen.Atlas;

/// <summary>
/// Gives fully transparent pixels next to a drawing the colour of their most opaque neighbour, keeping them
/// transparent. The game draws with straight alpha and bilinear filtering, so a transparent pixel's colour is
/// pulled into every edge it borders: left black, it rings every sprite and hill with a grey line.
/// </summary>
public static class EdgeBleed
{
    /// <summary>How far (in pixels) colour spreads out from a drawing: the filter reaches one pixel, sprites sit two apart.</summary>
    public const int Reach = 2;

    /// <summary>Bleeds colour into the transparent pixels of straight-alpha RGBA rows.</summary>
    public static void Apply(Span<byte> rgba, int width, int height)
    {
        var coloured = new bool[width * height];
        for (int i = 0; i < coloured.Length; i++) coloured[i] = rgba[i * 4 + 3] > 0;
        for (int pass = 0; pass < Reach; pass++)
        {
            var source = rgba.ToArray();
            var wasColoured = (bool[])coloured.Clone();
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                    if (!wasColoured[y * width + x] && BestNeighbour(source, wasColoured, width, height, x, y) is int from)
                    {
                        int to = (y * width + x) * 4;
                        source.AsSpan(from * 4, 3).CopyTo(rgba.Slice(to, 3));
                        coloured[y * width + x] = true;
                    }
        }
    }

    /// <summary>The most opaque coloured pixel of the eight around (x, y); a bled one (alpha 0) only when none is drawn.</summary>
    private static int? BestNeighbour(byte[] rgba, bool[] coloured, int width, int height, int x, int y)
    {
        int? best = null;
        int bestAlpha = -1;
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if ((dx | dy) == 0 || nx < 0 || ny < 0 || nx >= width || ny >= height) continue;
                int n = ny * width + nx;
                if (coloured[n] && rgba[n * 4 + 3] > bestAlpha) (best, bestAlpha) = (n, rgba[n * 4 + 3]);
            }
        return best;
    }
}
