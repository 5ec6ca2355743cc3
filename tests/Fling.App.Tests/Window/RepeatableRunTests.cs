using Fling.Data;
using Fling.Engine.Storage;

namespace Fling.App.Tests.Window;

/// <summary>
/// A counted-frame run in the window, with the sound device's own clock running, gives the same game on an idle and
/// on a fully loaded machine: the same last frame to the pixel, the same level reached and the same coins.
/// </summary>
public sealed class RepeatableRunTests
{
    [WindowFact]
    public void The_pass_script_plays_the_same_game_with_every_core_busy()
    {
        var idle = Play(burners: 0);
        var loaded = Play(burners: 2 * Environment.ProcessorCount);

        Assert.Equal(idle.Level, loaded.Level);
        Assert.Equal(idle.Coins, loaded.Coins);
        Assert.True(idle.Png.SequenceEqual(loaded.Png), "the last frame differs between the idle and the loaded run");
    }

    private static Outcome Play(int burners)
    {
        using var run = new AppRun();
        var script = run.File("pass.txt");
        File.WriteAllText(script, PassWindowTests.PassScript);
        var shot = run.File("last.png");
        using (new CpuBurners(burners))
        {
            run.Run("null", "--frames", PassWindowTests.AfterPassFrame.ToString(), "--seed", PassWindowTests.Seed, "--script", script,
                "--screenshot", shot);
        }
        Assert.True(run.ExitCode == 0, run.Output);
        using var store = SettingsStore.OpenIn(run.File("data"));
        return new Outcome(store.GetInt(SaveKeys.Cur_Max_Level, 1), store.GetInt(SaveKeys.Coins, 0), File.ReadAllBytes(shot));
    }

    private sealed record Outcome(int Level, int Coins, byte[] Png);
}
