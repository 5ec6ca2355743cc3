using System.Diagnostics;

namespace Fling.App.Tests;

/// <summary>Runs the built app (Fling.dll) as its own process and hands back what it wrote.</summary>
internal static class AppProcess
{
    /// <summary>Runs the app headless for <paramref name="frames"/> frames on <paramref name="dataDirectory"/>, in the desktop
    /// <paramref name="locale"/> when given; fails unless it exits with 0.</summary>
    public static async Task<string> RunHeadless(int frames, string dataDirectory, string? locale = null)
    {
        var start = new ProcessStartInfo(DotnetPath()) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (locale != null) start.Environment["LC_ALL"] = locale;
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "Fling.dll"), "--headless", "--frames", $"{frames}", "--data-dir", dataDirectory })
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        await process.WaitForExitAsync(timeout.Token);
        Assert.True(process.ExitCode == 0, $"the app exited with {process.ExitCode}: {await output}{await errors}");
        return await output;
    }

    /// <summary>The error lines of <paramref name="log"/>: a healthy run has none.</summary>
    public static string[] UnexpectedErrors(string log) => log.Split('\n')
        .Where(line => line.Contains("[ERROR]", StringComparison.Ordinal))
        .ToArray();

    private static string DotnetPath()
    {
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli)) return fromCli;
        var current = Environment.ProcessPath;
        return current != null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
