using Fling.Data;
using Fling.Engine.Diagnostics;
using Fling.Engine.Storage;

namespace Fling.Gameplay;

/// <summary>The index of the current streak goal, kept encrypted in the settings store; it only grows.</summary>
public static class StreakGoal
{
    public static int Index
    {
        get
        {
            var stored = SecurePrefs.GetString(SaveKeys.cur_goal_index) is not null;
            var index = stored ? SecurePrefs.GetInt(SaveKeys.cur_goal_index, 0) : AdoptPlainIndex();
            if (index >= 0) return index;
            Log.Warning($"StreakGoal: the stored goal index {index} is negative; the first goal counts");
            return 0;
        }
        set => SecurePrefs.SetInt(SaveKeys.cur_goal_index, value);
    }

    /// <summary>The streak that reaches the current goal.</summary>
    public static float Current
    {
        get
        {
            var index = Index;
            return ModData.CalcCurGoalNumArr(index)[index];
        }
    }

    /// <summary>Earlier versions kept the index in the clear under the same name: take it over once, encrypted.</summary>
    private static int AdoptPlainIndex()
    {
        if (!Prefs.HasKey(SaveKeys.cur_goal_index)) return 0;
        var index = Prefs.GetInt(SaveKeys.cur_goal_index, 0);
        Index = index;
        return index;
    }
}
