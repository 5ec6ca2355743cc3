namespace Fling.AssetGen.Skins;

/// <summary>
/// The figure's part table, shared by all skins and by the ragdoll template (docs/figure.md).
/// The standing figure is 6.9 units tall: face top at y = 3.05, soles at y = −3.875.
/// </summary>
public static class Figure
{
    /// <summary>Pixels per world unit of every role atlas.</summary>
    public const float PixelsPerUnit = 80;

    /// <summary>Radius of the head's face circle (the head collider), in world units.</summary>
    public const float HeadRadius = 1.0f;

    /// <summary>Height of the face circle's centre above the head sprite's bottom edge.</summary>
    public const float HeadCentreFromBottom = 1.05f;

    /// <summary>
    /// The twelve parts. The head sprite is taller than its face circle to leave room for hats;
    /// its pivot is the circle's centre. "_1" parts are on the figure's left (negative x).
    /// </summary>
    public static readonly IReadOnlyList<FigurePart> Parts =
    [
        new("body", 1.6f, 2.4f, 0.5f, 0.5f, 0, 0, null, 0, 0),
        new("head", 2.2f, 2.85f, 0.5f, HeadCentreFromBottom / 2.85f, 0, 2.05f, "body", 0, 1.1f),
        new("upper_arm_1", 0.55f, 1.2f, 0.5f, 0.5f, -1.05f, 0.5f, "body", -1.05f, 0.9f),
        new("upper_arm_2", 0.55f, 1.2f, 0.5f, 0.5f, 1.05f, 0.5f, "body", 1.05f, 0.9f),
        new("lower_arm_1", 0.5f, 1.2f, 0.5f, 0.5f, -1.05f, -0.55f, "upper_arm_1", -1.05f, -0.05f),
        new("lower_arm_2", 0.5f, 1.2f, 0.5f, 0.5f, 1.05f, -0.55f, "upper_arm_2", 1.05f, -0.05f),
        new("thigh_1", 0.65f, 1.3f, 0.5f, 0.5f, -0.42f, -1.6f, "body", -0.42f, -1.05f),
        new("thigh_2", 0.65f, 1.3f, 0.5f, 0.5f, 0.42f, -1.6f, "body", 0.42f, -1.05f),
        new("leg_1", 0.6f, 1.3f, 0.5f, 0.5f, -0.42f, -2.75f, "thigh_1", -0.42f, -2.15f),
        new("leg_2", 0.6f, 1.3f, 0.5f, 0.5f, 0.42f, -2.75f, "thigh_2", 0.42f, -2.15f),
        new("foot_1", 1.0f, 0.55f, 0.5f, 0.5f, -0.58f, -3.6f, "leg_1", -0.42f, -3.3f),
        new("foot_2", 1.0f, 0.55f, 0.5f, 0.5f, 0.58f, -3.6f, "leg_2", 0.42f, -3.3f),
    ];

    /// <summary>Part by sprite name.</summary>
    public static FigurePart Part(string name) => Parts.First(p => p.Name == name);
}
