using System.Text.Json;
using SkiaSharp;

namespace Fling.AssetGen.Atlas;

/// <summary>A packed and painted atlas: the texture and its sprite table, ready to write.</summary>
public sealed class AtlasImage : IDisposable
{
    private AtlasImage(string name, SKBitmap bitmap, IReadOnlyList<PackedSprite> sprites, float pixelsPerUnit)
    {
        Name = name;
        Bitmap = bitmap;
        Sprites = sprites;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>File name without extension ("Role_3").</summary>
    public string Name { get; }

    /// <summary>The painted texture.</summary>
    public SKBitmap Bitmap { get; }

    /// <summary>Sprites and their places.</summary>
    public IReadOnlyList<PackedSprite> Sprites { get; }

    /// <summary>Pixels per world unit for world sprites.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Packs and paints the sprites into one texture.</summary>
    public static AtlasImage Build(string name, float pixelsPerUnit, IReadOnlyList<SpriteSpec> specs)
    {
        var (sprites, width, height) = AtlasPacker.Pack(specs);
        var bmp = Png.NewBitmap(width, height);
        using (var canvas = new SKCanvas(bmp))
        {
            foreach (var s in sprites)
            {
                canvas.Save();
                canvas.Translate(s.X, s.Y);
                canvas.ClipRect(new SKRect(0, 0, s.Spec.Width, s.Spec.Height));
                s.Spec.Draw(canvas);
                canvas.Restore();
            }
        }
        return new AtlasImage(name, bmp, sprites, pixelsPerUnit);
    }

    /// <summary>The sprite's pixels cut out of the texture (for contact sheets).</summary>
    public SKBitmap Cut(string spriteName)
    {
        var s = Sprites.First(p => p.Spec.Name == spriteName);
        var bmp = Png.NewBitmap(s.Spec.Width, s.Spec.Height);
        Bitmap.ExtractSubset(bmp, new SKRectI(s.X, s.Y, s.X + s.Spec.Width, s.Y + s.Spec.Height));
        return bmp.Copy();
    }

    /// <summary>The .atlas JSON text.</summary>
    public string ToJson()
    {
        var doc = new
        {
            texture = Name + ".png",
            pixelsPerUnit = PixelsPerUnit,
            sprites = Sprites.Select(s => new
            {
                name = s.Spec.Name, x = s.X, y = s.Y, w = s.Spec.Width, h = s.Spec.Height,
                pivotX = Math.Round(s.Spec.PivotX, 4), pivotY = Math.Round(s.Spec.PivotY, 4), border = s.Spec.Border,
            }),
        };
        return JsonSerializer.Serialize(doc, new JsonSerializerOptions { WriteIndented = true, IndentSize = 2 }) + "\n";
    }

    /// <summary>Writes "dir/Name.png" and "dir/Name.atlas" through the output.</summary>
    public void WriteTo(Core.OutputFolder output, string folder)
    {
        string prefix = folder.Length == 0 ? Name : folder + "/" + Name;
        output.Write(prefix + ".png", Png.Encode(Bitmap));
        output.Write(prefix + ".atlas", System.Text.Encoding.UTF8.GetBytes(ToJson()));
        output.RecordAtlas(prefix, PixelsPerUnit, Sprites);
    }

    /// <inheritdoc />
    public void Dispose() => Bitmap.Dispose();
}
