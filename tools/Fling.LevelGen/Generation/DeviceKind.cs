namespace Fling.LevelGen.Generation;

/// <summary>
/// A device template the generator places: its path, how wide it is, the band its root may sit in (world y of the
/// root), the level it first appears at and whether it moves or reacts (which raises difficulty).
/// <see cref="StickableParts"/> are the nodes below the root that the figure sticks to and that are counted by their
/// own name; a level renames them per copy, so two copies count as two devices.
/// </summary>
public sealed record DeviceKind(string Name, float Width, float RootMinY, float RootMaxY, int FirstLevel, DeviceRole Role, bool Lively,
    params string[] StickableParts)
{
    public string Template => "Devices/" + Name;
}
