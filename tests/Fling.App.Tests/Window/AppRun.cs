/*
 * Runs the built app as a child process and keeps its exit code and output for the test to judge.
 * Run may be called repeatedly on one instance: the app's data directory stays the same between
 * calls, while Output and ExitCode are replaced each time. Dispose deletes the directory with
 * everything in it, so screenshots must be read before then.
 */
using System.Diagnostics;

namespace Fling.App.Tests.Window;

/// <summary>One run of the built game executable as a child process, with a temporary data directory.</summary>
internal sealed class AppRun : IDisposable
{
    private static readonly string AppPath = Path.Combine(AppContext.BaseDirectory, "Fling.dll");

    /// <summary>
    /// The property initialiser has already chosen the path when this body runs. System.IO is
    /// spelled out because the Directory and File members hide the framework classes of those
    /// names.
    /// </summary>
    public AppRun() => System.IO.Directory.CreateDirectory(Directory);

    public string Directory { get; } = Path.Combine(Path.GetTempPath(), "fling-app-" + Guid.NewGuid().ToString("N"));

    public string Output { get; private set; } = "";

    public int ExitCode { get; private set; }

    public string File(string name) => Path.Combine(Directory, name);

    /// <summary>Runs the app with these arguments plus a data directory; <paramref name="audioDrivers"/> is ALSOFT_DRIVERS.</summary>
    public void Run(string audioDrivers, params string[] args)
    {
        var start = new ProcessStartInfo(DotnetPath()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(AppPath);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        // Appended after the caller's arguments, so callers do not pass their own --data-dir.
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(File("data"));
        start.Environment["ALSOFT_DRIVERS"] = audioDrivers;
        using var process = Process.Start(start)!;
        // Both streams are drained while the app runs; otherwise a full pipe would block the app
        // and the wait below would time out.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the app did not exit within two minutes");
        }
        // Waits for both streams to end. All standard output comes before all standard error, so
        // the text does not show how the two interleaved.
        Output = stdout.Result + stderr.Result;
        ExitCode = process.ExitCode;
    }

    public void Dispose()
    {
        try
        {
            System.IO.Directory.Delete(Directory, recursive: true);
        }
        catch (IOException)
        {
            // Left behind in the temp folder; harmless.
        }
    }

    private static string DotnetPath()
    {
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && System.IO.File.Exists(fromCli)) return fromCli;
        // The test process may itself run under dotnet, in which case the same host is reused;
        // otherwise the one on the PATH is taken.
        var current = Environment.ProcessPath;
        return current != null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
