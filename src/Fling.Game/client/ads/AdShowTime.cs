using Fling.Json;

namespace Fling.Client.Ads;

/// <summary>
/// The weekly window in which the house advert is hidden, from the configuration's "AdHideTime"
/// [[start day, end day], [start hour, end hour]] (days Sunday = 0 … Saturday = 6, hours 0–24, end hour excluded).
/// The day range runs Monday first and wraps over the week's end when the end day comes before the start day.
/// </summary>
public sealed class AdShowTime
{
    /// <summary>The week in Monday-first order.</summary>
    public static readonly IReadOnlyList<int> allWeekDays = new[] { 1, 2, 3, 4, 5, 6, 0 };

    /// <summary>Reads <paramref name="adHideTime"/>; throws when it is not two pairs of integers or a day is outside 0–6.</summary>
    public AdShowTime(JArray adHideTime)
    {
        var days = adHideTime[0].AsArray();
        var hours = adHideTime[1].AsArray();
        StartDay = days[0].AsInt();
        EndDay = days[1].AsInt();
        StartHour = hours[0].AsInt();
        EndHour = hours[1].AsInt();
        weekDays = DaysBetween(StartDay, EndDay);
    }

    public int StartDay { get; }

    public int EndDay { get; }

    public int StartHour { get; }

    public int EndHour { get; }

    /// <summary>The days of the hide window.</summary>
    public IReadOnlyList<int> weekDays { get; }

    /// <summary>True when the advert may show at <paramref name="localTime"/>: outside the hide days, or before the
    /// start hour or from the end hour on.</summary>
    public bool IsShowAt(DateTime localTime)
    {
        if (!weekDays.Contains((int)localTime.DayOfWeek)) return true;
        return localTime.Hour < StartHour || localTime.Hour >= EndHour;
    }

    private static List<int> DaysBetween(int startDay, int endDay)
    {
        var start = IndexOfDay(startDay);
        var end = IndexOfDay(endDay);
        if (end >= start) return allWeekDays.Skip(start).Take(end - start + 1).ToList();
        return allWeekDays.Take(end + 1).Concat(allWeekDays.Skip(start)).ToList();
    }

    private static int IndexOfDay(int day)
    {
        var index = allWeekDays.ToList().IndexOf(day);
        return index >= 0 ? index : throw new ArgumentOutOfRangeException(nameof(day), day, "a day number must lie between 0 (Sunday) and 6 (Saturday)");
    }
}
