/*
 * Plays levels through the autoplayer, and through a bare LevelRun, to pin down what a search must
 * deliver. Prefab files are read as JSON text from the repository's resources, while the
 * impossible level is built in memory and serialised by LevelWriter. The restart test covers the
 * step that lets several trials share one booted game: a trial after a restart only means
 * something if the figure begins where it did at boot.
 */
using System.Numerics;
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
    public void A_search_is_repeatable()
    {
        var json = File.ReadAllText(Path.Combine(Resources, "Level_Prefabs/Level_3.prefab"));
        var first = new Autoplayer().Play(json);
        var second = new Autoplayer().Play(json);

        Assert.True(first.Passed, first.ToString());
        // Trial counts are compared as well as launches, since two searches could reach the same
        // answer by different routes.
        Assert.Equal(first.Launches, second.Launches);
        Assert.Equal(first.Trials, second.Trials);
    }

    [Fact]
    public void A_restart_puts_the_figure_back_where_the_boot_left_it()
    {
        var json = File.ReadAllText(Path.Combine(Resources, "Level_Prefabs/Level_20.prefab"));
        using var run = new LevelRun(json, seed: 1, flightSeconds: 6f, restartable: true);
        var booted = (run.HeldX, run.PlayerPosition);

        Assert.Equal(FlightOutcome.Stuck, run.Fling(new LaunchChoice(45f, 15f)));
        // Proves the launch moved the figure; otherwise the comparison after the restart would
        // hold even if Restart did nothing.
        Assert.True(run.HeldX > booted.HeldX + 10, $"the launch got nowhere: {run.HeldX}");
        Assert.True(run.Restart());

        Assert.Equal(booted.HeldX, run.HeldX, 0.01f);
        Assert.True(Vector3.Distance(booted.PlayerPosition, run.PlayerPosition) < 0.01f, $"{booted.PlayerPosition} then {run.PlayerPosition}");
    }

    [Fact]
    public void A_level_with_nothing_between_the_start_and_a_far_end_bar_is_not_passed()
    {
        var unreachable = new LevelDesign("Level_9", new[] { new PlacedDevice(DeviceCatalog.Named("Platform"), new(0, LevelGenerator.StartPadY)) },
            Array.Empty<PlacedCoin>(), EndBarX: 400f);

        var result = new Autoplayer(new AutoplayOptions { MaxTrials = 12 }).Play(LevelWriter.Write(unreachable));

        // Not passed in the restarted game, then not from a fresh game per trial either.
        Assert.False(result.Passed);
        // MaxTrials limits each of the two passes separately, not their sum, so a limit of 12 ends
        // at 24 trials.
        Assert.Equal(2 * 12, result.Trials);
    }
}
