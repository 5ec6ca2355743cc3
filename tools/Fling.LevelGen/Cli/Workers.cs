using System.Diagnostics;

namespace Fling.LevelGen.Cli;

/// <summary>
/// Spreads levels over worker processes of this tool (the engine's current instance is process-wide, so one process
/// plays one level at a time) and gathers their report lines.
/// </summary>
public static class Workers
{
    public static List<LevelReport> Run(Options options)
    {
        var shares = Enumerable.Range(0, Math.Min(options.Jobs, options.Levels.Count))
            .Select(j => options.Levels.Where((_, i) => i % options.Jobs == j).ToList())
            .ToList();
        var reports = new List<LevelReport>();
        var processes = shares.Select(share => Start(options, share, reports)).ToList();
        foreach (var process in processes)
        {
            process.WaitForExit();
            process.Dispose();
        }
        return reports;
    }

    private static Process Start(Options options, IReadOnlyList<LevelId> share, List<LevelReport> reports)
    {
        var info = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var self = Environment.ProcessPath!;
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") info.ArgumentList.Add(typeof(Workers).Assembly.Location);
        info.FileName = self;
        foreach (var arg in new[] { options.Command, "--worker", "--out", options.Resources, "--seed", options.Seed.ToString(),
                     "--levels", string.Join(',', share.Select(id => id.Name)) })
            info.ArgumentList.Add(arg);
        var process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null || LevelReport.Parse(e.Data) is not { } report) return;
            lock (reports)
            {
                reports.Add(report);
                Console.WriteLine(e.Data);
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
