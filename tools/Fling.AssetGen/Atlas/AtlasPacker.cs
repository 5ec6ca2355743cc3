namespace Fling.AssetGen.Atlas;

/// <summary>
/// Shelf packer: tallest sprites first, left to right in rows, with a gap between sprites so
/// filtering never bleeds a neighbour in. Picks the narrowest power-of-two width that keeps the
/// texture roughly square.
/// </summary>
public static class AtlasPacker
{
    /// <summary>Pixels left empty around every sprite.</summary>
    public const int Gap = 2;

    /// <summary>Packs the sprites; returns their places and the texture size.</summary>
    public static (IReadOnlyList<PackedSprite> Sprites, int Width, int Height) Pack(IReadOnlyList<SpriteSpec> specs)
    {
        int widest = specs.Max(s => s.Width) + 2 * Gap;
        long area = specs.Sum(s => (long)(s.Width + 2 * Gap) * (s.Height + 2 * Gap));
        int width = 64;
        while (width < widest || (long)width * width < area) width *= 2;
        var placed = Shelve(specs, width, out int height);
        return (placed, width, height);
    }

    private static List<PackedSprite> Shelve(IReadOnlyList<SpriteSpec> specs, int width, out int height)
    {
        var order = specs.Select((s, i) => (s, i)).OrderByDescending(p => p.s.Height).ThenBy(p => p.i);
        var placed = new List<PackedSprite>();
        int x = Gap, y = Gap, rowHeight = 0;
        foreach (var (spec, _) in order)
        {
            if (x + spec.Width + Gap > width)
            {
                x = Gap;
                y += rowHeight + 2 * Gap;
                rowHeight = 0;
            }
            placed.Add(new PackedSprite(spec, x, y));
            x += spec.Width + 2 * Gap;
            rowHeight = Math.Max(rowHeight, spec.Height);
        }
        height = y + rowHeight + Gap;
        height = (height + 3) / 4 * 4;
        // Keep the file's sprite order as given, so atlases read like their source.
        return placed.OrderBy(p => specs.ToList().IndexOf(p.Spec)).ToList();
    }
}
