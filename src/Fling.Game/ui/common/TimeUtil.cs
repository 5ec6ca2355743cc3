using System.Globalization;
using Fling.Engine.Diagnostics;

namespace Fling.UI.Common;

/// <summary>The current time as a seconds count, and seconds counts as UTC date and time texts.</summary>
public static class TimeUtil
{
    public const string DefaultFormat = "yyyy-MM-dd HH:mm:ss";

    static TimeUtil() => Engine.Engine.RegisterStaticReset(() => Clock = TimeProvider.System);

    /// <summary>Where the wall-clock time comes from: the system clock unless a test sets another; back to it with every new engine.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Whole seconds since 1970-01-01 UTC.</summary>
    public static long Timestamp => Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The local date and time now.</summary>
    public static DateTime LocalNow => Clock.GetLocalNow().DateTime;

    /// <summary>The UTC date and time <paramref name="timestamp"/> seconds after 1970-01-01, in <paramref name="format"/>.</summary>
    public static string FormatTime(long timestamp, string? format = null)
    {
        try
        {
            return DateTimeOffset.FromUnixTimeSeconds(timestamp).UtcDateTime.ToString(format ?? DefaultFormat, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or FormatException)
        {
            Log.Error($"TimeUtil.FormatTime: {timestamp} cannot be shown as \"{format ?? DefaultFormat}\": {e.Message}");
            return "";
        }
    }

    /// <summary>The same for a fractional count (the fraction is dropped): "mm:ss" turns a duration under an hour into minutes and seconds.</summary>
    public static string FormatTime(float seconds, string? format = null) => FormatTime((long)seconds, format);
}
