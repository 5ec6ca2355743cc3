using System.Text.Json;
using Fling;
using Fling.Data;
using Fling.Engine.Hosting;
using Fling.UI.Dialogs;

namespace Fling.App.Tests.Window;

/// <summary>The skin dialog in a real window: wearing an owned skin dresses the dialog's figure in it.</summary>
[Collection(GameStoreCollection.Name)]
public sealed class SkinWindowTests
{
    // Window pixels (540×960, half the reference): the second cell of the first page, and the middle of the figure's
    // body in the dialog's figure area; the body is about 22×32 pixels there.
    private static readonly (int X, int Y) SecondCell = (270, 377);
    private static readonly (int X, int Y) Body = (90, 135);
    private static readonly (int X, int Y) BodyReach = (6, 10);

    private static Screenshot Run(AppRun run, string shot, string script)
    {
        File.WriteAllText(run.File("script.txt"), script);
        run.Run("null", "--scene", SkinDemoScene.Name, "--frames", "90", "--screenshot", run.File(shot), "--script", run.File("script.txt"));
        Assert.True(run.ExitCode == 0, run.Output);
        // Parts of the game that other work builds report themselves once; nothing else may fail.
        Assert.DoesNotContain(run.Output.Split('\n'), line => line.Contains("[ERROR]"));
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

    private static (double R, double G, double B) Mean(Screenshot picture, (int X, int Y) centre, (int X, int Y) reach)
    {
        var pixels = new List<(byte R, byte G, byte B)>();
        for (var dx = -reach.X; dx <= reach.X; dx++)
            for (var dy = -reach.Y; dy <= reach.Y; dy++) pixels.Add(picture.At(centre.X + dx, centre.Y + dy));
        return (pixels.Average(p => p.R), pixels.Average(p => p.G), pixels.Average(p => p.B));
    }

    /// <summary>The mean colour of the same middle share of skin <paramref name="skin"/>'s body sprite in its atlas.</summary>
    private static (double R, double G, double B) BodyColour(int skin)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "resources", "RoleAtlas");
        using var atlas = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, $"Role_{skin}.atlas")));
        var body = atlas.RootElement.GetProperty("sprites").EnumerateArray().Single(s => s.GetProperty("name").GetString() == "body");
        int Field(string name) => body.GetProperty(name).GetInt32();
        var (width, height) = (Field("w"), Field("h"));
        var centre = (Field("x") + width / 2, Field("y") + height / 2);
        var reach = (width * BodyReach.X / 22, height * BodyReach.Y / 32);
        return Mean(new Screenshot(Path.Combine(folder, $"Role_{skin}.png")), centre, reach);
    }

    private static double Distance((double R, double G, double B) a, (double R, double G, double B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    /// <summary>Which of the two skins the figure's body on the screen is coloured like.</summary>
    private static int SkinShown(Screenshot shot, int first, int second)
    {
        var shown = Mean(shot, Body, BodyReach);
        return Distance(shown, BodyColour(first)) < Distance(shown, BodyColour(second)) ? first : second;
    }

    [WindowFact]
    public void Wearing_an_owned_skin_dresses_the_dialogs_figure_in_it()
    {
        using var run = new AppRun();
        using (Store(run)) SecurePrefs.SetInt(SaveKeys.Numbered(SaveKeys.SkinStatusPrefix, 3), SkinInfo.Owned);
        Assert.True(Distance(BodyColour(0), BodyColour(3)) > 60, "the two skins' bodies are too alike to tell apart");

        var before = Run(run, "before.png", "");
        Assert.Equal(0, WornSkin(run));
        Assert.Equal(0, SkinShown(before, 0, 3));

        // Skin 3, owned and never worn, sorts into the second cell.
        var after = Run(run, "after.png", $"0.6 down {SecondCell.X} {SecondCell.Y}\n0.7 up\n");
        Assert.Equal(3, WornSkin(run));
        Assert.Equal(3, SkinShown(after, 0, 3));
    }
}
