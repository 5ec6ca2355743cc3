using Fling.Data;
using Fling.Engine.Storage;

namespace Fling.Gameplay;

/// <summary>The index of the current streak goal, kept in the settings store; it only grows.</summary>
public static class StreakGoal
{
    public const string Key = "cur_goal_index";

    public static int Index
    {
        get => Prefs.GetInt(Key, 0);
        set => Prefs.SetInt(Key, value);
    }

    /// <summary>The streak that reaches the current goal.</summary>
    public static float Current => ModData.CalcCurGoalNumArr(Index)[Index];
}
