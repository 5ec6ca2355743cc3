using System.Numerics;

namespace Fling.LevelGen.Generation;

/// <summary>
/// Lays out levels from the device vocabulary: a start pad, a row of stops whose gaps, heights and liveliness follow
/// the difficulty curve, hazards in some gaps, coins on the arc of a good flight over each gap, and the end bar.
/// Every layout is a pure function of the seed, the level number and the attempt.
/// </summary>
public sealed class LevelGenerator
{
    public const int LastLevel = 400;
    public const int BonusTemplates = 5;
    public const float StartPadY = -9.5f;
    private const float CoinRise = 6f;

    /// <summary>Rows of extra coins go where the flight is long: over gaps at least this wide, the widest first.</summary>
    private const float RowMinGap = 10f;

    private static readonly DeviceKind StartPad = DeviceCatalog.Named("Platform");
    private static readonly string[] Plain = { "Platform", "Block", "StaticPillar" };

    private readonly int _seed;
    private readonly LevelPlan _plan;
    private readonly CoinVocabulary _coins;

    public LevelGenerator(int seed, CoinVocabulary coins)
    {
        _seed = seed;
        _coins = coins;
        _plan = new LevelPlan(seed, LastLevel);
    }

    public LevelPlan Plan => _plan;

    /// <summary>The regular level <paramref name="level"/>; a later <paramref name="attempt"/> gives another layout,
    /// <paramref name="ease"/> (0..1) makes it easier.</summary>
    public LevelDesign Design(int level, int attempt, float ease = 0f)
    {
        var random = new Random(Mix(level, attempt));
        var difficulty = Difficulty.ForLevel(level, LastLevel).Ease(ease);
        var devices = new List<PlacedDevice> { new(StartPad, new Vector2(0, StartPadY)) };
        var stops = new List<PlacedDevice>();
        var count = difficulty.Stops(random);
        var edge = StartPad.Width / 2;
        var height = StartPadY;
        for (var i = 0; i < count; i++)
        {
            var kind = ChooseStop(level, i, difficulty, random);
            var gap = i == 0 ? 10f + 3f * (float)random.NextDouble() : difficulty.Gap(random);
            var x = edge + gap + kind.Width / 2;
            var target = MotifHeight(_plan.MotifOf(level), i, count, difficulty, random);
            var y = Math.Clamp(target, height - difficulty.HeightStep, height + difficulty.HeightStep);
            y = Math.Clamp(y, kind.RootMinY, kind.RootMaxY);
            if (i > 0 && DeviceCatalog.UnlockedAt(level, DeviceRole.Hazard) is { Count: > 0 } hazards && random.NextDouble() < difficulty.HazardChance)
                devices.Add(Hazard(hazards[random.Next(hazards.Count)], (edge + x - kind.Width / 2) / 2, Math.Max(height, y)));
            var stop = new PlacedDevice(kind, new Vector2(x, y), Coins: ChooseGenerator(kind, random));
            devices.AddRange(Supports(stop));
            devices.Add(stop);
            stops.Add(stop);
            edge = x + kind.Width / 2;
            height = y;
        }
        var endBar = edge + 8f + 4f * difficulty.Value;
        var rows = 2 + (int)MathF.Round(difficulty.Value);
        return new LevelDesign("Level_" + level, devices, ArcCoins(devices[0], stops, random, perGap: 1, rows), endBar);
    }

    /// <summary>Bonus template <paramref name="index"/>: low gentle steps of wide platforms and many coins.</summary>
    public LevelDesign DesignBonus(int index, int attempt)
    {
        var random = new Random(Mix(-1 - index, attempt));
        var devices = new List<PlacedDevice> { new(StartPad, new Vector2(0, StartPadY)) };
        var stops = new List<PlacedDevice>();
        var edge = StartPad.Width / 2;
        var kinds = new[] { "Platform", "Block" };
        for (var i = 0; i < 6; i++)
        {
            var kind = DeviceCatalog.Named(kinds[random.Next(kinds.Length)]);
            var x = edge + 9f + 2f * (float)random.NextDouble() + kind.Width / 2;
            var y = (i % 2 == 0 ? -6f : -2f) + (float)random.NextDouble() * 2f;
            var stop = new PlacedDevice(kind, new Vector2(x, y));
            devices.Add(stop);
            stops.Add(stop);
            edge = x + kind.Width / 2;
        }
        return new LevelDesign("Bonus_" + index, devices, ArcCoins(devices[0], stops, random, perGap: 5, rows: 0), edge + 8f);
    }

    private DeviceKind ChooseStop(int level, int index, Difficulty difficulty, Random random)
    {
        var featured = _plan.Featured(level);
        if (index % 2 == 1 || DeviceCatalog.IntroducedAt(level) == featured && index < 3) return featured;
        var unlocked = DeviceCatalog.UnlockedAt(level, DeviceRole.Stop);
        var lively = unlocked.Where(k => k.Lively).ToList();
        if (lively.Count > 0 && random.NextDouble() < difficulty.LivelyShare) return lively[random.Next(lively.Count)];
        return DeviceCatalog.Named(Plain[random.Next(Plain.Length)]);
    }

    private static float MotifHeight(Motif motif, int index, int count, Difficulty difficulty, Random random)
    {
        var t = count > 1 ? index / (count - 1f) : 0f;
        var amplitude = 4f + 6f * difficulty.Value;
        var jitter = ((float)random.NextDouble() - 0.5f) * 2f * (1f + 3f * difficulty.Value);
        var shape = motif switch
        {
            Motif.Flat => 0f,
            Motif.Climb => -1f + 2f * t,
            Motif.Descent => 1f - 2f * t,
            Motif.Zigzag => index % 2 == 0 ? -1f : 1f,
            Motif.Valley => 2f * MathF.Abs(t - 0.5f) * 2f - 1f,
            _ => 1f - 2f * MathF.Abs(t - 0.5f) * 2f,
        };
        return -3f + shape * amplitude + jitter;
    }

    private static PlacedDevice Hazard(DeviceKind kind, float x, float pathY) => kind.Name switch
    {
        "ShockBox" => new PlacedDevice(kind, new Vector2(x, Math.Clamp(pathY - 10f, kind.RootMinY, kind.RootMaxY))),
        _ => new PlacedDevice(kind, new Vector2(x, Math.Clamp(pathY + 12f, kind.RootMinY, kind.RootMaxY))),
    };

    /// <summary>A car needs ground to stand on: two blocks under it.</summary>
    private static IEnumerable<PlacedDevice> Supports(PlacedDevice stop)
    {
        if (stop.Kind.Name != "Car") yield break;
        var block = DeviceCatalog.Named("Block");
        yield return new PlacedDevice(block, stop.Position + new Vector2(-4f, -3.6f));
        yield return new PlacedDevice(block, stop.Position + new Vector2(4f, -3.6f));
    }

    private CoinGenerator ChooseGenerator(DeviceKind kind, Random random)
    {
        var roll = random.NextDouble();
        if (!_coins.Generators || !kind.Lively || roll > 0.4) return CoinGenerator.None;
        return roll < 0.2 ? CoinGenerator.Around : CoinGenerator.Line;
    }

    /// <summary>
    /// Coins along the arc a good flight takes over each gap: up from one stop, down onto the next. The coins over the
    /// <paramref name="rows"/> widest gaps also lay out a row of extra coins onward (bonus levels make no rows).
    /// </summary>
    private IReadOnlyList<PlacedCoin> ArcCoins(PlacedDevice start, IReadOnlyList<PlacedDevice> stops, Random random, int perGap, int rows)
    {
        if (!_coins.Coins) return Array.Empty<PlacedCoin>();
        var arc = new List<(Vector2 Position, float Gap)>();
        var from = start;
        foreach (var to in stops)
        {
            var a = from.Position + new Vector2(from.Kind.Width / 2, 0);
            var b = to.Position - new Vector2(to.Kind.Width / 2, 0);
            var apex = Math.Max(a.Y, b.Y) + CoinRise + (float)random.NextDouble() * 2f;
            for (var i = 1; i <= perGap; i++)
            {
                var t = i / (perGap + 1f);
                var x = a.X + (b.X - a.X) * t;
                var lift = 4f * t * (1f - t);
                arc.Add((new Vector2(x, a.Y + (b.Y - a.Y) * t + (apex - Math.Max(a.Y, b.Y)) * lift + lift * 2f), b.X - a.X));
            }
            from = to;
        }
        var withRows = arc.Select((coin, index) => (coin.Gap, index)).Where(c => c.Gap >= RowMinGap)
            .OrderByDescending(c => c.Gap).Take(rows).Select(c => c.index).ToHashSet();
        return arc.Select((coin, index) => new PlacedCoin(coin.Position, withRows.Contains(index))).ToList();
    }

    private int Mix(int level, int attempt) => StableMix(_seed, level, attempt);

    /// <summary>A seed from three numbers that is the same on every run (HashCode is randomised per process).</summary>
    private static int StableMix(int a, int b, int c)
    {
        unchecked
        {
            var h = (uint)a * 2654435761u;
            h ^= (uint)b * 2246822519u + (h << 6) + (h >> 2);
            h ^= (uint)c * 3266489917u + (h << 6) + (h >> 2);
            return (int)(h & 0x7fffffff);
        }
    }
}
