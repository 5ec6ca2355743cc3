/*
 * Drives the static VantorCenter end to end against a GameCentreService on the test side and a
 * game host with its own data folder. The constructor replaces the clock and the network check, so
 * a test decides what time it is and whether uploads may go out. A typical test writes the service
 * address with Configure, puts log files or Prefs in place, calls VantorCenter.Init and then steps
 * frames until a condition holds. Results are read from three places: the requests the service
 * recorded, the files under "vantor", and VantorCenter's static members. Whatever Init should find
 * has to be written before it is called.
 */
using System.Globalization;
using Fling.Client;
using Fling.Engine.Diagnostics;
using Fling.Engine.Storage;
using Fling.Json;

namespace Fling.Game.Tests.Client;

/// <summary>
/// VantorCenter, Prefs and the host are reached through static members, and xUnit runs the tests of
/// one collection one after another, so tests sharing this collection cannot overwrite each other's
/// state.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class VantorCenterTests : IDisposable
{
    /// <summary>
    /// Unix time in seconds. Log files are named by such times, so tests write ages as offsets from
    /// this value.
    /// </summary>
    private const long Start = 1_700_000_000;

    private readonly ClientTestContext _context = new();
    private readonly GameCentreService _service = new();
    /// <summary>
    /// The time VantorCenter sees. It moves when StepUntil, Away or a test adds to it, so expected
    /// timestamps can be exact.
    /// </summary>
    private long _now = Start;

    /// <summary>
    /// The clock lambda captures this instance, and xUnit creates one instance per test, so each
    /// test starts again at Start.
    /// </summary>
    public VantorCenterTests()
    {
        VantorCenter.Clock = () => Interlocked.Read(ref _now);
        VantorCenter.IsNetworkReachable = () => true;
    }

    public void Dispose()
    {
        _service.Dispose();
        _context.Dispose();
    }

    private string EventDir => Path.Combine(_context.DataDir, "vantor", "event");

    /// <summary>
    /// Stores the service address under VantorCenter's key in the settings file. A test that leaves
    /// this call out runs with no address, which is the offline case.
    /// </summary>
    private void Configure() =>
        File.WriteAllText(Path.Combine(_context.DataDir, ServiceSettings.FileName), new JObject { [VantorCenter.ServiceName] = _service.BaseUrl }.ToString());

    /// <summary>
    /// Writes one log file as a JSON array, named by a time in seconds. The folder is created first
    /// because tests call this before Init.
    /// </summary>
    private void WriteLog(long name, IEnumerable<JObject> entries)
    {
        Directory.CreateDirectory(EventDir);
        File.WriteAllText(Path.Combine(EventDir, name.ToString(CultureInfo.InvariantCulture)), new JArray(entries).ToString());
    }

    /// <summary>
    /// Entry i carries time i, so the first time in an uploaded batch tells where in the log that
    /// batch began.
    /// </summary>
    private static IEnumerable<JObject> Logins(int count, int first = 0) =>
        Enumerable.Range(first, count).Select(i => new JObject { ["type"] = "login", ["time"] = i, ["uid"] = "u" + i });

    private JObject ReadData(string file) => JObject.OptParse(File.ReadAllText(Path.Combine(_context.DataDir, "vantor", file)));

    /// <summary>Steps frames with the clock running a second per frame, so every upload check may start one.</summary>
    private void StepUntil(Func<bool> condition, string what)
    {
        // The second is added before the condition is checked, so a condition that compares with
        // _now sees the advanced time.
        _context.StepUntil(() =>
        {
            Interlocked.Increment(ref _now);
            return condition();
        }, what);
    }

    /// <summary>
    /// The seconds must be added between pausing and resuming, because the gap between those two
    /// moments is what decides whether the play period goes on.
    /// </summary>
    private void Away(int seconds)
    {
        _context.Host.Engine.Pause(true);
        _now += seconds;
        _context.Host.Engine.Pause(false);
    }

    private string[] Types() => VantorCenter.logList.Select(e => e["type"].OptString()).ToArray();

    /// <summary>
    /// The 120 stored entries make three uploads, and the "open" entry that Init logs makes the
    /// fourth. The same answer goes to each request, so the heartbeat interval and the config are
    /// already set by the time the uploads end.
    /// </summary>
    [Fact]
    public void A_log_of_120_entries_goes_up_in_compressed_batches_of_50_50_and_20_and_the_answer_sets_heartbeat_and_config()
    {
        Configure();
        WriteLog(1000, Logins(120));
        var configs = new List<JObject>();
        VantorCenter.OnConfigInited += configs.Add;
        _service.Answer = _ => GameCentreService.Result(new JObject { ["hbTime"] = 2, ["config"] = new JObject { ["inter_cd_time"] = 45 } });

        VantorCenter.Init(new FixedVantorConfig());
        // Counting requests is not enough: the service records a request before VantorCenter has
        // handled its answer. Waiting for isSendingLog to clear ensures the file is deleted and
        // the answer's values are stored.
        StepUntil(() => _service.To("/api/report/upload").Count() == 4 && !VantorCenter.isSendingLog, "four uploads");

        var uploads = _service.To("/api/report/upload").ToArray();
        Assert.Equal(new[] { 50, 50, 20, 1 }, uploads.Select(u => u.P["logs"].Count));
        // The default of -1 keeps a missing "time" from passing as the 0 that the first batch
        // starts with.
        Assert.Equal(new[] { 0, 50, 100 }, uploads.Take(3).Select(u => u.P["logs"][0]["time"].OptInt(-1)));
        Assert.All(uploads, u => Assert.Equal(("application/json", "deflate", ""), (u.ContentType, u.ContentEncoding, u.TransferEncoding)));
        Assert.All(uploads.Take(3), u => Assert.True(u.P["appId"].IsNone)); // no "open" entry: no identity
        var withOpen = uploads[3].P;
        Assert.Equal("open", withOpen["logs"][0]["type"].OptString());
        Assert.Equal(("0123456789ABCDEF0123456789ABCDEF", "desktop", "3.0", "udid-1", """{"os":"linux"}"""),
            (withOpen["appId"].OptString(), withOpen["pkgType"].OptString(), withOpen["pkgVersion"].OptString(), withOpen["udid"].OptString(), withOpen["info"].OptString()));
        Assert.Empty(Directory.GetFiles(EventDir));
        Assert.Equal(2, VantorCenter.hbInterval);
        Assert.Equal(45, ReadData("config")["inter_cd_time"].OptInt(0));
        Assert.Equal(2, ReadData("param")["hbInterval"].OptInt(0));
        Assert.Equal(45, configs.Last()["inter_cd_time"].OptInt(0));

        // This steps through the context directly, so _now stands still while the heartbeat is
        // awaited.
        _context.StepUntil(() => _service.To("/api/report/alive").Any(), "a heartbeat");
        Assert.Equal(VantorCenter.sessionID, _service.To("/api/report/alive").First().P["sessionId"].OptString());

        // An answer without "hbTime" turns the heartbeat off.
        _service.Answer = _ => GameCentreService.Result(new JObject());
        VantorCenter.SetValid();
        StepUntil(() => _service.To("/api/report/upload").Count() == 5 && !VantorCenter.isSendingLog, "the fifth upload");
        Assert.Equal(0, VantorCenter.hbInterval);
        Assert.True(ReadData("param")["isValid"].OptBool(false));
    }

    /// <summary>
    /// An absence of 20 seconds keeps the session and one of 40 seconds closes it. The network is
    /// reported as down so that entries stay in logList, where their order can be checked.
    /// </summary>
    [Fact]
    public void Time_away_keeps_or_closes_the_play_period_and_without_network_only_the_sign_of_life_is_refreshed()
    {
        Configure();
        VantorCenter.IsNetworkReachable = () => false;
        VantorCenter.Init(new FixedVantorConfig());
        var first = VantorCenter.sessionID;
        Assert.Matches("^[0-9a-f]{32}$", first);
        VantorCenter.SetAccount("u1", "none");
        VantorCenter.SetAccount("u1", "none"); // the same account: nothing logged

        Away(20);
        Assert.Equal(first, VantorCenter.sessionID);
        Assert.Equal(new[] { "open", "login" }, Types());

        Away(40);
        Assert.NotEqual(first, VantorCenter.sessionID);
        Assert.Equal(new[] { "open", "login", "close", "open" }, Types());
        var close = VantorCenter.logList[2];
        // The close entry is dated to when the game was left, not to the return: the first absence
        // ends at Start + 20, where the second begins, and the return comes at Start + 60.
        Assert.Equal((first, Start + 20), (close["sid"].OptString(), close["time"].OptLong(0)));
        // The account carries over into the new session without another SetAccount call.
        Assert.Equal("u1", VantorCenter.logList[3]["uid"].OptString());

        // The clock jumps to Start + 160 and then stands still, so the "last" value awaited below
        // is exact. The six seconds are frame time, which lets the refresh come due.
        _now += 100;
        _context.Host.StepSeconds(6);
        // The refresh is written off the main thread.
        Assert.True(_context.Host.RunUntilInRealTime(() => ReadData("session")["last"].OptLong(0) == _now, TimeSpan.FromSeconds(10)));
        Assert.Empty(_service.Calls);
        Assert.False(string.IsNullOrEmpty(Prefs.GetString(VantorCenter.PREF_SE_ALIVE, "")));
    }

    /// <summary>
    /// Each row holds the failure, a part of the expected error line, and whether the log file is
    /// kept. It is kept when no usable reply came (status 500, timeout) and dropped when the
    /// service replied with a body, even an error or a malformed one.
    /// </summary>
    public static TheoryData<string, string, bool> Failures => new()
    {
        { "status 500", "[VantorCenter] Report failed: HTTP 500", true },
        { "service error", "[VantorCenter] Report error: quota", false },
        { "malformed", "[VantorCenter] Report error: Response format error!", false },
        { "stall", "[VantorCenter] Report failed: TimeOut", true },
    };

    /// <summary>
    /// The gate holds the upload open so that a login can be logged while it is under way. Once the
    /// upload ends, that entry must have left the pending file and joined the current log: behind
    /// "open" if the file was kept, alone in a new file if it was dropped.
    /// </summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_upload_keeps_its_file_an_answered_one_drops_it_and_entries_meanwhile_wait_in_the_pending_file(
        string failure, string logged, bool kept)
    {
        Configure();
        using var gate = new ManualResetEventSlim();
        _service.Gate = gate;
        // A null answer makes the service reply with status 500. The stall case has a valid
        // answer, but the gate holds it back until the request has timed out.
        _service.Answer = _ => failure switch
        {
            "status 500" => null,
            "service error" => GameCentreService.Error("quota"),
            "malformed" => "<html>busy</html>",
            _ => GameCentreService.Result(new JObject()),
        };
        // The stall case has to end by timeout, so its limit is short. The others get 5 seconds,
        // enough for their reply to arrive first.
        VantorCenter.RequestTimeout = failure == "stall" ? 0.3f : 5;
        VantorCenter.Init(new FixedVantorConfig());
        // The path is taken now because curLogFile names a different file once a dropped log has
        // been replaced.
        var file = Path.Combine(_context.DataDir, VantorCenter.curLogFile);
        StepUntil(() => VantorCenter.isSendingLog, "the upload to start");

        VantorCenter.SetAccount("u2", "late");
        Assert.True(File.Exists(Path.Combine(EventDir, "pending")));
        if (failure != "stall") gate.Set();
        // The context's own StepUntil leaves _now alone. The version in this class would add a
        // second per frame and could let another upload start before the checks below.
        _context.StepUntil(() => !VantorCenter.isSendingLog, "the upload to end");
        // Releases the request still held in the stall case. For the other cases the gate is
        // already open and this changes nothing.
        gate.Set();

        Assert.True(_context.Host.Log.Contains(LogLevel.Error, logged), logged);
        Assert.False(File.Exists(Path.Combine(EventDir, "pending")));
        Assert.Equal(kept ? new[] { "open", "login" } : new[] { "login" }, Types());
        // The list in memory and the file on disk must agree, or a restart would lose or repeat
        // entries.
        Assert.Equal(Types(), JArray.OptParse(File.ReadAllText(Path.Combine(_context.DataDir, VantorCenter.curLogFile))).Select(e => e["type"].OptString()));
        Assert.Equal(kept, File.Exists(file));
    }

    /// <summary>
    /// The last sign of life is 10 seconds old, within the time that keeps a session, so the stored
    /// session goes on with its id and start time. That is also why the log holds the old login and
    /// no new "open" entry.
    /// </summary>
    [Fact]
    public void The_older_settings_keys_move_into_the_files_and_are_deleted()
    {
        Prefs.SetInt(VantorCenter.PREF_HB_INTERVAL, 7);
        Prefs.SetString(VantorCenter.PREF_CONFIG, """{"a": 1}""");
        Prefs.SetString(VantorCenter.PREF_SE_ALIVE, (Start - 10).ToString(CultureInfo.InvariantCulture));
        Prefs.SetString(VantorCenter.PREF_SE_NOW, "0123456789abcdef0123456789abcdef|" + (Start - 100).ToString(CultureInfo.InvariantCulture));
        Prefs.SetString(VantorCenter.PREF_SE_LOG, """[{"type": "login", "time": 5, "sid": "old", "uid": "u0", "name": "n"}]""");

        VantorCenter.IsNetworkReachable = () => false;
        VantorCenter.Init(new FixedVantorConfig());

        foreach (var key in new[] { VantorCenter.PREF_HB_INTERVAL, VantorCenter.PREF_CONFIG, VantorCenter.PREF_SE_ALIVE, VantorCenter.PREF_SE_NOW, VantorCenter.PREF_SE_LOG })
            Assert.False(Prefs.HasKey(key), key);
        Assert.Equal(7, VantorCenter.hbInterval);
        Assert.Equal(1, VantorCenter.Config["a"].OptInt(0));
        Assert.Equal(("0123456789abcdef0123456789abcdef", Start - 100), (VantorCenter.sessionID, VantorCenter.sessionStart)); // 10 s away: continued
        Assert.Equal(new[] { "login" }, Types());
        Assert.Equal("old", VantorCenter.logList[0]["sid"].OptString());
    }

    /// <summary>
    /// A log file holds 50 entries. The 49 stored logins and the "open" entry fill the newest one,
    /// so the login from SetAccount is the 51st and starts a file named Start. Deletion happens at
    /// that moment, which is why the 40-day-old file still exists just before it.
    /// </summary>
    [Fact]
    public void Starting_a_new_log_file_deletes_files_older_than_30_days_but_never_the_current_one()
    {
        VantorCenter.IsNetworkReachable = () => false;
        var old = Start - 40 * 86400;
        var recent = Start - 10 * 86400;
        WriteLog(old, Logins(1));
        WriteLog(recent, Logins(1));
        WriteLog(Start - 5, Logins(49));

        VantorCenter.Init(new FixedVantorConfig()); // the open entry fills the newest file
        Assert.Equal(50, VantorCenter.logList.Count);
        Assert.True(File.Exists(Path.Combine(EventDir, old.ToString(CultureInfo.InvariantCulture))));
        VantorCenter.SetAccount("u9", "n");

        // The names all have ten digits, so sorting them as text also sorts them by time.
        var names = Directory.GetFiles(EventDir).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(new[] { recent, Start - 5, Start }.Select(t => t.ToString(CultureInfo.InvariantCulture)), names);
        Assert.Equal(new[] { "login" }, Types());
    }

    /// <summary>
    /// Configure is left out on purpose. The message is counted rather than just looked for,
    /// because Init, the request and the frames after it could each have reported the missing
    /// address.
    /// </summary>
    [Fact]
    public void Without_an_address_the_service_is_offline_says_so_once_and_calls_fail_at_once()
    {
        VantorCenter.Init(new FixedVantorConfig());
        string? netErr = null;
        VantorCenter.RequestAPI("Order.GetList", new JObject(), (n, _, _) => netErr = n);
        _context.StepFor(300);

        Assert.NotNull(netErr);
        Assert.Equal("", VantorCenter.CheckUpdateURL);
        Assert.Equal(1, _context.Host.Log.Entries.Count(e => e.Message.StartsWith("VantorCenter: no service address is configured", StringComparison.Ordinal)));
        Assert.Single(Directory.GetFiles(EventDir)); // the entries are still kept
        Assert.Empty(_service.Calls);
    }

    /// <summary>
    /// The same property is read before and after Init, so the address has to be put together from
    /// the current state. The space and the "&amp;" in the UDID must be escaped, or the "&amp;"
    /// would split the query into another field.
    /// </summary>
    [Fact]
    public void Addresses_derive_from_the_base_and_the_account()
    {
        Configure();
        VantorCenter.IsNetworkReachable = () => false;
        Assert.Equal(_service.BaseUrl + "/api/update/check", VantorCenter.CheckUpdateURL);
        Assert.Equal(_service.BaseUrl + "/feedback?uid=", VantorCenter.FeedBackURL);
        VantorCenter.Init(new FixedVantorConfig { UDID = "a b&c" });
        VantorCenter.SetAccount("u 1", "n");
        Assert.Equal(_service.BaseUrl + "/feedback?appId=0123456789ABCDEF0123456789ABCDEF&udid=a%20b%26c&uid=u%201", VantorCenter.FeedBackURL);
    }
}
