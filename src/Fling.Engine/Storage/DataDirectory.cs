using Fling.Engine.Diagnostics;

namespace Fling.Engine.Storage;

/// <summary>Finds the per-user folder where the settings store and the log file live.</summary>
public static class DataDirectory
{
    /// <summary>The folder name under the platform's per-user data folder.</summary>
    public const string AppFolderName = "Fling";

    /// <summary>
    /// The data directory, created if missing: <paramref name="dataDirArgument"/> (the --data-dir value) when given,
    /// else $XDG_DATA_HOME/Fling on Linux (~/.local/share/Fling when unset), else the per-user application data folder + "Fling".
    /// A folder that cannot be created is logged and returned anyway; the store and the log then fall back on their own.
    /// </summary>
    public static string Resolve(string? dataDirArgument) =>
        Resolve(dataDirArgument, Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());

    internal static string Resolve(string? dataDirArgument, Func<string, string?> environment, bool isLinux)
    {
        var path = Path.GetFullPath(string.IsNullOrWhiteSpace(dataDirArgument)
            ? DefaultPath(environment, isLinux)
            : dataDirArgument);
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Data directory {path} could not be created ({e.Message}).");
        }
        return path;
    }

    private static string DefaultPath(Func<string, string?> environment, bool isLinux)
    {
        if (!isLinux)
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppFolderName);

        // The XDG rules say a relative value is invalid and must be ignored.
        var xdgDataHome = environment("XDG_DATA_HOME");
        var dataHome = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(HomeDirectory(environment), ".local", "share");
        return Path.Combine(dataHome, AppFolderName);
    }

    private static string HomeDirectory(Func<string, string?> environment)
    {
        var home = environment("HOME");
        return string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }
}
