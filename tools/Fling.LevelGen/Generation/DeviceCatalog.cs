/*
 * Holds the fixed table of placeable devices and answers which of them a level may use. LevelPlan
 * asks for the unlocked and newly introduced kinds to pick each level's featured device, and
 * LevelGenerator draws stops and hazards from the same table. The table is never changed at run
 * time.
 */
namespace Fling.LevelGen.Generation;

/// <summary>The devices the generator knows, in the order they are introduced over the levels.</summary>
public static class DeviceCatalog
{
    /// <summary>
    /// The generator picks by index into filtered copies of this list, so adding, removing or
    /// moving a row changes the layouts a seed gives. LevelPlan excludes the previous level's kind,
    /// so at least two Stop kinds must be unlocked from level 2 on; the three at level 1 ensure
    /// that.
    /// </summary>
    public static readonly IReadOnlyList<DeviceKind> All = new DeviceKind[]
    {
        new("Platform", 8, -12, 6, 1, DeviceRole.Stop, false),
        new("Block", 8, -12, 8, 1, DeviceRole.Stop, false),
        new("StaticPillar", 2, -14, 2, 1, DeviceRole.Stop, false),
        new("SpinBar", 12, -8, 8, 6, DeviceRole.Stop, true),
        new("DynamicPillar", 2, -12, 2, 12, DeviceRole.Stop, true),
        new("SwingPlatform", 8, -4, 10, 20, DeviceRole.Stop, true),
        new("Flower", 4, -14, -2, 30, DeviceRole.Stop, true, "Head"),
        new("SpringBall", 4, -16, -4, 40, DeviceRole.Stop, true, "Ball"),
        new("Cirrus", 4, 6, 16, 50, DeviceRole.Stop, true, "Vine"),
        new("SlipperyPlatform", 8, -10, 6, 60, DeviceRole.Stop, false),
        new("Seesaw", 12, -10, 4, 75, DeviceRole.Stop, true, "Plank"),
        new("SpinWheel", 6, -8, 6, 90, DeviceRole.Stop, true),
        new("SpinCross", 10, -8, 6, 105, DeviceRole.Stop, true),
        new("SpinSquare", 7, -8, 6, 120, DeviceRole.Stop, true),
        new("HotAirBalloon", 5, -4, 10, 140, DeviceRole.Stop, true),
        new("Cloud", 9, -8, 6, 160, DeviceRole.Stop, true),
        new("Feather", 2, -6, 8, 180, DeviceRole.Stop, true),
        new("Yoyo", 4, -6, 4, 200, DeviceRole.Stop, true, "Ball"),
        new("Racket", 4, -4, 12, 220, DeviceRole.Hazard, true),
        new("ShockBox", 5, -14, -6, 240, DeviceRole.Hazard, true),
        new("Plane", 11, 4, 14, 260, DeviceRole.Stop, true),
        new("Car", 16, -12, -2, 280, DeviceRole.Stop, true),
        // Hangs from its root: the chandelier swings about 6 to 11 units below it.
        new("Chandelier", 9, 4, 14, 300, DeviceRole.Stop, true),
    };

    /// <summary>The kinds in play at level <paramref name="level"/>.</summary>
    public static IReadOnlyList<DeviceKind> UnlockedAt(int level, DeviceRole role) =>
        All.Where(k => k.FirstLevel <= level && k.Role == role).ToList();

    /// <summary>The kind introduced exactly at <paramref name="level"/>, if any.</summary>
    public static DeviceKind? IntroducedAt(int level) => All.FirstOrDefault(k => k.FirstLevel == level && k.FirstLevel > 1);

    /// <summary>
    /// Throws if no kind has the name. LevelGenerator looks up Platform, Block and StaticPillar
    /// this way, so renaming those rows breaks it.
    /// </summary>
    public static DeviceKind Named(string name) => All.First(k => k.Name == name);
}
