using System.Globalization;
using Fling.Engine.Diagnostics;

namespace Fling.App;

/// <summary>The command line of the game executable.</summary>
public sealed class AppOptions
{
    public const string Usage =
        "Usage: Fling [--headless] [--frames N] [--data-dir DIR] [--seed N] [--log-level info|warning|error]";

    public bool Headless { get; private init; }

    /// <summary>Frames to run before exiting; null runs until the game quits.</summary>
    public int? Frames { get; private init; }

    /// <summary>The data directory given on the command line, or null for the per-user default.</summary>
    public string? DataDirectory { get; private init; }

    public int? Seed { get; private init; }

    public LogLevel LogLevel { get; private init; } = LogLevel.Info;

    public bool ShowHelp { get; private init; }

    /// <summary>Reads the arguments; on failure <paramref name="error"/> says which one is wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out AppOptions options, out string error)
    {
        options = new AppOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (flag)
            {
                case "--headless":
                    options = options.With(headless: true);
                    break;
                case "--help" or "-h":
                    options = options.With(showHelp: true);
                    break;
                case "--frames":
                    if (!TryPositive(Value(), out var frames)) return Fail("--frames needs a whole number of at least 1", out error);
                    options = options.With(frames: frames);
                    break;
                case "--seed":
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                        return Fail("--seed needs a whole number", out error);
                    options = options.With(seed: seed);
                    break;
                case "--data-dir":
                    var directory = Value();
                    if (string.IsNullOrWhiteSpace(directory)) return Fail("--data-dir needs a directory", out error);
                    options = options.With(dataDirectory: directory);
                    break;
                case "--log-level":
                    if (!TryLogLevel(Value(), out var level)) return Fail("--log-level needs info, warning or error", out error);
                    options = options.With(logLevel: level);
                    break;
                default:
                    return Fail($"unknown argument \"{flag}\"", out error);
            }
        }
        return true;
    }

    /// <summary>The per-user data folder ($XDG_DATA_HOME/Fling or ~/.local/share/Fling on Linux).</summary>
    private AppOptions With(bool? headless = null, int? frames = null, string? dataDirectory = null, int? seed = null,
        LogLevel? logLevel = null, bool? showHelp = null) => new()
    {
        Headless = headless ?? Headless,
        Frames = frames ?? Frames,
        DataDirectory = dataDirectory ?? DataDirectory,
        Seed = seed ?? Seed,
        LogLevel = logLevel ?? LogLevel,
        ShowHelp = showHelp ?? ShowHelp,
    };

    private static bool TryPositive(string? text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= 1;

    private static bool TryLogLevel(string? text, out LogLevel level)
    {
        level = text switch
        {
            "info" => LogLevel.Info,
            "warning" => LogLevel.Warning,
            "error" => LogLevel.Error,
            _ => (LogLevel)(-1),
        };
        return level >= LogLevel.Info;
    }

    private static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }
}
