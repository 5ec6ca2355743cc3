/*
 * Checks which service addresses are accepted from the settings file in the data directory and
 * from command-line flags. Each test writes its file before it starts an engine on that directory,
 * then asks ServiceSettings for addresses by name; an unknown or refused name gives an empty text.
 */
using Fling.Client;
using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;

namespace Fling.Game.Tests.Client;

[Collection(GameCollection.Name)]
public sealed class ServiceSettingsTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "fling-services-" + Guid.NewGuid().ToString("N"));

    public ServiceSettingsTests() => Directory.CreateDirectory(_dataDir);

    public void Dispose()
    {
        // Flags are held statically and would otherwise reach later tests.
        ServiceSettings.ClearFlags();
        Directory.Delete(_dataDir, recursive: true);
    }

    [Fact]
    public void The_file_gives_https_or_loopback_addresses_and_leaves_out_the_rest()
    {
        File.WriteAllText(Path.Combine(_dataDir, ServiceSettings.FileName), """
            {"KestoAds": "https://ads.example/", "Local": "http://127.0.0.1:8080", "Plain": "http://ads.example",
             "Files": "file:///etc", "Query": "https://ads.example/?a=1", "Number": 3}
            """);
        using var engine = new HeadlessHost(dataDirectory: _dataDir);
        // The trailing slash is dropped, so callers get the address without it.
        Assert.Equal("https://ads.example", ServiceSettings.Address(ServiceSettings.KestoAds));
        Assert.Equal("http://127.0.0.1:8080", ServiceSettings.Address("Local"));
        foreach (var name in new[] { "Plain", "Files", "Query", "Number", "Missing" }) Assert.Equal("", ServiceSettings.Address(name));
        // Five names give no address but only four are logged: "Missing" is not in the file, so
        // there was no entry to leave out.
        Assert.Equal(4, engine.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("is left out")));
    }

    [Fact]
    public void A_damaged_file_is_logged_and_flags_win_over_the_file()
    {
        File.WriteAllText(Path.Combine(_dataDir, ServiceSettings.FileName), "{ not json");
        using var engine = new HeadlessHost(dataDirectory: _dataDir);
        Assert.Equal("", ServiceSettings.Address(ServiceSettings.KestoAds));
        Assert.True(engine.Log.Contains(LogLevel.Error, "cannot be read"));

        // The flag takes effect at once on the running engine.
        Assert.True(ServiceSettings.TryParseFlag("KestoAds=https://flag.example/", out _));
        Assert.Equal("https://flag.example", ServiceSettings.Address(ServiceSettings.KestoAds));
        Assert.False(ServiceSettings.TryParseFlag("KestoAds", out var error));
        Assert.Equal("--service needs NAME=ADDRESS", error);
        // Plain http to a host other than loopback is refused for flags as it is for the file.
        Assert.False(ServiceSettings.TryParseFlag("KestoAds=http://ads.example", out error));
        Assert.Contains("must be an https address", error);
    }
}
