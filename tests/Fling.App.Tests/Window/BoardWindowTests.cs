using Fling.Data;
using Fling.Engine.Storage;

namespace Fling.App.Tests.Window;

/// <summary>The real window boots to the main board, whose coin counter draws the saved balance.</summary>
public sealed class BoardWindowTests
{
    // The coin counter sits in the top right corner: in a 540×960 window its digits fill about this box.
    private const int CounterLeft = 385, CounterTop = 22, CounterRight = 505, CounterBottom = 68;

    [WindowFact]
    public void The_app_boots_to_the_main_board_and_the_coin_counter_shows_the_coins_held()
    {
        using var run = new AppRun();

        var few = Boot(run, coins: 7);
        Assert.Contains("the main board opens", run.Output);
        Assert.DoesNotContain("no template at \"UI/MainBoard\"", run.Output);
        var many = Boot(run, coins: 8_888_888);

        Assert.True(few.DistinctColours() > 50, "the level and the board were not drawn");
        var (fewDigits, manyDigits) = (DigitPixels(few), DigitPixels(many));
        Assert.True(fewDigits > 20, $"no digits drawn in the coin counter ({fewDigits} pixels)");
        Assert.True(manyDigits > 3 * fewDigits, $"the counter does not grow with the balance: {fewDigits} pixels for 7 coins, {manyDigits} for 8888888");
    }

    /// <summary>Stores <paramref name="coins"/> as the balance, then runs the app in the window and takes its last frame.</summary>
    private static Screenshot Boot(AppRun run, int coins)
    {
        Directory.CreateDirectory(run.File("data"));
        using (var store = SettingsStore.OpenIn(run.File("data")))
        {
            store.SetInt(SaveKeys.Coins, coins);
            store.Commit();
        }
        var shot = run.File($"board_{coins}.png");
        run.Run("null", "--frames", "150", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Output);
        return new Screenshot(shot);
    }

    /// <summary>White text pixels inside the coin counter's box.</summary>
    private static int DigitPixels(Screenshot shot)
    {
        var count = 0;
        for (var y = CounterTop; y < CounterBottom; y++)
        {
            for (var x = CounterLeft; x < CounterRight; x++)
            {
                var (r, g, b) = shot.At(x, y);
                if (r > 225 && g > 225 && b > 225) count++;
            }
        }
        return count;
    }
}
