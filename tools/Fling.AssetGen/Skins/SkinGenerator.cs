using Fling.AssetGen.Atlas;
using Fling.AssetGen.Core;

namespace Fling.AssetGen.Skins;

/// <summary>
/// Writes the figure skins: "RoleAtlas/Role_{n}" (twelve parts each), the skin list pictures
/// "Bodys" ("body_{n}") and the trail gradients.
/// </summary>
public sealed class SkinGenerator(IReadOnlyList<SkinDesign> designs)
{
    /// <summary>Size of one skin-list picture in UI pixels.</summary>
    public const int PictureWidth = 200, PictureHeight = 260;

    /// <summary>The skins this generator paints.</summary>
    public IReadOnlyList<SkinDesign> Designs { get; } = designs;

    /// <summary>Writes every skin family.</summary>
    public void Generate(OutputFolder output)
    {
        foreach (var design in Designs)
        {
            using var atlas = BuildRoleAtlas(design);
            atlas.WriteTo(output, "RoleAtlas");
        }
        using (var bodys = BuildBodys()) bodys.WriteTo(output, "");
        output.Write("RoleAtlas/TrailGradients.json", TrailGradients.ToJson(Designs));
    }

    /// <summary>The role atlas of one skin.</summary>
    public static AtlasImage BuildRoleAtlas(SkinDesign design)
    {
        var specs = Figure.Parts.Select(p => new SpriteSpec(p.Name, p.PixelWidth, p.PixelHeight, c => PartPainter.Paint(c, p, design))
        {
            PivotX = p.PivotX, PivotY = p.PivotY,
        }).ToList();
        return AtlasImage.Build("Role_" + design.Number, Figure.PixelsPerUnit, specs);
    }

    private AtlasImage BuildBodys()
    {
        var specs = Designs.Select(d => new SpriteSpec("body_" + d.Number, PictureWidth, PictureHeight,
            c => FigurePoser.Draw(c, d, PictureWidth / 2f, PictureHeight * 0.47f, 30, FigurePoser.Wave))).ToList();
        return AtlasImage.Build("Bodys", 100, specs);
    }
}
