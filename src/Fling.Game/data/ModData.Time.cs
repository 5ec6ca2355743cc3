namespace Fling.Data;

public sealed partial class ModData
{
    /// <summary>Origin of the deadline time base, in local time.</summary>
    public static readonly DateTime TimeBase = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Local);

    /// <summary>Whole seconds from now until <paramref name="deadlime"/>; 0 when it is now or past.</summary>
    public static long TimeLeft(long deadlime) => Math.Max(deadlime - Now(), 0);

    /// <summary>The deadline <paramref name="seconds"/> from now; a negative count counts as 0.</summary>
    public static long DeadLine(int seconds) => Now() + Math.Max(seconds, 0);

    /// <summary>
    /// The streak goals up to <paramref name="cur_goal_index"/>: 6, 12, 24, 48, then 12 more each (60, 72, …).
    /// </summary>
    public static float[] CalcCurGoalNumArr(int cur_goal_index)
    {
        var goals = new float[cur_goal_index + 1];
        for (var k = 0; k < goals.Length; k++) goals[k] = k <= 3 ? 6 << k : goals[k - 1] + 12;
        return goals;
    }

    /// <summary>Whole seconds since <see cref="TimeBase"/>, the fraction cut off.</summary>
    private static long Now() => (long)(DateTime.Now - TimeBase).TotalSeconds;
}
