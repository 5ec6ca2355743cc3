using Fling.Engine.Diagnostics;
using Fling.Json;

namespace Fling.Client;

/// <summary>
/// The base addresses of the web services, from "services.json" in the data directory ({"KestoAds": "https://…"})
/// and from the command line (<see cref="TryParseFlag"/>, which wins). Every address is empty by default: the game
/// then runs offline and each service client says so once (<see cref="ReportNotConfigured"/>).
/// </summary>
public static class ServiceSettings
{
    public const string FileName = "services.json";

    /// <summary>The command-line flag: "--service NAME=ADDRESS".</summary>
    public const string Flag = "--service";

    /// <summary>The house-ad service.</summary>
    public const string KestoAds = "KestoAds";

    private static readonly Dictionary<string, string> CommandLine = new(StringComparer.Ordinal);
    private static readonly HashSet<string> ReportedOffline = new(StringComparer.Ordinal);
    private static Dictionary<string, string>? _file;
    private static Engine.Engine? _loadedFor;

    static ServiceSettings() => Engine.Engine.RegisterStaticReset(() =>
    {
        _file = null;
        ReportedOffline.Clear();
    });

    /// <summary>The base address of <paramref name="service"/> without a trailing "/", or empty when none is configured.</summary>
    public static string Address(string service)
    {
        if (CommandLine.TryGetValue(service, out var flagged)) return flagged;
        return FileAddresses().GetValueOrDefault(service, "");
    }

    /// <summary>Takes the value of one "--service" flag ("KestoAds=https://ads.example"); false with the reason when it is not one.</summary>
    public static bool TryParseFlag(string? value, out string error)
    {
        var split = value?.IndexOf('=') ?? -1;
        if (split <= 0)
        {
            error = $"{Flag} needs NAME=ADDRESS";
            return false;
        }
        var name = value![..split];
        var address = value[(split + 1)..];
        if (Problem(address) is { } problem)
        {
            error = $"{Flag} {name}: {problem}";
            return false;
        }
        CommandLine[name] = Normalise(address);
        error = "";
        return true;
    }

    /// <summary>Forgets the command-line addresses.</summary>
    public static void ClearFlags() => CommandLine.Clear();

    /// <summary>Logs once per engine that <paramref name="service"/> has no address and its client runs offline.</summary>
    public static void ReportNotConfigured(string service)
    {
        if (!ReportedOffline.Add(service)) return;
        Log.Warning($"{service}: no service address is configured (\"{service}\" in {FileName} or {Flag} {service}=ADDRESS); running offline");
    }

    /// <summary>Null when <paramref name="address"/> may serve as a base address: https, or http to this machine only.</summary>
    public static string? Problem(string? address)
    {
        if (HttpAddress.Problem(address) is { } problem) return problem;
        var uri = new Uri(address!);
        if (uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback) return $"\"{address}\" must be an https address (plain http is for this machine only)";
        if (uri.Query.Length > 0 || uri.Fragment.Length > 0) return $"\"{address}\" must be a base address without query or fragment";
        return null;
    }

    private static string Normalise(string address) => address.TrimEnd('/');

    private static Dictionary<string, string> FileAddresses()
    {
        var engine = Engine.Engine.Current;
        if (_file != null && _loadedFor == engine) return _file;
        _loadedFor = engine;
        _file = engine == null ? new Dictionary<string, string>() : ReadFile(engine.Options.DataDirectory);
        return _file;
    }

    private static Dictionary<string, string> ReadFile(string dataDirectory)
    {
        var addresses = new Dictionary<string, string>(StringComparer.Ordinal);
        var path = Path.Combine(dataDirectory, FileName);
        if (dataDirectory.Length == 0 || !File.Exists(path)) return addresses;
        try
        {
            if (JObject.Parse(File.ReadAllText(path)) is not { } root) throw new JsonException("the file is not a JSON object");
            foreach (var name in root.Keys)
            {
                var address = root[name].GetString();
                if (Problem(address) is { } problem) Log.Error($"{path}: \"{name}\" is left out: {problem}");
                else addresses[name] = Normalise(address!);
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} cannot be read ({e.Message}); every service runs offline");
        }
        return addresses;
    }
}
