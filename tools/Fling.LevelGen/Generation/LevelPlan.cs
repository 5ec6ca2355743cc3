namespace Fling.LevelGen.Generation;

/// <summary>
/// The character of every level, fixed before any layout: its featured device kind and its motif, each different
/// from the level before. A level just introducing a kind features it. Layout attempts never change the plan.
/// </summary>
public sealed class LevelPlan
{
    private readonly DeviceKind[] _featured;
    private readonly Motif[] _motifs;

    public LevelPlan(int seed, int lastLevel)
    {
        _featured = new DeviceKind[lastLevel + 1];
        _motifs = new Motif[lastLevel + 1];
        var random = new Random(seed);
        var motifs = Enum.GetValues<Motif>();
        for (var level = 1; level <= lastLevel; level++)
        {
            var unlocked = DeviceCatalog.UnlockedAt(level, DeviceRole.Stop);
            var previous = level > 1 ? _featured[level - 1] : null;
            var choices = unlocked.Where(k => k != previous).ToList();
            _featured[level] = DeviceCatalog.IntroducedAt(level) is { Role: DeviceRole.Stop } introduced
                ? introduced
                : choices[random.Next(choices.Count)];
            var motifChoices = motifs.Where(m => level == 1 || m != _motifs[level - 1]).ToArray();
            _motifs[level] = motifChoices[random.Next(motifChoices.Length)];
        }
    }

    public DeviceKind Featured(int level) => _featured[level];

    public Motif MotifOf(int level) => _motifs[level];
}
