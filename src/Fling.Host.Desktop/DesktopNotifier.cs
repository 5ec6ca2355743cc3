using Fling.Engine.Diagnostics;

namespace Fling.Host.Desktop;

/// <summary>
/// Local notifications: each one is recorded and, when due, handed to the desktop notifier (notify-send) when one
/// exists, else written to the log. A repeating one comes back every day while the game runs.
/// </summary>
public sealed class DesktopNotifier
{
    public const string NotifierProgram = "notify-send";
    private const long DayMs = 24L * 60 * 60 * 1000;

    private readonly IProcessLauncher _launcher;
    private readonly List<ScheduledNotification> _scheduled = new();
    private readonly List<ScheduledNotification> _shown = new();

    public DesktopNotifier(IProcessLauncher launcher) => _launcher = launcher;

    /// <summary>Notifications waiting for their time.</summary>
    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;

    /// <summary>Notifications shown so far.</summary>
    public IReadOnlyList<ScheduledNotification> Shown => _shown;

    public void Schedule(ScheduledNotification notification) => _scheduled.Add(notification);

    public void Clean() => _scheduled.Clear();

    /// <summary>Shows every notification due at <paramref name="nowUnixMs"/>; a repeating one is moved to its next day.</summary>
    public void ShowDue(long nowUnixMs)
    {
        for (var i = _scheduled.Count - 1; i >= 0; i--)
        {
            var due = _scheduled[i];
            if (due.DueUnixMs > nowUnixMs) continue;
            _scheduled.RemoveAt(i);
            Show(due);
            if (due.RepeatDaily) _scheduled.Add(due with { DueUnixMs = NextDay(due.DueUnixMs, nowUnixMs) });
        }
    }

    private void Show(ScheduledNotification notification)
    {
        _shown.Add(notification);
        if (_launcher.Exists(NotifierProgram) && _launcher.Start(NotifierProgram, new[] { "--app-name=Fling", "--", notification.Title, notification.Message })) return;
        Log.Info($"Notification: {notification.Title}: {notification.Message}");
    }

    private static long NextDay(long due, long now) => due + ((now - due) / DayMs + 1) * DayMs;
}
