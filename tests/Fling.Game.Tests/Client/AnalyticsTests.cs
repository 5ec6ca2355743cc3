/*
 * Checks what analytics events send to the host and what the game centre is told about the client.
 * Each test gets a headless engine with a ScriptedHost and a new client; StatEvent.Trigger is
 * static and takes no client, so the client created in the constructor is what lets a report
 * through. LastReport picks the latest m2 call and unwraps its values for comparison, while the
 * game centre tests script the host's answers in Results first.
 */
using Fling.Client;
using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;
using Fling.Host.Desktop;
using Fling.Json;
using ClientObject = Fling.Client.Client;

namespace Fling.Game.Tests.Client;

[Collection(GameCollection.Name)]
public sealed class AnalyticsTests : IDisposable
{
    private readonly HeadlessHost _engine = new();
    private readonly ScriptedHost _host;
    private readonly ClientObject _client;

    public AnalyticsTests()
    {
        _host = _engine.Engine.AddSystem(new ScriptedHost());
        _client = ClientObject.Create();
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Identifiers_are_the_field_names_except_SKin()
    {
        // Filtering by type drops public fields that aren't events. A new public event changes the
        // count asserted next, which has to be updated with it.
        var events = typeof(StatEvent).GetFields().Where(f => f.FieldType == typeof(StatEvent)).ToList();
        Assert.Equal(30, events.Count);
        foreach (var field in events)
            Assert.Equal(field.Name == nameof(StatEvent.Skin) ? "SKin" : field.Name, ((StatEvent)field.GetValue(null)!).ID);

        StatEvent.Skin.Trigger();
        Assert.Equal("SKin", LastReport().Id);
    }

    [Fact]
    public void Parameters_reach_the_host_as_texts_and_numbers_in_their_order()
    {
        StatEvent.Pass.Trigger(new Dictionary<string, object?>
        {
            ["level"] = 1, ["skin"] = "Role_3", ["first"] = true, ["ratio"] = 0.5f, ["coins"] = 12L, ["price"] = 1.25m,
            ["tiny"] = (byte)7, ["none"] = null, ["day"] = new DateTime(2024, 1, 2), ["kind"] = DayOfWeek.Friday,
        });
        var (id, entries) = LastReport();
        Assert.Equal("Pass", id);
        Assert.Equal(new[] { "level", "skin", "first", "ratio", "coins", "price", "tiny", "none", "day", "kind" }, entries.Select(e => e.Key));
        // Numbers of each type tried arrive as double, while the bool, date and enum arrive as
        // text and null as an empty text. The entries keep the order in which they were added.
        Assert.Equal(new object[] { 1.0, "Role_3", "True", 0.5, 12.0, 1.25, 7.0, "", "01/02/2024 00:00:00", "Friday" }, entries.Select(e => e.Value));
    }

    [Fact]
    public void An_event_without_parameters_sends_an_empty_map_and_no_client_means_no_report()
    {
        StatEvent.Start.Trigger();
        Assert.Empty(LastReport().Entries);

        _client.Destroy();
        _engine.Step();
        // Counted after Destroy and the step, so a host call made during the teardown can't be
        // mistaken for a report from Fail.
        var calls = _host.Calls.Count;
        StatEvent.Fail.Trigger();
        Assert.Equal(calls, _host.Calls.Count);
    }

    [Fact]
    public void Init_asks_no_host_for_tracking_and_starts_the_game_centre_with_the_device_account()
    {
        // Scripts the device id, which must come back as CurUid.
        _host.Results["m5"] = "dev-1";
        var done = false;
        _client.Analytcs.Init(() => done = true);
        Assert.True(done);
        Assert.Equal("dev-1", VantorCenter.CurUid);
        Assert.NotNull(VantorCenter.AppConfig);
        Assert.Equal(new[] { "m5" }, _host.Calls.Select(c => c.Method)); // only the device id for the account
    }

    [Fact]
    public void The_game_centre_configuration_answers_from_the_client()
    {
        _host.Results["m4"] = "google";
        _host.Results["m5"] = "dev-1";
        _host.Results["m6"] = """{"model": "desk"}""";
        _client.Config.VersionCode = 12;
        VantorConfig config = new AnalytcsModule.VantorConfig();
        // The numeric VersionCode 12 is expected as the text "12.0".
        Assert.Equal(("google", "dev-1", "12.0"), (config.PkgType, config.UDID, config.PkgVersion));
        Assert.Equal("desk", JObject.OptParse(config.DeviceInfo)["model"].OptString());
        Assert.Equal(Defines.VANTOR_CENTER_APPID, config.AppID);
    }

    private (string Id, IReadOnlyList<KeyValuePair<string, object>> Entries) LastReport()
    {
        // Last throws if no m2 call was made, so a missing report fails the test here.
        var args = _host.Calls.Last(c => c.Method == "m2").Args;
        return ((string)args[0]!, Assert.IsType<HostMap>(args[1]).Entries.Select(e => new KeyValuePair<string, object>(e.Key, Unwrap(e.Value))).ToList());
    }

    /// <summary>
    /// Values wrapped in a HostValue and bare ones come out alike, so tests can compare plain
    /// objects.
    /// </summary>
    private static object Unwrap(object value) => value is HostValue host ? host.Value : value;
}
