/*
 * Looks programs up in the PATH folders and starts them without waiting for them to end, so a true
 * result from Start says nothing about how the program fared.
 */
using System.ComponentModel;
using System.Diagnostics;
using Fling.Engine.Diagnostics;

namespace Fling.Host.Desktop;

/// <summary>Starts programs found on the PATH, each argument passed as is.</summary>
public sealed class SystemProcessLauncher : IProcessLauncher
{
    public bool Exists(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        // Only the exact file name is looked for, and an unset PATH finds nothing.
        return path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
    }

    public bool Start(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, CreateNoWindow = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            // Disposing releases only this handle; the started program runs on.
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            // A missing program surfaces as Win32Exception, which becomes false so that the caller
            // can fall back, as the notifier does to the log.
            Log.Warning($"Desktop host: {program} could not be started: {e.Message}");
            return false;
        }
    }
}
