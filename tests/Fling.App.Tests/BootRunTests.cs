namespace Fling.App.Tests;

/// <summary>The app started with no arguments boots the game's menu scene with the desktop host and no web services.</summary>
public sealed class BootRunTests : IDisposable
{
    private readonly string _dataDirectory = Directory.CreateTempSubdirectory("fling-boot-").FullName;

    public void Dispose() => Directory.Delete(_dataDirectory, recursive: true);

    [Fact]
    public async Task A_headless_run_boots_in_order_and_skips_the_unconfigured_update_check()
    {
        // French is not one of the shipped languages: the boot falls back to English.
        var output = await AppProcess.RunHeadless(120, _dataDirectory, locale: "fr_FR.UTF-8");

        var steps = new[]
        {
            "ModLoad_Finish", "使用系统语言:French => fr", "设置语言:en", "texts loaded for en", "客户端开始初始化", "客户端初始化结束",
            "ModMenu: the client is ready; the main board opens", "ModMenu: no update service is configured; the update check is skipped",
        };
        var positions = steps.Select(step => output.IndexOf(step, StringComparison.Ordinal)).ToArray();
        Assert.All(steps.Zip(positions), p => Assert.True(p.Second >= 0, $"missing: {p.First}\n{output}"));
        Assert.Equal(positions.Order(), positions);
        Assert.Single(output.Split('\n'), line => line.Contains("no update service is configured", StringComparison.Ordinal));
        Assert.Empty(AppProcess.UnexpectedErrors(output));
    }
}
