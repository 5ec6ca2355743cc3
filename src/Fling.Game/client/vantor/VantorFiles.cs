using Fling.Engine.Diagnostics;
using Fling.Json;

namespace Fling.Client.Vantor;

/// <summary>
/// The game-centre service's local files under the data directory. Reads treat a missing or unreadable file as
/// empty; write failures are logged and leave the file as it was.
/// </summary>
internal static class VantorFiles
{
    public const string PATH_VANTOR = "vantor";
    public const string PATH_VANTOR_EVENT = "vantor/event";
    public const string PATH_VANTOR_EVENT_PENDING = "vantor/event/pending";
    public const string PATH_CONFIG = "vantor/config";
    public const string PATH_PARAM = "vantor/param";
    public const string PATH_SESSION = "vantor/session";

    /// <summary>The full path of a relative data path.</summary>
    public static string Full(string relative) =>
        Path.Combine(Fling.Engine.Engine.RequireCurrent().Options.DataDirectory, relative.Replace('/', Path.DirectorySeparatorChar));

    public static void EnsureDirectories()
    {
        try
        {
            Directory.CreateDirectory(Full(PATH_VANTOR_EVENT));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[VantorCenter] cannot create {Full(PATH_VANTOR_EVENT)}: {e.Message}");
        }
    }

    public static bool Exists(string relative) => File.Exists(Full(relative));

    /// <summary>The file's JSON object; empty when it is missing or not an object.</summary>
    public static JObject ReadObject(string relative) => JObject.OptParse(ReadText(relative));

    /// <summary>The file's JSON array; empty when it is missing or not an array.</summary>
    public static JArray ReadArray(string relative) => JArray.OptParse(ReadText(relative));

    public static void Write(string relative, JToken content) => WriteText(relative, content.ToString());

    public static void WriteText(string relative, string text) => WriteFile(Full(relative), text);

    /// <summary>Writes <paramref name="text"/> to the full <paramref name="path"/>; any thread.</summary>
    public static void WriteFile(string path, string text)
    {
        try
        {
            File.WriteAllText(path, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[VantorCenter] cannot write {path}: {e.Message}");
        }
    }

    public static void Delete(string relative)
    {
        var path = Full(relative);
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[VantorCenter] cannot delete {path}: {e.Message}");
        }
    }

    /// <summary>The log files (names that are whole decimal numbers), oldest first, as their creation times.</summary>
    public static IReadOnlyList<long> LogFileTimes()
    {
        var directory = Full(PATH_VANTOR_EVENT);
        // Asked every second while nothing was logged: nothing to allocate then.
        if (!Directory.Exists(directory)) return Array.Empty<long>();
        var times = new List<long>();
        foreach (var file in Directory.EnumerateFiles(directory))
        {
            var name = Path.GetFileName(file);
            if (name.Length > 0 && name.All(char.IsAsciiDigit) && long.TryParse(name, out var time)) times.Add(time);
        }
        times.Sort();
        return times;
    }

    /// <summary>The relative path of the log file created at <paramref name="time"/>.</summary>
    public static string LogPath(long time) => PATH_VANTOR_EVENT + "/" + time.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string? ReadText(string relative)
    {
        var path = Full(relative);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[VantorCenter] cannot read {path}: {e.Message}");
            return null;
        }
    }
}
