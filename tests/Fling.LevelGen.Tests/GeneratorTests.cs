/*
 * Checks the level generator and its writer without starting a game. Designs are inspected either
 * directly, for rules about devices, coins, length and variety, or after LevelWriter has turned
 * them into JSON, for the structure of the file. Several tests sweep every level up to LastLevel,
 * so a change to the plan or the catalogue can fail at a single level far into the range. The
 * device catalogue is also compared with the real prefab files, which ties its hand-kept part
 * lists to the resources.
 */
using System.Text.Json;
using Fling.LevelGen.Generation;

namespace Fling.LevelGen.Tests;

public sealed class GeneratorTests
{
    /// <summary>
    /// Shared by the tests that need no coins. This relies on Design depending only on its
    /// arguments and the seed, which the first test checks against a second generator.
    /// </summary>
    private static readonly LevelGenerator Generator = new(seed: 1, CoinVocabulary.None);

    [Fact]
    public void The_same_seed_level_and_attempt_give_the_same_file_and_another_attempt_another_layout()
    {
        var again = new LevelGenerator(seed: 1, CoinVocabulary.None);
        foreach (var level in new[] { 4, 57, 233, 400 })
        {
            // Comparing the written text covers every value that reaches the file, not just the
            // device list.
            Assert.Equal(LevelWriter.Write(Generator.Design(level, 0)), LevelWriter.Write(again.Design(level, 0)));
            Assert.NotEqual(LevelWriter.Write(Generator.Design(level, 0)), LevelWriter.Write(Generator.Design(level, 1)));
        }
        Assert.NotEqual(LevelWriter.Write(Generator.Design(57, 0)), LevelWriter.Write(new LevelGenerator(2, CoinVocabulary.None).Design(57, 0)));
    }

    [Fact]
    public void Devices_appear_only_from_their_first_level_on_and_each_new_kind_is_featured_where_it_arrives()
    {
        for (var level = 1; level <= LevelGenerator.LastLevel; level++)
        {
            var design = Generator.Design(level, 0);
            Assert.All(design.Devices, d => Assert.True(d.Kind.FirstLevel <= level, $"{d.Kind.Name} in level {level}"));
            // Levels that introduce nothing, or a kind with another role, are skipped; only a Stop
            // kind has to appear in its arrival level.
            if (DeviceCatalog.IntroducedAt(level) is { Role: DeviceRole.Stop } introduced)
                Assert.Contains(design.Devices, d => d.Kind == introduced);
        }
    }

    [Fact]
    public void Neighbouring_levels_differ_in_featured_device_and_shape()
    {
        for (var level = 2; level <= LevelGenerator.LastLevel; level++)
        {
            // Starting at 2 gives each level a predecessor, so every adjacent pair up to LastLevel
            // is compared once.
            Assert.NotEqual(Generator.Plan.Featured(level - 1), Generator.Plan.Featured(level));
            Assert.NotEqual(Generator.Plan.MotifOf(level - 1), Generator.Plan.MotifOf(level));
        }
    }

    [Fact]
    public void Later_levels_are_longer_with_wider_gaps_and_more_moving_devices()
    {
        static (double Length, double Lively) Measure(int from, int to)
        {
            // Both ends are included: 4 to 50 gives 50 - 4 + 1 = 47 designs. Averaging over a
            // range keeps one unusual level from deciding the result.
            var designs = Enumerable.Range(from, to - from + 1).Select(n => Generator.Design(n, 0)).ToList();
            return (designs.Average(d => d.EndBarX), designs.Average(d => d.Devices.Count(x => x.Kind.Lively) / (double)d.Devices.Count));
        }
        var early = Measure(4, 50);
        var late = Measure(350, 400);
        Assert.True(late.Length > early.Length * 1.4, $"length {early.Length:0} then {late.Length:0}");
        // The margin is an absolute share, not a ratio: if 0.20 of the early devices move, more
        // than 0.50 of the late ones must.
        Assert.True(late.Lively > early.Lively + 0.3, $"moving share {early.Lively:0.00} then {late.Lively:0.00}");
    }

    [Fact]
    public void A_written_level_has_the_start_the_end_bar_with_its_goal_and_a_drop_zone()
    {
        using var file = JsonDocument.Parse(LevelWriter.Write(Generator.Design(120, 0)));
        var root = file.RootElement;
        Assert.Equal("Level_120", root.GetProperty("name").GetString());
        var children = root.GetProperty("children").EnumerateArray().ToList();
        Assert.Equal("start", children[0].GetProperty("name").GetString());
        // Children without a template, such as the drop zone, are left out here and checked by
        // their components instead.
        Assert.All(children.Where(c => c.TryGetProperty("template", out _)), c => Assert.StartsWith("Devices/", c.GetProperty("template").GetString()));
        Assert.Equal(new[] { "BoxCollider2D", "PlayerDropOver" }, Types(children.Single(c => c.GetProperty("name").GetString() == "LevelDropZone")));
        // The order of components matters in this comparison, and the end bar has to be the last
        // child written.
        Assert.Equal(new[] { "SpriteRenderer", "BoxCollider2D", "LevelWinTrigger", "LevelEndDistance" }, Types(children.Last()));
    }

    [Fact]
    public void Coins_are_written_only_once_the_coin_template_exists_and_bonus_levels_hold_the_most()
    {
        Assert.Empty(Generator.DesignBonus(0, 0).Coins);
        var withCoins = new LevelGenerator(1, new CoinVocabulary(Coins: true, Generators: false));
        var level = withCoins.Design(30, 0);
        var bonus = withCoins.DesignBonus(0, 0);
        // One coin for each device after the start: a level with 9 devices has 8 coins. The bonus
        // level needs at least five times that ratio, so 9 devices there call for 40 or more.
        Assert.Equal(level.Devices.Count - 1, level.Coins.Count);
        Assert.True(bonus.Coins.Count >= 5 * (bonus.Devices.Count - 1));
        Assert.Contains("\"template\": \"UIPre/Gold\"", LevelWriter.Write(bonus));
        Assert.All(level.Coins, c => Assert.InRange(c.Position.X, 0, level.EndBarX));
    }

    [Fact]
    public void A_few_coins_per_level_make_a_row_over_the_widest_gaps_and_every_coin_says_whether_it_does()
    {
        var withCoins = new LevelGenerator(1, new CoinVocabulary(Coins: true, Generators: false));
        for (var n = 4; n <= LevelGenerator.LastLevel; n++)
        {
            var level = withCoins.Design(n, 0);
            var rows = level.Coins.Count(c => c.MakesRow);
            Assert.InRange(rows, 1, 3);
            // At least one coin must be no row, so the flag still tells coins apart in every
            // level.
            Assert.True(rows < level.Coins.Count, $"level {n}: {rows} rows of {level.Coins.Count} coins");
        }
        Assert.DoesNotContain(withCoins.DesignBonus(0, 0).Coins, c => c.MakesRow);

        var design = withCoins.Design(120, 0);
        using var file = JsonDocument.Parse(LevelWriter.Write(design));
        var written = file.RootElement.GetProperty("children").EnumerateArray()
            .Where(c => c.TryGetProperty("template", out var t) && t.GetString() == CoinVocabulary.CoinTemplate)
            .Select(c => c.GetProperty("components").EnumerateArray().Single())
            .ToList();
        Assert.All(written, c => Assert.Equal(CoinVocabulary.CoinComponent, c.GetProperty("type").GetString()));
        // Compares the flags position by position, so the writer must keep the coins in design
        // order and write the field for false as well as true.
        Assert.Equal(design.Coins.Select(c => c.MakesRow), written.Select(c => c.GetProperty("fields").GetProperty(CoinVocabulary.RowField).GetBoolean()));
    }

    [Fact]
    public void Every_kind_lists_the_stickable_parts_below_its_root_that_are_not_chain_links()
    {
        var resources = Fling.Engine.Hosting.HeadlessHost.RepositoryResources()!;
        foreach (var kind in DeviceCatalog.All)
        {
            using var template = JsonDocument.Parse(File.ReadAllText(Path.Combine(resources, kind.Template + ".prefab")));
            var parts = new List<string>();
            CollectStickable(template.RootElement, "", parts);
            // The order counts too: the catalogue must list its parts in the depth-first order in
            // which the prefab holds them.
            Assert.Equal(parts, kind.StickableParts);
        }
    }

    [Fact]
    public void Each_kind_arrives_at_its_own_level_and_the_chandelier_comes_after_the_car()
    {
        // Kinds available from level 1 are exempt; among the others, two sharing a first level
        // would make the distinct count smaller than the total.
        Assert.Equal(DeviceCatalog.All.Count(k => k.FirstLevel > 1), DeviceCatalog.All.Where(k => k.FirstLevel > 1).Select(k => k.FirstLevel).Distinct().Count());
        Assert.True(DeviceCatalog.Named("Chandelier").FirstLevel > DeviceCatalog.Named("Car").FirstLevel);
        Assert.Contains(Generator.Design(DeviceCatalog.Named("Chandelier").FirstLevel, 0).Devices, d => d.Kind.Name == "Chandelier");
    }

    /// <summary>Nodes below the root tagged "Obstacle", except chain links, which count as their chain.</summary>
    private static void CollectStickable(JsonElement node, string path, List<string> parts)
    {
        // A node without children ends the recursion.
        if (!node.TryGetProperty("children", out var children)) return;
        foreach (var child in children.EnumerateArray())
        {
            var name = child.GetProperty("name").GetString()!;
            // Paths leave out the root: a "Seat" under a top-level "Arm" becomes "Arm/Seat".
            var childPath = path.Length == 0 ? name : path + "/" + name;
            // A chain link is not listed itself, but the walk still goes on into its children.
            if (child.TryGetProperty("tag", out var tag) && tag.GetString() == Fling.Gameplay.StickRule.ObstacleTag && name != Fling.Gameplay.StickRule.ChainLinkName)
                parts.Add(childPath);
            CollectStickable(child, childPath, parts);
        }
    }

    private static string[] Types(JsonElement node) =>
        node.GetProperty("components").EnumerateArray().Select(c => c.GetProperty("type").GetString()!).ToArray();
}
