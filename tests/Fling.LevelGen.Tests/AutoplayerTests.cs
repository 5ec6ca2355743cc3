using Fling.Engine.Hosting;
using Fling.LevelGen.Autoplay;
using Fling.LevelGen.Generation;

namespace Fling.LevelGen.Tests;

/// <summary>The autoplayer in the real game: committed levels pass, a level without a way on does not. The full set is checked by the tool's check command.</summary>
[Collection(EngineCollection.Name)]
public sealed class AutoplayerTests
{
    private static readonly string Resources = HeadlessHost.RepositoryResources()!;

    [Theory]
    [InlineData("Level_Prefabs/Level_1")]
    [InlineData("Level_Prefabs/Level_4")]
    [InlineData("Level_Prefabs/Level_77")]
    [InlineData("Level_Prefabs/Level_163")]
    [InlineData("Level_Prefabs/Level_291")]
    [InlineData("Level_Prefabs/Level_400")]
    [InlineData("Level_Bonus/Bonus_2")]
    public void A_committed_level_is_passed(string template)
    {
        var result = new Autoplayer().Play(File.ReadAllText(Path.Combine(Resources, template + ".prefab")));

        Assert.True(result.Passed, result.ToString());
        Assert.InRange(result.LaunchCount, 1, 20);
    }

    [Fact]
    public void The_way_found_replays_to_the_same_end()
    {
        var json = File.ReadAllText(Path.Combine(Resources, "Level_Prefabs/Level_2.prefab"));
        var found = new Autoplayer().Play(json);
        Assert.True(found.Passed, found.ToString());

        using var run = new LevelRun(json, seed: 1, flightSeconds: 6f);
        var outcomes = found.Launches.Select(run.Fling).ToList();

        Assert.Equal(FlightOutcome.Passed, outcomes[^1]);
        Assert.All(outcomes.SkipLast(1), o => Assert.Equal(FlightOutcome.Stuck, o));
    }

    [Fact]
    public void A_level_with_nothing_between_the_start_and_a_far_end_bar_is_not_passed()
    {
        var unreachable = new LevelDesign("Level_9", new[] { new PlacedDevice(DeviceCatalog.Named("Platform"), new(0, LevelGenerator.StartPadY)) },
            Array.Empty<PlacedCoin>(), EndBarX: 400f);

        var result = new Autoplayer(new AutoplayOptions { MaxTrials = 12 }).Play(LevelWriter.Write(unreachable));

        Assert.False(result.Passed);
        Assert.Equal(12, result.Trials);
    }
}
