/*
 * Checks how a notification time becomes a moment and when notifications are handed to the host.
 * The time tests use a fixed clock, and the module tests read the calls recorded by the scripted
 * host, where "m36" sends a notification and "m37" clears them.
 */
using Fling.Client;
using Fling.Engine.Hosting;
using ClientObject = Fling.Client.Client;

namespace Fling.Game.Tests.Client;

[Collection(GameCollection.Name)]
public sealed class NotificationTests : IDisposable
{
    private static readonly DateTime Now = new(2024, 3, 5, 14, 37, 21, DateTimeKind.Local);

    private readonly HeadlessHost _engine = new();
    private readonly ScriptedHost _host;
    private readonly ClientObject _client;

    public NotificationTests()
    {
        _host = _engine.Engine.AddSystem(new ScriptedHost());
        _client = ClientObject.Create();
    }

    private NotificationModule Notification => _client.Notification;

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// A non-zero AddSecond wins over the clock fields, so 8:30:00 with 3600 gives 15:37:21, and it
    /// may be negative. Otherwise an unset hour becomes the current one and unset minutes and
    /// seconds become 0. A clock time already past, such as 09:05:07, stays on the same day.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, -1, 3600, "2024-03-05 15:37:21")]
    [InlineData(8, 30, 0, 3600, "2024-03-05 15:37:21")]
    [InlineData(20, -1, -1, 0, "2024-03-05 20:00:00")]
    [InlineData(-1, 15, -1, 0, "2024-03-05 14:15:00")]
    [InlineData(9, 5, 7, 0, "2024-03-05 09:05:07")]
    [InlineData(-1, -1, -1, -60, "2024-03-05 14:36:21")]
    public void A_time_is_now_plus_its_seconds_or_today_at_its_clock_with_unset_fields_filled(int hour, int minute, int second, int add, string expected)
    {
        var time = new NotificationTime { Hour = hour, Minute = minute, Second = second, AddSecond = add };
        Assert.Equal(expected, time.ToDateTime(Now).ToString("yyyy-MM-dd HH:mm:ss"));
        Assert.Equal(new DateTimeOffset(DateTime.Parse(expected)).ToUnixTimeMilliseconds(), time.ToTimeMillis(Now));
    }

    [Fact]
    public void Filled_fields_are_kept_and_a_fresh_time_is_unset()
    {
        var fresh = new NotificationTime();
        Assert.Equal((-1, -1, -1, 0), (fresh.Hour, fresh.Minute, fresh.Second, fresh.AddSecond));
        fresh.ToDateTime(Now);
        Assert.Equal((14, 0, 0), (fresh.Hour, fresh.Minute, fresh.Second));
        // Three hours later the hour is still 14, because the first conversion wrote the filled
        // values back into the object.
        Assert.Equal("2024-03-05 14:00:00", fresh.ToDateTime(Now.AddHours(3)).ToString("yyyy-MM-dd HH:mm:ss"));
    }

    [Fact]
    public void One_offs_are_sent_at_once_and_daily_messages_only_on_register()
    {
        var inAnHour = new NotificationInfo { Title = "Coins", Message = "Your chest is full", Time = new NotificationTime { AddSecond = 3600 } };
        var daily = new NotificationInfo { Title = "Fling", Message = "每日奖励", Time = new NotificationTime { Hour = 20, Minute = 0, Second = 0 } };
        var before = DateTimeOffset.Now.ToUnixTimeMilliseconds();
        Notification.Send(inAnHour);
        Notification.AddRepeat(daily);
        Notification.AddRepeat(daily);
        Assert.Single(Notification.RepeatDayMessage);

        // The only call so far comes from Send; AddRepeat just stores the message, and adding the
        // same one twice stores it once.
        var (method, args) = Assert.Single(_host.Calls);
        Assert.Equal("m36", method);
        Assert.Equal(("Coins", "Your chest is full", false), (args[0], args[1], args[3]));
        // Send reads the clock after the test did, so the moment is checked against a window and
        // not for equality.
        Assert.InRange((long)args[2]! - before, 3600_000 - 1000, 3600_000 + 5000);

        Notification.Register();
        var repeat = _host.Calls.Last().Args;
        // The clock fields are all set, so evaluating the time again gives the same value unless
        // midnight passes in between.
        Assert.Equal(new object?[] { "Fling", "每日奖励", daily.Time.ToTimeMillis(), true }, repeat);
        Assert.Equal(2, _host.Calls.Count);
    }

    [Fact]
    public void Init_and_clean_clear_the_host_notifications()
    {
        var done = false;
        Notification.Init(() => done = true);
        Notification.Clean();
        Assert.True(done);
        Assert.Equal(new[] { "m37", "m37" }, _host.Calls.Select(c => c.Method));
    }
}
