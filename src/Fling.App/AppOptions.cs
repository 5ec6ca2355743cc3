/*
 * Turns the command line into a read-only set of options. TryParse walks the arguments once from
 * left to right; a flag that takes a value pulls the next argument through a local function that
 * moves the loop's index on. Each accepted flag replaces the options with a copy made by With, and
 * the small Try helpers check ranges and formats. The first bad argument ends the walk through
 * Fail, so a caller must check the result before using the options.
 */
using System.Globalization;
using Fling.Engine.Diagnostics;

namespace Fling.App;

/// <summary>The command line of the game executable.</summary>
public sealed class AppOptions
{
    public const string Usage =
        "Usage: Fling [--headless] [--frames N] [--screenshot FILE] [--ui-layout FILE] [--script FILE] [--scene NAME]\n" +
        "             [--window-size WxH] [--data-dir DIR] [--seed N] [--log-level info|warning|error] [--service NAME=ADDRESS ...]\n" +
        "             [--max-fps N]";

    public const int DefaultWindowWidth = 540;
    public const int DefaultWindowHeight = 960;

    public bool Headless { get; private init; }

    /// <summary>Frames to run before exiting; null runs until the game quits.</summary>
    public int? Frames { get; private init; }

    /// <summary>The data directory given on the command line, or null for the per-user default.</summary>
    public string? DataDirectory { get; private init; }

    public int? Seed { get; private init; }

    public LogLevel LogLevel { get; private init; } = LogLevel.Info;

    public bool ShowHelp { get; private init; }

    /// <summary>PNG file for the last drawn frame (window mode only).</summary>
    public string? ScreenshotPath { get; private init; }

    /// <summary>JSON file for what the UI shows in the last drawn frame (window mode only).</summary>
    public string? UiLayoutPath { get; private init; }

    /// <summary>Input script file: timed pointer and key events.</summary>
    public string? ScriptPath { get; private init; }

    /// <summary>Start scene; null picks "Menu" when it exists, else the demo.</summary>
    public string? Scene { get; private init; }

    /// <summary>The raw values of every "--service NAME=ADDRESS" flag, in order; the game checks them.</summary>
    public IReadOnlyList<string> Services { get; private init; } = Array.Empty<string>();

    /// <summary>Most frames a second in a real-time window; null follows the display, 0 is no cap.</summary>
    public int? MaxFps { get; private init; }

    public int WindowWidth { get; private init; } = DefaultWindowWidth;

    public int WindowHeight { get; private init; } = DefaultWindowHeight;

    /// <summary>Reads the arguments; on failure <paramref name="error"/> says which one is wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out AppOptions options, out string error)
    {
        // Both out values are set at once, so an empty command line succeeds with the defaults.
        // After a failure, options holds the flags read before the wrong one.
        options = new AppOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // Moves i past the value so that the loop doesn't read it again as a flag. After the
            // last argument it returns null, which each check below rejects, so a missing value
            // and a bad one give the same message. The value is taken as it stands, even if it
            // begins with dashes.
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (flag)
            {
                case "--headless":
                    options = options.With(headless: true);
                    break;
                // Parsing goes on after this flag, so a wrong argument later on still makes the
                // whole call fail.
                case "--help" or "-h":
                    options = options.With(showHelp: true);
                    break;
                case "--frames":
                    if (!TryPositive(Value(), out var frames)) return Fail("--frames needs a whole number of at least 1", out error);
                    options = options.With(frames: frames);
                    break;
                case "--seed":
                    // NumberStyles.Integer lets in a leading sign, so -5 is a valid seed, unlike
                    // the digits-only counts and sizes.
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
                case "--screenshot":
                    var screenshot = Value();
                    if (string.IsNullOrWhiteSpace(screenshot)) return Fail("--screenshot needs a file name", out error);
                    options = options.With(screenshotPath: screenshot);
                    break;
                case "--ui-layout":
                    var layout = Value();
                    if (string.IsNullOrWhiteSpace(layout)) return Fail("--ui-layout needs a file name", out error);
                    options = options.With(uiLayoutPath: layout);
                    break;
                case "--script":
                    var script = Value();
                    if (string.IsNullOrWhiteSpace(script)) return Fail("--script needs a file name", out error);
                    options = options.With(scriptPath: script);
                    break;
                case "--scene":
                    var scene = Value();
                    if (string.IsNullOrWhiteSpace(scene)) return Fail("--scene needs a scene name", out error);
                    options = options.With(scene: scene);
                    break;
                case "--window-size":
                    if (!TrySize(Value(), out var width, out var height)) return Fail("--window-size needs WIDTHxHEIGHT, e.g. 540x960", out error);
                    options = options.With(windowWidth: width, windowHeight: height);
                    break;
                case "--max-fps":
                    // NumberStyles.None takes digits only, so -1 already fails to parse and only
                    // the upper bound needs a test. 0 passes, 1000 passes and 1001 fails.
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var maxFps) || maxFps > 1000)
                        return Fail("--max-fps needs a whole number from 0 (no cap) to 1000", out error);
                    options = options.With(maxFps: maxFps);
                    break;
                case "--service":
                    var service = Value();
                    if (string.IsNullOrWhiteSpace(service)) return Fail("--service needs NAME=ADDRESS", out error);
                    // Adds to the earlier values instead of replacing them, so the flag can be
                    // repeated. With the flags that take a single value, the last one given wins.
                    options = options.With(services: options.Services.Append(service).ToArray());
                    break;
                default:
                    return Fail($"unknown argument \"{flag}\"", out error);
            }
        }
        return true;
    }

    /// <summary>
    /// Copies the options with the given values changed; null means keep the current value, so a
    /// value once set can't go back to null here. A new option needs both a parameter and a line in
    /// the initializer: without the line, the next flag parsed would reset it to its default.
    /// </summary>
    private AppOptions With(bool? headless = null, int? frames = null, string? dataDirectory = null, int? seed = null,
        LogLevel? logLevel = null, bool? showHelp = null, string? screenshotPath = null, string? uiLayoutPath = null,
        string? scriptPath = null, string? scene = null, int? windowWidth = null, int? windowHeight = null,
        IReadOnlyList<string>? services = null, int? maxFps = null) => new()
    {
        MaxFps = maxFps ?? MaxFps,
        Services = services ?? Services,
        ScreenshotPath = screenshotPath ?? ScreenshotPath,
        UiLayoutPath = uiLayoutPath ?? UiLayoutPath,
        ScriptPath = scriptPath ?? ScriptPath,
        Scene = scene ?? Scene,
        WindowWidth = windowWidth ?? WindowWidth,
        WindowHeight = windowHeight ?? WindowHeight,
        Headless = headless ?? Headless,
        Frames = frames ?? Frames,
        DataDirectory = dataDirectory ?? DataDirectory,
        Seed = seed ?? Seed,
        LogLevel = logLevel ?? LogLevel,
        ShowHelp = showHelp ?? ShowHelp,
    };

    /// <summary>
    /// Accepts digits only, from 1 up to the largest int. Null, "", "0", "+5", "1.5" and
    /// 2147483648, which overflows, all give false.
    /// </summary>
    private static bool TryPositive(string? text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= 1;

    /// <summary>
    /// "540x960" splits into two parts and gives 540 and 960. The x must be lower case, and "540",
    /// "540x" and "1x2x3" all fail, as does a side above 16384.
    /// </summary>
    private static bool TrySize(string? text, out int width, out int height)
    {
        // Both need a value up front, because the && chain below may stop before it reaches the
        // second TryPositive.
        width = height = 0;
        var parts = (text ?? "").Split('x');
        return parts.Length == 2 && TryPositive(parts[0], out width) && TryPositive(parts[1], out height)
            && width <= 16384 && height <= 16384;
    }

    /// <summary>
    /// Matches the exact lower-case words, so "Info" fails. Any other text, or null, becomes -1,
    /// which the final comparison rejects; this relies on Info being the lowest level, so a new
    /// level has to come after it.
    /// </summary>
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

    /// <summary>
    /// Sets the message and returns false in one expression, so that a check in TryParse can report
    /// and leave in a single return.
    /// </summary>
    private static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }
}
