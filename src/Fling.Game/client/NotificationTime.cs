namespace Fling.Client;

/// <summary>
/// When a local notification fires: <see cref="AddSecond"/> seconds from now when set, otherwise today at
/// <see cref="Hour"/>:<see cref="Minute"/>:<see cref="Second"/> local time (−1 = unset).
/// </summary>
public sealed class NotificationTime
{
    public const int Unset = -1;

    public int Hour = Unset;
    public int Minute = Unset;
    public int Second = Unset;

    /// <summary>Seconds from now; 0 uses the clock fields instead.</summary>
    public int AddSecond;

    /// <summary>The local moment, from the current local time.</summary>
    public DateTime ToDateTime() => ToDateTime(DateTime.Now);

    /// <summary>
    /// The local moment measured from <paramref name="now"/>. An unset hour becomes the current hour and an unset
    /// minute or second 0; the replacements are kept. The result can lie in the past.
    /// </summary>
    public DateTime ToDateTime(DateTime now)
    {
        if (AddSecond != 0) return now.AddSeconds(AddSecond);
        if (Hour == Unset) Hour = now.Hour;
        if (Minute == Unset) Minute = 0;
        if (Second == Unset) Second = 0;
        return new DateTime(now.Year, now.Month, now.Day, Hour, Minute, Second, DateTimeKind.Local);
    }

    /// <summary>The moment as milliseconds since 1970-01-01 UTC, with the device's current offset.</summary>
    public long ToTimeMillis() => ToTimeMillis(DateTime.Now);

    public long ToTimeMillis(DateTime now) => new DateTimeOffset(ToDateTime(now)).ToUnixTimeMilliseconds();
}
