/*
 * Checks the shipped JSON tables straight from the resource directory, without starting an engine.
 * Read parses a file, and the tests either pass its rows to the game's own row classes, so that
 * their constructors are exercised too, or pick cells by position. Most checks tie tables to each
 * other or to art and string files, so a change to skins, themes, achievements or bonus words
 * usually has to be made in several places at once.
 */
using Fling.Data;
using Fling.Engine.Hosting;
using Fling.Json;

namespace Fling.Game.Tests.Data;

/// <summary>The tables the game ships: readable by the strict readers and consistent with the art and the string tables.</summary>
public sealed class ShippedTableTests
{
    /// <summary>
    /// The ! only silences the compiler: if no directory is found, the null makes Path.Combine
    /// throw in the first Read.
    /// </summary>
    private static readonly string Resources = HeadlessHost.RepositoryResources()!;

    private static JToken Read(string file) => JToken.Parse(File.ReadAllText(Path.Combine(Resources, file)));

    [Fact]
    public void Achievements_cover_every_type_in_order_with_rising_targets_and_rewards()
    {
        var rows = Read("Achievement.json").AsArray().Select(r => new AchievementInfo(r, 0)).ToList();

        // Distinct yields types in order of first appearance, so this demands 1 to 8 without gaps
        // and in file order.
        Assert.Equal(Enumerable.Range(1, 8), rows.Select(r => r.type).Distinct());
        Assert.Equal(rows.Count, rows.Select(r => r.no).Distinct().Count());
        foreach (var ladder in rows.GroupBy(r => r.type).Select(g => g.OrderBy(r => r.no).ToList()))
        {
            Assert.True(ladder.Count >= 3, $"type {ladder[0].type} has a ladder of {ladder.Count}");
            // Zip pairs each rung with the next and stops at the last: targets 10, 20, 30 give
            // (10, 20) and (20, 30). Equal neighbours fail as well.
            Assert.All(ladder.Zip(ladder.Skip(1)), p => Assert.True(p.First.value < p.Second.value && p.First.rewardValue < p.Second.rewardValue));
        }
        var skinRungs = rows.Where(r => r.type == (int)AchievementType.SkinCount);
        // Only the first 60 rows count as skins, and SkinType 0 marks the rocket skins. A target
        // above their number could not be reached with them alone.
        var rocketSkins = Read("SkinsConfig.json").AsArray().Take(60).Count(r => r["SkinType"].AsInt() == 0);
        Assert.True(skinRungs.Max(r => r.value) <= rocketSkins, "every skin rung can be reached with rocket skins");
        var levelRungs = rows.Where(r => r.type == (int)AchievementType.maxLevel);
        Assert.True(levelRungs.Max(r => r.value) <= 400);
    }

    [Fact]
    public void Sixty_skins_are_named_after_their_atlas_and_mix_rocket_and_video_skins()
    {
        var rows = Read("SkinsConfig.json").AsArray();
        var skins = Enumerable.Range(0, 60).Select(n => new SkinInfo(n, 0, rows[n], 0)).ToList();

        Assert.Equal(Enumerable.Range(1, 60).Select(n => $"Role_{n}"), skins.Select(s => s.name));
        // Names count from 1 but atlas files from 0, so skin 0 is named Role_1 and uses
        // Role_0.atlas.
        Assert.All(skins, s => Assert.True(File.Exists(Path.Combine(Resources, "RoleAtlas", $"Role_{s.skinNo}.atlas"))));
        Assert.Equal(0, skins[0].level);
        // Level splits the skins in two: those at 0 need no adverts, those above it 1 to 10.
        Assert.All(skins.Where(s => s.level == 0), s => Assert.Equal(0, s.AdMax));
        Assert.All(skins.Where(s => s.level > 0), s => Assert.InRange(s.AdMax, 1, 10));
        Assert.InRange(skins.Count(s => s.level > 0), 10, 30);
    }

    [Fact]
    public void The_pay_back_ladder_rises_from_an_unused_row_zero()
    {
        var rows = Read("SkinArriveData.json").AsArray().Select(r => new SkinArriveData(r)).ToList();

        // Each row's number must equal its position, starting at 0.
        Assert.Equal(Enumerable.Range(0, rows.Count), rows.Select(r => r.No));
        Assert.All(rows.Zip(rows.Skip(1)), p => Assert.True(p.First.Coins < p.Second.Coins));
        Assert.True(rows.Count >= 3);
    }

    [Fact]
    public void Every_skin_plays_in_one_of_the_six_themes()
    {
        var rows = Read("Data/skinToTheme.json")["skinToTheme"]["Values"].AsArray();

        Assert.Equal(Enumerable.Range(0, 60), rows.Select(r => r[0].AsInt()));
        Assert.All(rows, r => Assert.InRange(r[1].AsInt(), 1, 6));
        // Sorting the distinct themes shows that each of the six has at least one skin, which the
        // range check alone would not.
        Assert.Equal(Enumerable.Range(1, 6), rows.Select(r => r[1].AsInt()).Distinct().Order());
        var themeSprites = Read("component_1.atlas")["sprites"].AsArray().Select(s => s["name"].AsString());
        // The sprite names sort as text, which matches number order only while they have one
        // digit; 10 would come before 2.
        Assert.Equal(Enumerable.Range(1, 6).Select(t => $"{t}"), themeSprites.Order());
    }

    [Fact]
    public void Bonus_words_follow_the_key_layout_and_exist_in_every_language()
    {
        var rows = Read("Data/BonusDes.json")["BonusDes"]["Values"].AsArray()
            .Select(r => (Type: r[0].AsInt(), Text: r[1].AsString(), Key: r[2].AsString())).ToList();
        // Entry type - 1 lists the keys of that type. Type 10 has only two, so the numbers cannot
        // be computed as three per type: type 11 starts at 30, not 31.
        int[][] keysByType =
        [
            [1, 2, 3], [4, 5, 6], [7, 8, 9], [10, 11, 12], [13, 14, 15], [16, 17, 18], [19, 20, 21], [22, 23, 24],
            [25, 26, 27], [28, 29], [30, 31, 32], [33, 34, 35], [36, 37, 38],
        ];

        for (var type = 1; type <= 13; type++)
            Assert.Equal(keysByType[type - 1].Select(k => $"key_{k}"), rows.Where(r => r.Type == type).Select(r => r.Key));
        // A repeated description would make ModData fail as it starts, even if the two rows belong
        // to different types.
        Assert.Equal(rows.Count, rows.Select(r => r.Text).Distinct().Count());
        foreach (var language in new[] { "en", "zh", "zht" })
        {
            var strings = Read($"{language}/ScriptText.json");
            Assert.All(rows, r => Assert.True(strings[r.Key].IsString, $"{language} lacks {r.Key}"));
        }
        Assert.All(Read("Data/CoinGift.json")["CoinGift"]["Values"].AsArray(), r => Assert.True(r[1].AsInt() > 0));
    }
}
