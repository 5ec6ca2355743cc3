/*
 * Checks how the client's Ads module turns advert requests into host calls, and when KestoAds lets
 * adverts show. The constructor adds a ScriptedHost to a headless engine and then creates the
 * client; tests read the recorded Calls by method id and arguments, and seed Results to script an
 * answer. A host reply is simulated by handing a recorded callback id to
 * Native.Delegate.OnCallback and stepping the engine. The hide-window tests work through the
 * client's Config instead and ask IsShowAt about fixed moments.
 */
using System.Numerics;
using Fling.Client;
using Fling.Client.Ads;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;
using Fling.Engine.Input;
using Fling.Engine.Rendering;
using Fling.Engine.UI;
using Fling.Json;
using ClientObject = Fling.Client.Client;

namespace Fling.Game.Tests.Client;

[Collection(GameCollection.Name)]
public sealed class AdsModuleTests : IDisposable
{
    private readonly HeadlessHost _engine = new();
    private readonly ScriptedHost _host;
    private readonly ClientObject _client;

    public AdsModuleTests()
    {
        _host = _engine.Engine.AddSystem(new ScriptedHost());
        _client = ClientObject.Create();
    }

    private AdsModule Ads => _client.Ads;

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Init_reports_ready_before_the_host_sets_up_its_adverts()
    {
        // Starts at -1, which no count can be, so the 0 below proves both that the callback ran
        // inside Init and that it ran before m20 was sent.
        var callsAtDone = -1;
        Ads.Init(() => callsAtDone = _host.Calls.Count);
        Assert.Equal(0, callsAtDone);
        Assert.Equal("m20", _host.Calls.Single().Method);
    }

    [Fact]
    public void A_video_reports_its_start_and_whether_the_reward_is_due()
    {
        var seen = new List<string>();
        Ads.ShowVideo("revive", _ => seen.Add("start"), reply => seen.Add($"finish {AdsModule.IsRewardDue(reply)}"));
        // After the placement name, m22 carries two callback ids: args[1] for the start and
        // args[2] for the finish. The test answers through them as the host would.
        var args = _host.Calls.Single(c => c.Method == "m22").Args;
        Assert.Equal("revive", args[0]);

        _client.Native.Delegate.OnCallback((int)args[1]!, "{}");
        _client.Native.Delegate.OnCallback((int)args[2]!, """{"Status": true}""");
        _engine.Step();
        Ads.ShowVideo("coins", null, reply => seen.Add($"finish {AdsModule.IsRewardDue(reply)}"));
        var second = _host.Calls.Last(c => c.Method == "m22").Args;
        // A null start handler is sent as NoCallback, leaving only the finish id to answer. The
        // reply that isn't JSON must still reach the finish handler, and counts as no reward.
        Assert.Equal(NativeDelegate.NoCallback, second[1]);
        _client.Native.Delegate.OnCallback((int)second[2]!, "not json");
        _engine.Step();

        Assert.Equal(new[] { "start", "finish True", "finish False" }, seen);
    }

    [Fact]
    public void Interstitials_and_banners_go_to_the_host_and_a_video_is_always_ready()
    {
        // The scripted false must have no effect: IsVideoReady still returns true, and the exact
        // call list below contains no m21.
        _host.Results["m21"] = false;
        Assert.True(Ads.IsVideoReady("revive"));
        Ads.ShowInter("level", null, null);
        Ads.ShowBanner("bottom");
        Ads.HideBanner();
        Ads.HideNative();
        Ads.HideFloat();
        Ads.HideBox();
        Assert.Equal(new[] { "m23", "m24", "m25", "m27", "m29", "m42" }, _host.Calls.Select(c => c.Method));
        // Both null handlers reach the host as -1.
        Assert.Equal(new object?[] { "level", -1, -1 }, _host.Calls[0].Args);
        Assert.Equal(new object?[] { "bottom" }, _host.Calls[1].Args);
    }

    [Fact]
    public void The_rectangle_formats_need_a_rectangle_and_send_its_corner_text()
    {
        Ads.ShowNative(null, null, "a");
        Ads.ShowFloat(null, null, "b");
        Ads.ShowBox(null, null, "c");
        Assert.Empty(_host.Calls);
        foreach (var name in new[] { "ShowNative", "ShowFloat", "ShowBox" })
            Assert.True(_engine.Log.Contains(LogLevel.Error, $"[AdModule]:{name} Rect is NULL"));

        // Covers the whole screen, so its corner text is 0|0|1|1. The null camera makes the module
        // take world corners as screen pixels.
        var rect = ScreenRect(Vector2.Zero, new Vector2(Screen.Width, Screen.Height));
        Ads.ShowNative(rect, null, "a");
        Ads.ShowFloat(rect, null, "b");
        Ads.ShowBox(rect, null, "c");
        Assert.Equal(new[] { "m26", "m28", "m41" }, _host.Calls.Select(c => c.Method));
        Assert.All(_host.Calls, c => Assert.Equal("0|0|1|1", c.Args[1]));
        Assert.Equal(new[] { "a", "b", "c" }, _host.Calls.Select(c => c.Args[0]));
    }

    [Fact]
    public void Corner_info_is_left_top_width_height_from_the_top_left_with_or_without_a_camera()
    {
        // The bottom edge is at 1/2 of the height and the top edge at 1/2 + 1/4 = 3/4; measured
        // down from the top of the screen that gives 1 - 3/4 = 0.25.
        var quarter = ScreenRect(new Vector2(Screen.Width / 4f, Screen.Height / 2f), new Vector2(Screen.Width / 2f, Screen.Height / 4f));
        Assert.Equal("0.25|0.25|0.5|0.25", AdsModule.GetCornerInfo(quarter, null));

        var camera = new GameObject("Camera", typeof(Camera)).GetComponent<Camera>()!;
        camera.Transform.Position = new Vector3(0, 0, -10);
        // Half the view height is 5, so the camera at the origin sees y from -5 to 5 and x from
        // -halfWidth to halfWidth. A rectangle from (0, 0) to (halfWidth, 5) is therefore the top
        // right quarter: left 0.5, top 0.
        camera.OrthographicSize = 5;
        var halfWidth = camera.HalfWidth;
        var topRight = ScreenRect(Vector2.Zero, new Vector2(halfWidth, 5));
        Assert.Equal("0.5|0|0.5|0.5", AdsModule.GetCornerInfo(topRight, camera));
        var whole = ScreenRect(new Vector2(-halfWidth, -5), new Vector2(2 * halfWidth, 10));
        Assert.Equal("0|0|1|1", AdsModule.GetCornerInfo(whole, camera));
    }

    /// <summary>
    /// A window is [[first day, last day], [start hour, end hour]] with days numbered as in
    /// DayOfWeek, Sunday being 0. Both days are included and the range may wrap past Sunday: [6, 1]
    /// hides Saturday, Sunday and Monday, and [0, 2] hides Sunday to Tuesday. The end hour is
    /// excluded, so with [9, 18] adverts are hidden at 10 but shown at 8 and at 18.
    /// </summary>
    [Theory]
    [InlineData("[[1, 5], [9, 18]]", DayOfWeek.Wednesday, 10, false)]
    [InlineData("[[1, 5], [9, 18]]", DayOfWeek.Wednesday, 8, true)]
    [InlineData("[[1, 5], [9, 18]]", DayOfWeek.Wednesday, 18, true)]
    [InlineData("[[1, 5], [9, 18]]", DayOfWeek.Saturday, 10, true)]
    [InlineData("[[6, 1], [0, 24]]", DayOfWeek.Saturday, 12, false)]
    [InlineData("[[6, 1], [0, 24]]", DayOfWeek.Sunday, 0, false)]
    [InlineData("[[6, 1], [0, 24]]", DayOfWeek.Monday, 23, false)]
    [InlineData("[[6, 1], [0, 24]]", DayOfWeek.Tuesday, 12, true)]
    [InlineData("[[6, 1], [0, 24]]", DayOfWeek.Friday, 12, true)]
    [InlineData("[[3, 3], [0, 24]]", DayOfWeek.Wednesday, 12, false)]
    [InlineData("[[3, 3], [0, 24]]", DayOfWeek.Thursday, 12, true)]
    [InlineData("[[0, 2], [0, 24]]", DayOfWeek.Sunday, 12, false)]
    [InlineData("[[0, 2], [0, 24]]", DayOfWeek.Tuesday, 12, false)]
    [InlineData("[[0, 2], [0, 24]]", DayOfWeek.Wednesday, 12, true)]
    [InlineData("[[0, 2], [0, 24]]", DayOfWeek.Saturday, 12, true)]
    public void The_hide_window_covers_its_days_in_Monday_first_order_and_its_hours(string hideTime, DayOfWeek day, int hour, bool shows)
    {
        _client.Config.UpdateNativeConfig(new JObject { ["AdHideTime"] = JToken.Parse(hideTime) });
        var monday = new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Local);
        // Turns the Sunday-first number into days after Monday: Wednesday is (3 + 6) % 7 = 2,
        // Sunday is (0 + 6) % 7 = 6. The next assertion guards this sum.
        var moment = monday.AddDays(((int)day + 6) % 7).AddHours(hour);
        Assert.Equal(day, moment.DayOfWeek);
        Assert.Equal(shows, new KestoAds().IsShowAt(moment));
    }

    /// <summary>
    /// The rows are a missing setting, a day pair with one entry, a day outside 0 to 6, and a text
    /// in place of the pairs.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("[[1], [9, 18]]")]
    [InlineData("[[1, 9], [9, 18]]")]
    [InlineData("[\"always\"]")]
    public void No_or_a_malformed_hide_window_hides_nothing(string? hideTime)
    {
        if (hideTime != null) _client.Config.UpdateNativeConfig(new JObject { ["AdHideTime"] = JToken.Parse(hideTime) });
        var ads = new KestoAds();
        // A Wednesday at 10, which [[1, 5], [9, 18]] would hide, so a window that was only partly
        // rejected could show up here.
        Assert.True(ads.IsShowAt(new DateTime(2024, 1, 3, 10, 0, 0)));
        // A missing setting is normal and logs nothing; a malformed one must log an error naming
        // the key.
        Assert.Equal(hideTime != null, _engine.Log.Contains(LogLevel.Error, "\"AdHideTime\""));
    }

    [Fact]
    public void The_week_runs_Monday_first()
    {
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 0 }, AdShowTime.allWeekDays);
        // The selected days keep the Monday-first order and don't start at the range's first day,
        // so 6 to 1 gives 1, 6, 0.
        Assert.Equal(new[] { 1, 6, 0 }, new AdShowTime((JArray)JToken.Parse("[[6, 1], [0, 24]]")).weekDays);
    }

    // A root rectangle whose world corners are screen pixels: lower-left at min.
    private static RectTransform ScreenRect(Vector2 min, Vector2 size)
    {
        var rect = (RectTransform)new GameObject("Rect", typeof(RectTransform)).Transform;
        // With anchors and pivot at zero, AnchoredPosition is the lower-left corner and SizeDelta
        // the full size.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = min;
        return rect;
    }
}
