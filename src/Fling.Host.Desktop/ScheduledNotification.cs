namespace Fling.Host.Desktop;

/// <summary>A local notification the game scheduled: shown at <see cref="DueUnixMs"/>, then a day later when repeating.</summary>
public sealed record ScheduledNotification(string Title, string Message, long DueUnixMs, bool RepeatDaily);
