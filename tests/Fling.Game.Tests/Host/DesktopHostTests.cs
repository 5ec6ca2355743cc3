/*
 * Drives the desktop host through the client's native functions, as the game would, on a headless
 * engine with 0.1-second frames. The constructor builds the engine, adds the host with a recording
 * launcher, then creates and initialises the client, so every test starts from a client that is
 * ready. Tests call Native, step frames so that replies and countdowns can arrive, then inspect
 * the host's adverts, notifier, store, overlay and browser. Programs the host would start are
 * recorded in the launcher instead.
 */
using Fling.Client;
using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;
using Fling.Engine.Input;
using Fling.Host.Desktop;
using Fling.Json;
using ClientObject = Fling.Client.Client;

namespace Fling.Game.Tests.Host;

[Collection(GameCollection.Name)]
public sealed class DesktopHostTests : IDisposable
{
    private readonly HeadlessHost _engine;
    private readonly RecordingLauncher _launcher = new();
    private readonly DesktopHost _host;
    private readonly ClientObject _client;

    /// <summary>
    /// The public constructor is the one the test runner uses; the private one lets a test build
    /// further instances with its own configuration text.
    /// </summary>
    public DesktopHostTests() : this(null) { }

    private DesktopHostTests(string? hostJson)
    {
        // Steps of 0.1 seconds keep an advert's many seconds down to a modest number of frames,
        // and they set how exact the countdown checks can be.
        _engine = new HeadlessHost(frameSeconds: 0.1);
        // The file must be in place before the host is added and the client initialised, or its
        // settings would come too late for them.
        if (hostJson != null) File.WriteAllText(Path.Combine(_engine.DataDirectory, HostConfigFile.FileName), hostJson);
        _host = _engine.Engine.AddSystem(new DesktopHost(_launcher));
        _client = ClientObject.Create();
        _client.Init(null);
        _engine.Step();
    }

    private NativeModule Native => _client.Native;

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Start_up_completes_with_an_empty_config_and_every_id_has_a_method()
    {
        Assert.True(ClientObject.IsInited);
        Assert.Equal(0, _client.Config.NativeConfig.Count);
        // The result is dropped because the call itself is the check: a name that makes Resolve
        // throw fails the test.
        foreach (var (name, _) in NativeBridge.funcIdMap) NativeBridge.Resolve(name);
        // Sorting both sides makes this a comparison of contents, so an id without a desktop
        // method fails as surely as a method without an id.
        Assert.Equal(NativeBridge.funcIdMap.Keys.Order(), DesktopFunctions.Methods.Values.Order());
    }

    [Fact]
    public void Every_function_answers_and_each_callback_comes_back()
    {
        var answers = new Dictionary<string, JObject?>();
        // Builds a callback that files its reply under a name. A null reply still creates the key,
        // which separates an answer of null from no answer at all.
        Action<JObject?> Keep(string name) => reply => answers[name] = reply;
        var info = new JObject { ["id"] = 1 };
        Assert.Equal("desktop", Native.GetChannelName());
        Assert.Equal("desktop", Native.GetPkgType());
        Assert.Equal(DeviceIdentityOfThisMachine(), Native.GetDeviceID());
        Assert.Equal(_engine.Engine.Input.ScreenWidth, Native.GetDeviceInfo()["screenWidth"].OptInt(0));
        Assert.True(Native.IsVideoAdsReady("any"));
        Native.ReportEvent("Pass", new Dictionary<string, object> { ["level"] = 3 });
        Native.Login(null, Keep("login"));
        Native.Logout();
        Native.OpenUserCenter();
        Native.Order(info, Keep("order"));
        Native.Restore(info, Keep("restore"));
        Native.CheckSubscription(info, Keep("checkSubscription"));
        Native.UpdatePrice(info);
        Native.InitAds();
        Native.ShowBannerAds("banner");
        Native.ShowNativeAds("n", "0,0,100,50");
        Native.ShowFloatAds("f", "1,1,2,2");
        Native.ShowBoxAds("b", "3,3,4,4");
        // Slots are keyed by kind, not by the placement names passed in, and are listed in the
        // order shown.
        Assert.Equal(new[] { "banner", "native", "float", "box" }, _host.Adverts.Slots.Keys);
        Native.HideBannerAds();
        Native.HideNativeAds();
        Native.HideFloatAds();
        Native.HideBoxAds();
        Assert.Empty(_host.Adverts.Slots);
        Native.Home();
        Native.Review();
        Native.MoreGame();
        Native.OpenNativeView("https://example.org/help");
        Native.InitLeaderboard();
        Native.ReportLeaderboard("best", "12");
        Native.ShowLeaderboard("best");
        Native.Share("text", "", "https://example.org/share");
        Native.Vibrator(200, 128);
        Native.ConnectSNS("facebook", Keep("connectSNS"));
        Native.CameraScan(Keep("cameraScan"));
        Native.SavePhoto(Keep("savePhoto"), "shot.png", new byte[] { 1, 2, 3 });
        Native.CheckCloudArchive("save", Keep("checkCloudArchive"));
        Native.UploadCloudArchive("save", Keep("uploadCloudArchive"));
        Native.DownloadCloudArchive("save", Keep("downloadCloudArchive"));
        // Due an hour ahead, so it stays scheduled until CleanNotification removes it.
        Native.LocalNotification("t", "m", DateTimeOffset.UtcNow.AddHours(1).ToUnixTimeMilliseconds(), true);
        Assert.Single(_host.Notifier.Scheduled);
        Native.CleanNotification();
        Assert.Empty(_host.Notifier.Scheduled);
        Native.ShowVideoAds("v", Keep("videoStart"), Keep("videoFinish"));
        // The three answers go to the waiting store requests in the order they were made: order
        // accepted, restore declined, subscription check accepted.
        _host.Store.Answer(true);
        _host.Store.Answer(false);
        _host.Store.Answer(true);
        // Half a second past the end lets the video finish before the next advert is asked for; an
        // advert requested while one shows is turned away.
        _engine.StepSeconds(HostConfigFile.DefaultVideoAdSeconds + 0.5);
        Native.ShowInterAds("i", Keep("interStart"), Keep("interFinish"));
        _engine.StepSeconds(HostConfigFile.DefaultInterstitialAdSeconds + 0.5);
        Native.Quit();

        var called = _host.Bridge!.Calls.ToHashSet();
        // Each id in the map except "ins" must have been called above, so a newly added function
        // fails here until this test exercises it.
        Assert.DoesNotContain(NativeBridge.funcIdMap.Keys, n => n is not "ins" && !called.Contains(n));
        Assert.True(answers["login"]!["isVisitor"].OptBool(false));
        Assert.True(answers["order"]!["Status"].OptBool(false));
        // A declined restore replies with null. Had no reply come, the dictionary lookup would
        // throw instead.
        Assert.Null(answers["restore"]);
        Assert.True(answers["checkSubscription"]!["IsAvailable"].OptBool(false));
        Assert.True(answers["savePhoto"]!["Status"].OptBool(false));
        Assert.True(File.Exists(answers["savePhoto"]!["Path"].OptString()));
        // These services report failure on the desktop. The default of true makes a reply without
        // a Status fail the check too.
        foreach (var failed in new[] { "connectSNS", "cameraScan", "checkCloudArchive", "uploadCloudArchive", "downloadCloudArchive" })
        {
            Assert.False(answers[failed]!["Status"].OptBool(true));
        }
        Assert.True(answers["videoFinish"]!["Status"].OptBool(false));
        Assert.Contains("interFinish", answers.Keys);
        // Exact equality also shows that Home, Review and MoreGame opened no address.
        Assert.Equal(new[] { "https://example.org/help", "https://example.org/share" }, _host.Browser.Opened);
        Assert.True(_engine.Engine.IsQuitRequested);
    }

    [Fact]
    public void A_rewarded_video_closed_early_reports_false_and_watched_to_the_end_true()
    {
        var results = new List<bool>();
        var starts = 0;
        // The default is the opposite of the expected result in both calls, so a reply lacking
        // Status cannot pass by accident.
        Native.ShowVideoAds("revive", _ => starts++, r => results.Add(r!["Status"].OptBool(true)));
        _engine.StepSeconds(3);
        // Precision 0 compares whole seconds, which absorbs the drift from adding up 0.1-second
        // frames.
        Assert.Equal(HostConfigFile.DefaultVideoAdSeconds - 3, _host.Adverts.Current!.SecondsLeft(_host.Now), 0);
        _engine.PressKey(KeyCode.Escape);
        _engine.Step(2);
        Assert.Equal(new[] { false }, results);

        Fling.Engine.Time.TimeScale = 0; // the countdown runs on real time
        Native.ShowVideoAds("coins", _ => starts++, r => results.Add(r!["Status"].OptBool(false)));
        // One second short of the end there must be no new result; the next 1.5 seconds carry the
        // advert half a second past it.
        _engine.StepSeconds(HostConfigFile.DefaultVideoAdSeconds - 1);
        Assert.Equal(new[] { false }, results);
        _engine.StepSeconds(1.5);
        Assert.Equal(new[] { false, true }, results);
        Assert.Equal(2, starts);
        Assert.Null(_host.Adverts.Current);
    }

    [Fact]
    public void The_advert_is_drawn_with_its_countdown_and_its_close_control_takes_the_pointer()
    {
        // The pointer press below reaches the close control through this event system, so it has
        // to be added before the press.
        _engine.Engine.AddSystem(new Fling.Engine.UI.EventSystem());
        JObject? finish = null;
        Native.ShowVideoAds("revive", null, r => finish = r);
        _engine.Step();
        // One 0.1-second frame has already run; the format rounds to whole seconds, so the text
        // still shows the full length.
        Assert.Equal($"Reward in {HostConfigFile.DefaultVideoAdSeconds - 0.1:0} s", _host.Overlay.Countdown!.Value);
        _engine.StepSeconds(5);
        Assert.Equal("Reward in 10 s", _host.Overlay.Countdown!.Value);

        var (width, height) = (_engine.Engine.Input.ScreenWidth, _engine.Engine.Input.ScreenHeight);
        // Fractions of the screen size keep the press on the close control at whatever resolution
        // the host runs.
        _engine.PointerDown(width * 0.9f, height * 0.95f);
        _engine.Step();
        _engine.PointerUp();
        _engine.Step(2);
        Assert.False(finish!["Status"].OptBool(true));
        Assert.Null(_host.Overlay.Countdown);
        Assert.Null(_host.Adverts.Current);
    }

    /// <summary>
    /// The text is x|y|width|height with y counted from the top, while the result counts from the
    /// bottom. For 0.1|0.2|0.5|0.25 the top edge is 1 - 0.2 = 0.8 and the bottom is 0.8 - 0.25 =
    /// 0.55. Unreadable text falls back to a full-width strip 0.08 high.
    /// </summary>
    [Theory]
    [InlineData("0|0|1|1", 0f, 0f, 1f, 1f)]
    [InlineData("0.1|0.2|0.5|0.25", 0.1f, 0.55f, 0.6f, 0.8f)]
    [InlineData("garbage", 0f, 0f, 1f, 0.08f)]
    public void Partial_adverts_sit_at_the_rectangle_given(string rectangle, float x1, float y1, float x2, float y2)
    {
        var (min, max) = DesktopOverlay.Fractions(rectangle);
        Assert.Equal(new[] { x1, y1, x2, y2 }, new[] { min.X, min.Y, max.X, max.Y }, new FloatTolerance());
    }

    private sealed class FloatTolerance : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) < 1e-5f;

        /// <summary>
        /// Two floats within the tolerance may have different hashes of their own, so one constant
        /// keeps the hash consistent with Equals.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }

    [Fact]
    public void A_second_advert_while_one_shows_finishes_unwatched()
    {
        JObject? second = null;
        Native.ShowVideoAds("a", null, null);
        // The request is answered with false on the next frame and the first advert stays current,
        // rather than the second being queued.
        Native.ShowInterAds("b", null, r => second = r);
        _engine.Step();
        Assert.False(second!["Status"].OptBool(true));
        Assert.Equal("a", _host.Adverts.Current!.Placement);
    }

    [Fact]
    public void The_host_configuration_file_feeds_init_and_the_advert_length()
    {
        // These instances come on top of the one the runner built; each has its own engine and
        // data directory, so the files do not mix.
        using var configured = new DesktopHostTests("""{"Config": {"showInterTimes": 8}, "VideoAdSeconds": 2}""");
        Assert.Equal(8, configured._client.Config.showInterTimes);
        Assert.Equal(2, configured._host.Config.VideoAdSeconds);

        using var damaged = new DesktopHostTests("{ not json");
        Assert.True(ClientObject.IsInited);
        // A file that cannot be parsed is logged as an error naming the file, and start-up goes on
        // with the defaults.
        Assert.True(damaged._engine.Log.Contains(LogLevel.Error, HostConfigFile.FileName));
        Assert.Equal(HostConfigFile.DefaultVideoAdSeconds, damaged._host.Config.VideoAdSeconds);
    }

    /// <summary>
    /// The rows cover other schemes, text shaped like a command-line option, and an empty address;
    /// none may start a program.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("-a xdg-open")]
    [InlineData("")]
    public void Only_web_addresses_reach_the_browser(string address)
    {
        Native.OpenNativeView(address);
        Assert.Empty(_launcher.Started);
    }

    [Fact]
    public void Due_notifications_go_to_notify_send_as_separate_arguments_and_repeat_daily()
    {
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        // Due a second ago and repeating, so it shows on the next frame and is then scheduled
        // again for a later time.
        Native.LocalNotification("Coins; rm -rf ~", "$(reboot)", now - 1000, true);
        Native.LocalNotification("Later", "m", now + 3_600_000, false);
        _engine.Step();
        var (program, arguments) = Assert.Single(_launcher.Started);
        Assert.Equal("notify-send", program);
        // Title and message arrive as single unaltered arguments, and "--" ends the options, so
        // text starting with a dash is not read as one.
        Assert.Equal(new[] { "--app-name=Fling", "--", "Coins; rm -rf ~", "$(reboot)" }, arguments);
        Assert.Equal(2, _host.Notifier.Scheduled.Count);
        Assert.All(_host.Notifier.Scheduled, n => Assert.True(n.DueUnixMs > now));

        _launcher.HasNotifier = false;
        // Two days on, both entries are due. Without the notifier program they go to the log, so
        // the launcher still holds one start.
        _host.Notifier.ShowDue(now + 2 * 86_400_000L);
        Assert.Single(_launcher.Started);
        Assert.True(_engine.Log.Contains(LogLevel.Info, "Notification: Later: m"));
    }

    /// <summary>
    /// A separator or ".." in the name gets a Status of false instead of a saved file.
    /// </summary>
    [Theory]
    [InlineData("../escape.png")]
    [InlineData("sub/dir.png")]
    [InlineData("..")]
    public void Pictures_with_a_path_in_their_name_are_refused(string fileName)
    {
        JObject? answer = null;
        Native.SavePhoto(r => answer = r, fileName, new byte[] { 1 });
        _engine.Step();
        Assert.False(answer!["Status"].OptBool(true));
        Assert.False(File.Exists(Path.Combine(_engine.DataDirectory, "escape.png")));
    }

    private static string DeviceIdentityOfThisMachine() => Fling.Engine.Host.DeviceIdentity.UniqueIdentifier;
}
