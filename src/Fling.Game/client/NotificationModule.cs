namespace Fling.Client;

/// <summary>
/// Local notifications through the host: one-off messages at once, daily messages handed to the host when the game
/// goes to the background (<see cref="Register"/>) and cleared when it comes back (<see cref="Clean"/>).
/// </summary>
public sealed class NotificationModule : BaseModule
{
    private readonly List<NotificationInfo> _repeatDayMessage = new();

    /// <summary>The daily messages, in the order they were added.</summary>
    public IReadOnlyList<NotificationInfo> RepeatDayMessage => _repeatDayMessage;

    private static NativeModule Native => Client.Ins?.Native ?? throw new InvalidOperationException("NotificationModule: there is no client");

    /// <summary>Clears what an earlier run scheduled, then reports ready.</summary>
    public void Init(Action done)
    {
        Clean();
        done();
    }

    public void Ready() { }

    public void Destroy() { }

    /// <summary>Schedules <paramref name="info"/> once.</summary>
    public void Send(NotificationInfo info) => Schedule(info, false);

    /// <summary>Adds a daily message unless that very object is in the list already.</summary>
    public void AddRepeat(NotificationInfo info)
    {
        if (!_repeatDayMessage.Contains(info)) _repeatDayMessage.Add(info);
    }

    /// <summary>Schedules every daily message, repeated each day (on pause).</summary>
    public void Register()
    {
        foreach (var info in _repeatDayMessage) Schedule(info, true);
    }

    /// <summary>Clears every scheduled notification (at start-up and on resume).</summary>
    public void Clean() => Native.CleanNotification();

    private static void Schedule(NotificationInfo info, bool repeatDay) =>
        Native.LocalNotification(info.Title, info.Message, info.Time.ToTimeMillis(), repeatDay);
}
