using System.Diagnostics;

namespace Fling.LevelGen.Cli;

/// <summary>
/// Spreads levels over worker processes of this tool (the engine's current instance is process-wide, so one process
/// plays one level at a time) and gathers their report lines. Each worker is handed its next level on its standard
/// input when it reports the last one, later (longer) levels first, so no worker idles while others have a backlog.
/// </summary>
public static class Workers
{
    public static List<LevelReport> Run(Options options)
    {
        var queue = new Queue<LevelId>(options.Levels.OrderByDescending(id => id.Bonus ? 0 : id.Number));
        var reports = new List<LevelReport>();
        var processes = Enumerable.Range(0, Math.Min(options.Jobs, options.Levels.Count))
            .Select(_ => Start(options, queue, reports))
            .ToList();
        foreach (var process in processes)
        {
            process.WaitForExit();
            process.Dispose();
        }
        return reports;
    }

    private static Process Start(Options options, Queue<LevelId> queue, List<LevelReport> reports)
    {
        var info = new ProcessStartInfo { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var self = Environment.ProcessPath!;
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") info.ArgumentList.Add(typeof(Workers).Assembly.Location);
        info.FileName = self;
        foreach (var arg in new[] { options.Command, "--worker", "--out", options.Resources, "--seed", options.Seed.ToString() })
            info.ArgumentList.Add(arg);
        if (options.RebootPerTrial) info.ArgumentList.Add("--reboot-per-trial");
        var process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null || LevelReport.Parse(e.Data) is not { } report) return;
            lock (reports)
            {
                reports.Add(report);
                Console.WriteLine(e.Data);
                HandNext(process, queue);
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        lock (reports) HandNext(process, queue);
        return process;
    }

    /// <summary>Gives the worker the next level, or closes its input (and so ends it) when none is left.</summary>
    private static void HandNext(Process worker, Queue<LevelId> queue)
    {
        if (queue.TryDequeue(out var next)) worker.StandardInput.WriteLine(next.Name);
        else worker.StandardInput.Close();
    }
}
