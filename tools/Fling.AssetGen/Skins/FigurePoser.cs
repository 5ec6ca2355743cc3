using SkiaSharp;

namespace Fling.AssetGen.Skins;

/// <summary>
/// Draws a whole figure from its part painters, each part turned about its joint, so skin
/// pictures, contact sheets and previews show exactly what the atlases hold.
/// </summary>
public static class FigurePoser
{
    private static readonly string[] DrawOrder =
        ["thigh_2", "leg_2", "foot_2", "thigh_1", "leg_1", "foot_1", "upper_arm_2", "lower_arm_2", "body", "upper_arm_1", "lower_arm_1", "head"];

    /// <summary>A friendly display pose: arms out a little, feet apart.</summary>
    public static readonly IReadOnlyDictionary<string, float> Wave = new Dictionary<string, float>
    {
        ["upper_arm_1"] = -28, ["lower_arm_1"] = -12, ["upper_arm_2"] = 150, ["lower_arm_2"] = 25,
        ["thigh_1"] = -6, ["thigh_2"] = 6, ["head"] = 4,
    };

    /// <summary>
    /// Draws the figure with the torso centre at (x, y) on the canvas, at the given pixels per
    /// world unit; angles are degrees counter-clockwise about each part's joint.
    /// </summary>
    public static void Draw(SKCanvas c, SkinDesign d, float x, float y, float pixelsPerUnit, IReadOnlyDictionary<string, float>? angles = null)
    {
        var matrices = new Dictionary<string, SKMatrix>();
        foreach (var part in Figure.Parts) matrices[part.Name] = WorldMatrix(part, x, y, pixelsPerUnit, angles, matrices);
        float k = pixelsPerUnit / Figure.PixelsPerUnit;
        foreach (string name in DrawOrder)
        {
            var part = Figure.Part(name);
            c.Save();
            c.Concat(matrices[name]);
            // The pivot sits at the part's standing position; the sprite hangs around it.
            float left = x + part.X * pixelsPerUnit - part.PivotX * part.PixelWidth * k;
            float top = y - part.Y * pixelsPerUnit - (1 - part.PivotY) * part.PixelHeight * k;
            c.Translate(left, top);
            c.Scale(k);
            PartPainter.Paint(c, part, d);
            c.Restore();
        }
    }

    private static SKMatrix WorldMatrix(FigurePart part, float x, float y, float ppu, IReadOnlyDictionary<string, float>? angles, Dictionary<string, SKMatrix> done)
    {
        SKMatrix parent = part.Parent is null ? SKMatrix.Identity : done[part.Parent];
        float angle = angles is not null && angles.TryGetValue(part.Name, out float a) ? a : 0;
        if (angle == 0) return parent;
        var pivot = new SKPoint(x + part.JointX * ppu, y - part.JointY * ppu);
        return parent.PreConcat(SKMatrix.CreateRotationDegrees(-angle, pivot.X, pivot.Y));
    }
}
