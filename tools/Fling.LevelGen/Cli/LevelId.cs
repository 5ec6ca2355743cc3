namespace Fling.LevelGen.Cli;

/// <summary>A level template by its file: "Level_17" (a regular level) or "Bonus_3".</summary>
public readonly record struct LevelId(bool Bonus, int Number)
{
    public string Name => (Bonus ? "Bonus_" : "Level_") + Number;

    /// <summary>The template's file under the resources folder.</summary>
    public string RelativePath => Path.Combine(Bonus ? "Level_Bonus" : "Level_Prefabs", Name + ".prefab");

    public override string ToString() => Name;

    /// <summary>Reads "Level_17", "Bonus_3", "17" or a range "4-400".</summary>
    public static IEnumerable<LevelId> ParseList(string text)
    {
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (part.StartsWith("Bonus_", StringComparison.Ordinal)) yield return new LevelId(true, int.Parse(part[6..]));
            else if (part.StartsWith("Level_", StringComparison.Ordinal)) yield return new LevelId(false, int.Parse(part[6..]));
            else if (part.Split('-') is [var from, var to]) for (var n = int.Parse(from); n <= int.Parse(to); n++) yield return new LevelId(false, n);
            else yield return new LevelId(false, int.Parse(part));
        }
    }

    /// <summary>Every shipped level: Level_1 … Level_400 and Bonus_0 … Bonus_4.</summary>
    public static IEnumerable<LevelId> All() =>
        Enumerable.Range(1, Generation.LevelGenerator.LastLevel).Select(n => new LevelId(false, n))
            .Concat(Enumerable.Range(0, Generation.LevelGenerator.BonusTemplates).Select(n => new LevelId(true, n)));
}
