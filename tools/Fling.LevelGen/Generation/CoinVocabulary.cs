using Fling.Engine;

namespace Fling.LevelGen.Generation;

/// <summary>
/// What of the coin set exists yet: the coin template and the ring and line generators. Levels only name what exists,
/// because a template naming an unknown template or component loads as nothing.
/// </summary>
public sealed record CoinVocabulary(bool Coins, bool Generators)
{
    public const string CoinTemplate = "UIPre/Gold";
    public const string CoinComponent = "GoldEffect";
    public const string RowField = "gen_more_coin";
    public const string RingComponent = "GenCoinAround";
    public const string LineComponent = "GenCoinLine";

    public static readonly CoinVocabulary None = new(false, false);

    /// <summary>Looks in <paramref name="resources"/> for the coin template and in the game for the generator components.</summary>
    public static CoinVocabulary Detect(string resources)
    {
        var coins = File.Exists(Path.Combine(resources, CoinTemplate + ".prefab"));
        var names = typeof(FlingGame).Assembly.GetExportedTypes()
            .Where(t => typeof(Component).IsAssignableFrom(t))
            .Select(t => t.Name)
            .ToHashSet();
        return new CoinVocabulary(coins, coins && names.Contains(RingComponent) && names.Contains(LineComponent));
    }
}
