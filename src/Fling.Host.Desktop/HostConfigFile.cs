using System.Text.Json;
using System.Text.Json.Nodes;
using Fling.Engine.Diagnostics;

namespace Fling.Host.Desktop;

/// <summary>
/// The desktop host's settings, from "host.json" in the data directory: "Config" (the object the init answer
/// carries), "VideoAdSeconds" and "InterstitialAdSeconds" (length of the simulated adverts) and "StorePage" (the http(s) page that
/// "review" and "moreGame" open). A missing file gives
/// the defaults; a damaged one is logged and gives the defaults.
/// </summary>
public sealed class HostConfigFile
{
    public const string FileName = "host.json";
    public const double DefaultVideoAdSeconds = 15;
    public const double DefaultInterstitialAdSeconds = 5;

    /// <summary>The configuration handed to the game at init, as a JSON object text.</summary>
    public string ConfigJson { get; private init; } = "{}";

    public double VideoAdSeconds { get; private init; } = DefaultVideoAdSeconds;

    public double InterstitialAdSeconds { get; private init; } = DefaultInterstitialAdSeconds;

    /// <summary>The game's store page, or empty.</summary>
    public string StorePage { get; private init; } = "";

    /// <summary>Reads the file from <paramref name="dataDirectory"/>.</summary>
    public static HostConfigFile Read(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        if (!File.Exists(path)) return new HostConfigFile();
        try
        {
            if (JsonNode.Parse(File.ReadAllText(path)) is not JsonObject root) throw new JsonException("the file is not a JSON object");
            return new HostConfigFile
            {
                ConfigJson = root["Config"] is JsonObject config ? config.ToJsonString() : "{}",
                VideoAdSeconds = Seconds(root, "VideoAdSeconds", DefaultVideoAdSeconds),
                InterstitialAdSeconds = Seconds(root, "InterstitialAdSeconds", DefaultInterstitialAdSeconds),
                StorePage = root["StorePage"] is JsonValue page && page.TryGetValue<string>(out var text) ? text : "",
            };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error($"Desktop host: {path} cannot be read ({e.Message}); using the defaults");
            return new HostConfigFile();
        }
    }

    private static double Seconds(JsonObject root, string name, double fallback) =>
        root[name] is JsonValue value && value.TryGetValue<double>(out var seconds) && seconds > 0 && seconds <= 600 ? seconds : fallback;
}
