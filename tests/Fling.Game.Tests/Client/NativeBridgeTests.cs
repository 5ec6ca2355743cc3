/*
 * Runs the client's native bridge against a scripted host that logs each resolution step and
 * records each bridge call with its arguments. Every test gets a fresh engine, host and client; a
 * test sets Results or Lacks on the host, calls the Native module, then reads Log or Calls. In
 * those records a function appears as "m" plus its id, so "m18" is the function with id 18.
 * Answers to callbacks wait for an engine step, while events reach their listeners inside the
 * call.
 */
using Fling.Client;
using Fling.Engine.Host;
using Fling.Engine.Hosting;
using Fling.Host.Desktop;
using Fling.Json;
using ClientObject = Fling.Client.Client;

namespace Fling.Game.Tests.Client;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters here because
/// the function table and the bridge are reached through static members.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class NativeBridgeTests : IDisposable
{
    private readonly HeadlessHost _engine = new();
    private readonly ScriptedHost _host;
    private readonly ClientObject _client;

    /// <summary>
    /// The scripted host joins the engine before the client is created, so that the client's calls
    /// find it.
    /// </summary>
    public NativeBridgeTests()
    {
        _host = _engine.Engine.AddSystem(new ScriptedHost());
        _client = ClientObject.Create();
    }

    private NativeModule Native => _client.Native;

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData("ins", 0)]
    [InlineData("setCallback", 1)]
    [InlineData("getDeviceInfo", 6)]
    [InlineData("init", 10)]
    [InlineData("showVideoAds", 22)]
    [InlineData("localNotification", 36)]
    [InlineData("savePhoto", 44)]
    [InlineData("downloadCloudArchive", 47)]
    public void The_function_table_fixes_the_ids(string name, int id) => Assert.Equal(id, NativeBridge.funcIdMap[name]);

    [Fact]
    public void The_table_has_45_functions_with_ids_7_to_9_unassigned()
    {
        // Ids 0 to 47 are 48 numbers; without 7, 8 and 9 there are 45 left, just enough for 45
        // distinct entries. A new function therefore has to change these numbers too.
        Assert.Equal(45, NativeBridge.funcIdMap.Count);
        Assert.Equal(NativeBridge.funcIdMap.Count, NativeBridge.funcIdMap.Values.Distinct().Count());
        Assert.DoesNotContain(NativeBridge.funcIdMap.Values, id => id is 7 or 8 or 9 or > 47);
    }

    [Fact]
    public void Resolution_fails_with_the_fixed_messages_and_caches_only_the_bridge()
    {
        var unknown = Assert.Throws<InvalidOperationException>(() => NativeBridge.Call("fly"));
        Assert.Equal("NativeFunc fly not found in dict", unknown.Message);
        // The script now answers getFunc(33) with an empty name instead of "m33", and the bridge
        // turns that into the exception that names the function.
        _host.Lacks(33);
        var missing = Assert.Throws<InvalidOperationException>(() => Native.Share("t", "", ""));
        Assert.Equal("NativeFunc share not found", missing.Message);

        // Share has already resolved the bridge, so after clearing the log only per-call steps
        // remain. The repeated getFunc(18) shows that the method name is looked up on each call,
        // and the absence of getV lines that the bridge itself is kept.
        _host.Log.Clear();
        Native.Review();
        Native.Review();
        Assert.Equal(new[] { "getFunc(18)", "m18", "getFunc(18)", "m18" }, _host.Log);
    }

    [Fact]
    public void Callback_ids_start_at_1_and_each_answer_runs_once_on_the_next_frame()
    {
        var answers = new List<JObject?>();
        // A missing callback is sent as -1 and uses up no id, as Login still gets 1 afterwards.
        Assert.Equal(-1, Native.Delegate.WrapCallback(null));
        Native.Login(null, answers.Add);
        Native.CameraScan(answers.Add);
        // Login was given null data, which reaches the host as the text "{}".
        Assert.Equal(new object?[] { "{}", 1 }, _host.Calls.Single(c => c.Method == "m11").Args);
        Assert.Equal(2, _host.CallbackIdOf(43, 0));

        // Four answers give two runs: the second one for id 1 and the one for unknown id 99 are
        // dropped, while the unreadable text for id 2 still runs its callback, with null.
        Native.Delegate.OnCallback(1, """{"uid": "a"}""");
        Native.Delegate.OnCallback(1, """{"uid": "again"}""");
        Native.Delegate.OnCallback(2, "not json");
        Native.Delegate.OnCallback(99, "{}");
        Assert.Empty(answers);
        _engine.Step();
        Assert.Equal(2, answers.Count);
        Assert.Equal("a", answers[0]!["uid"].OptString());
        Assert.Null(answers[1]);
        // Further frames must not run an answered callback again.
        _engine.Step(3);
        Assert.Equal(2, answers.Count);
    }

    [Fact]
    public void Events_reach_their_listeners_at_once_in_order_and_stay_registered()
    {
        var seen = new List<string>();
        // Held in a variable because the same delegate is needed again to remove it.
        Action<JObject?> first = e => seen.Add("first " + (e?["n"].OptInt(0) ?? -1));
        Native.RegisterEvent(Defines.IAPResultEvent, first);
        Native.RegisterEvent(Defines.IAPResultEvent, e => seen.Add("second"));
        Native.OnEvent(Defines.IAPResultEvent, """{"n": 1}""");
        Native.OnEvent("Unknown.Event", "{}");
        Native.RemoveEvent(Defines.IAPResultEvent, first);
        // With the first listener gone only the second runs, and it is called even though the
        // payload is an array and not an object.
        Native.OnEvent(Defines.IAPResultEvent, "[]");
        Assert.Equal(new[] { "first 1", "second", "second" }, seen);
    }

    [Fact]
    public void Config_update_events_land_in_the_third_layer()
    {
        _client.Init(null);
        // The event comes in through the callback that the host received with function 1, so this
        // also covers the registration done by Init.
        _host.Callback!.onEvent(Defines.ConfigUpdateEvent, """{"showInterTimes": 9}""");
        Assert.Equal(9, _client.Config.showInterTimes);
        Assert.Equal(9, _client.Config.ThirdConfig["showInterTimes"].OptInt(0));
    }

    [Fact]
    public void ReportEvent_builds_a_host_map_of_texts_and_doubles_in_order()
    {
        Native.ReportEvent("Pass", new Dictionary<string, object> { ["level"] = 12, ["skin"] = "Role_3", ["ratio"] = 0.5f });
        var (_, args) = _host.Calls.Single(c => c.Method == "m2");
        Assert.Equal("Pass", args[0]);
        var map = Assert.IsType<HostMap>(args[1]);
        Assert.Equal(new[] { "level", "skin", "ratio" }, map.Entries.Select(e => e.Key));
        // Numbers cross as doubles: the int 12 becomes 12.0, and 0.5f can be compared exactly
        // because 0.5 has an exact binary form.
        Assert.Equal(new object[] { 12.0, "Role_3", 0.5 }, map.Entries.Select(e => e.Value));

        Native.ReportEvent("Start", null);
        Assert.Empty(Assert.IsType<HostMap>(_host.Calls.Last().Args[1]).Entries);
    }

    /// <summary>
    /// A null expectation stands for the machine's own identifier, which replaces an answer that is
    /// blank or consists of zeros.
    /// </summary>
    [Theory]
    [InlineData(" AB CD ", "ABCD")]
    [InlineData("00000000-0000-0000-0000-000000000000", null)]
    [InlineData("   ", null)]
    public void GetDeviceID_takes_the_host_answer_without_spaces_or_falls_back_to_the_machine(string answer, string? expected)
    {
        _host.Results["m5"] = answer;
        Assert.Equal(expected ?? DeviceIdentity.UniqueIdentifier, Native.GetDeviceID());
        Native.GetDeviceID();
        // Two queries lead to one host call, also when the host's answer was rejected.
        Assert.Single(_host.Calls, c => c.Method == "m5");
    }

    [Fact]
    public void GetDeviceID_keeps_the_id_under_UDID_and_then_never_asks_the_host()
    {
        FlingGame.Register(_engine.Engine);
        _host.Results["m5"] = "HOST-ID";
        Assert.Equal("HOST-ID", Native.GetDeviceID());
        Assert.Equal("HOST-ID", Fling.Data.SecurePrefs.GetString(Defines.SettingUDID, ""));

        // The stored value is made to differ from the host's answer, so the second run can only
        // have got it from the shared data directory.
        Fling.Data.SecurePrefs.SetString(Defines.SettingUDID, "STORED-ID");
        _engine.Step();

        // A new run without any host: the stored id must be answered without asking for one.
        using var restarted = new HeadlessHost(dataDirectory: _engine.DataDirectory);
        FlingGame.Register(restarted.Engine);
        Assert.Equal("STORED-ID", ClientObject.Create().Native.GetDeviceID());
    }

    [Fact]
    public void Queries_pass_the_host_answers_through()
    {
        _host.Results["m3"] = "channel";
        _host.Results["m6"] = "not an object";
        _host.Results["m21"] = true;
        Assert.Equal("channel", Native.GetChannelName());
        // An answer that is not a JSON object becomes an empty object instead of null.
        Assert.Equal(0, Native.GetDeviceInfo().Count);
        Assert.True(Native.IsVideoAdsReady("revive"));
        Assert.Equal("revive", _host.Calls.Last().Args[0]);
        JObject? tracking = null;
        // The tracking answer arrives within the call, without an engine step and without a host
        // call.
        Native.RequestTracking(r => tracking = r);
        Assert.True(tracking!["Status"].OptBool(false));
        Assert.DoesNotContain(_host.Calls, c => c.Method is "m7" or "m8" or "m9");
    }

    [Fact]
    public void The_back_key_quits_only_on_a_handset()
    {
        new Fling.Engine.GameObject("Back").AddComponent<NativeBackPress>();
        _engine.PressKey(Fling.Engine.Input.KeyCode.Escape);
        _engine.Step(3);
        // The key was pressed, but IsHandset is still false, so the quit function is not called.
        Assert.DoesNotContain(_host.Calls, c => c.Method == "m16");
        _host.IsHandset = true;
        _engine.PressKey(Fling.Engine.Input.KeyCode.Escape);
        _engine.Step(3);
        Assert.Single(_host.Calls, c => c.Method == "m16");
    }
}
