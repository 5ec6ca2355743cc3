using Fling.Data;
using Fling.Engine.Storage;

namespace Fling.App.Tests.Window;

/// <summary>
/// From the real boot, a scripted game passes level 1 in the window: the ribbons shower, the board's level marks and
/// the end bar's level number show, and the coin counter shows the coins picked up on the way.
/// </summary>
public sealed class PassWindowTests
{
    internal const string Seed = "7";

    // Four flings from the board's first figure. Each press is at the same spot, clear of the board's buttons; the
    // drag sets the direction and strength. Timed for 60 frames a second from the start; the pass comes at frame 383.
    internal const string PassScript = """
        0.6083 down 270 560
        0.6250 move 414 547
        0.6750 up
        1.3583 down 270 560
        1.3750 move 389 477
        1.4250 up
        3.0583 down 270 560
        3.0750 move 389 477
        3.1250 up
        4.4750 down 270 560
        4.4917 move 405 465
        4.5417 up
        """;

    /// <summary>0.13 s after the pass: the ribbons burst out while the end bar's number is still shrinking away.</summary>
    internal const int AfterPassFrame = 391;

    private const int CoinsOnTheWay = 6;

    // Boxes in a 540×960 window: the board's coin digits, its current and next level circles, the end bar's number.
    private static readonly Box CoinDigits = new(385, 22, 505, 68);
    private static readonly Box CurrentLevel = new(84, 80, 126, 120);
    private static readonly Box NextLevel = new(414, 80, 456, 120);
    private static readonly Box EndBarNumber = new(150, 405, 210, 470);
    private static readonly Box Sky = new(0, 230, 340, 540); // below the menu switch, which the boot shows

    [WindowFact]
    public void A_scripted_game_from_the_boot_passes_level_1_under_ribbons_and_counts_the_coins_it_picked_up()
    {
        using var reference = new AppRun();
        var board = BoardHolding(reference, CoinsOnTheWay);
        using var run = new AppRun();
        var passed = PlayToThePass(run);

        using (var store = SettingsStore.OpenIn(run.File("data")))
        {
            Assert.Equal(2, store.GetInt(SaveKeys.Cur_Max_Level, 1));
            Assert.Equal(CoinsOnTheWay, store.GetInt(SaveKeys.Coins, 0));
        }
        var ribbons = RibbonPixels(passed);
        Assert.True(ribbons > 150 && RibbonPixels(board) < 20, $"no ribbon shower: {ribbons} ribbon pixels after the pass, {RibbonPixels(board)} on the board");
        Assert.True(Light(passed, EndBarNumber) > 25, $"the end bar's level number is not drawn ({Light(passed, EndBarNumber)} pixels)");
        Assert.True(Overlap(passed, CurrentLevel, board, NextLevel) > 0.8, "the board's current level does not show 2 after the pass");
        Assert.True(Overlap(passed, CurrentLevel, board, CurrentLevel) < 0.6, "the board's current level still shows 1 after the pass");
        Assert.True(Overlap(passed, CoinDigits, board, CoinDigits) > 0.9, $"the coin counter does not show {CoinsOnTheWay}");
    }

    /// <summary>The board at boot with <paramref name="coins"/> stored, for comparison.</summary>
    private static Screenshot BoardHolding(AppRun run, int coins)
    {
        Directory.CreateDirectory(run.File("data"));
        using (var store = SettingsStore.OpenIn(run.File("data")))
        {
            store.SetInt(SaveKeys.Coins, coins);
            store.Commit();
        }
        var shot = run.File("board.png");
        run.Run("null", "--frames", "150", "--seed", Seed, "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Output);
        return new Screenshot(shot);
    }

    private static Screenshot PlayToThePass(AppRun run)
    {
        var script = run.File("pass.txt");
        File.WriteAllText(script, PassScript);
        var shot = run.File("passed.png");
        run.Run("null", "--frames", AfterPassFrame.ToString(), "--seed", Seed, "--script", script, "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Output);
        return new Screenshot(shot);
    }

    /// <summary>The ribbons' pink, green and blue, which the sky (light blue), clouds and board never show.</summary>
    private static int RibbonPixels(Screenshot shot) => Count(shot, Sky, p =>
        (p.R > 200 && p.G < 150 && p.B < 190)
        || (p.G > 180 && p.R < 120 && p.B < 170)
        || (p.B > 220 && p.R < 100 && p.G < 195));

    private static int Light(Screenshot shot, Box box) => Count(shot, box, IsLight);

    private static bool IsLight((byte R, byte G, byte B) p) => p.R > 200 && p.G > 200 && p.B > 200;

    /// <summary>How far the light pixels of two equally sized boxes match: shared over all (1 = the same text).</summary>
    private static double Overlap(Screenshot a, Box inA, Screenshot b, Box inB)
    {
        int both = 0, either = 0;
        for (var dy = 0; dy < inA.Height; dy++)
        {
            for (var dx = 0; dx < inA.Width; dx++)
            {
                var lightA = IsLight(a.At(inA.Left + dx, inA.Top + dy));
                var lightB = IsLight(b.At(inB.Left + dx, inB.Top + dy));
                if (lightA && lightB) both++;
                if (lightA || lightB) either++;
            }
        }
        return either == 0 ? 0 : (double)both / either;
    }

    private static int Count(Screenshot shot, Box box, Func<(byte R, byte G, byte B), bool> match)
    {
        var count = 0;
        for (var y = box.Top; y < box.Bottom; y++)
        {
            for (var x = box.Left; x < box.Right; x++)
            {
                if (match(shot.At(x, y))) count++;
            }
        }
        return count;
    }

    private readonly record struct Box(int Left, int Top, int Right, int Bottom)
    {
        public int Width => Right - Left;

        public int Height => Bottom - Top;
    }
}
