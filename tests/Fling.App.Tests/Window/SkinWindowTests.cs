using Fling;
using Fling.Data;
using Fling.Engine.Hosting;
using Fling.UI.Dialogs;

namespace Fling.App.Tests.Window;

/// <summary>The skin dialog in a real window: wearing an owned skin changes the figure on the board behind it.</summary>
[Collection(GameStoreCollection.Name)]
public sealed class SkinWindowTests
{
    // Window pixels (540×960, half the reference): the second cell of the first page, and the board's figure.
    private static readonly (int X, int Y) SecondCell = (270, 377);
    private static readonly (int X, int Y) Figure = (270, 480);

    private static Screenshot Run(AppRun run, string shot, string script)
    {
        File.WriteAllText(run.File("script.txt"), script);
        run.Run("null", "--scene", SkinDemoScene.Name, "--frames", "90", "--screenshot", run.File(shot), "--script", run.File("script.txt"));
        Assert.True(run.ExitCode == 0, run.Output);
        // Parts of the game that other work builds report themselves once; nothing else may fail.
        Assert.DoesNotContain(run.Output.Split('\n'), line => line.Contains("[ERROR]") && !line.TrimEnd().EndsWith("is not built yet"));
        return new Screenshot(run.File(shot));
    }

    /// <summary>A game engine on the run's data directory, for reading or seeding the encrypted settings.</summary>
    private static HeadlessHost Store(AppRun run)
    {
        var host = new HeadlessHost(dataDirectory: run.File("data"));
        FlingGame.Register(host.Engine);
        return host;
    }

    private static int WornSkin(AppRun run)
    {
        using var host = Store(run);
        return SecurePrefs.GetInt(SaveKeys.Cur_Skin_Index, 0);
    }

    private static (double R, double G, double B) MeanAround(Screenshot shot, (int X, int Y) centre)
    {
        var pixels = new List<(byte R, byte G, byte B)>();
        for (var dx = -60; dx <= 60; dx += 10)
            for (var dy = -60; dy <= 60; dy += 10) pixels.Add(shot.At(centre.X + dx, centre.Y + dy));
        return (pixels.Average(p => p.R), pixels.Average(p => p.G), pixels.Average(p => p.B));
    }

    [WindowFact]
    public void Wearing_an_owned_skin_shows_the_figure_in_it()
    {
        using var run = new AppRun();
        using (Store(run)) SecurePrefs.SetInt(SaveKeys.Numbered(SaveKeys.SkinStatusPrefix, 3), SkinInfo.Owned);

        var before = MeanAround(Run(run, "before.png", "1.0 key Escape\n"), Figure);
        Assert.Equal(0, WornSkin(run));

        var after = MeanAround(Run(run, "after.png", "0.6 down 270 377\n0.7 up\n1.0 key Escape\n"), Figure);

        Assert.Equal(3, WornSkin(run));
        var change = Math.Abs(after.R - before.R) + Math.Abs(after.G - before.G) + Math.Abs(after.B - before.B);
        Assert.True(change > 20, $"the figure did not change: {before} then {after}");
    }
}
