/*
 * Holds the player's coins, levels and streaks in memory and announces changes to them. The
 * property setters store the value first and raise their event second, so a listener that reads
 * the property back gets the new number. They don't compare with the old value, so assigning the
 * same number raises the event again. Level index, stick count and ConPassLvNum are static and are
 * put back by the engine's static reset; the rest belongs to the instance.
 */
using Fling.Engine;
using Fling.Framework;
using Fling.Gameplay;
using Fling.Level;

namespace Fling.Data;

/// <summary>
/// Stand-in for the player-progress module until it lands: the members play needs, held in memory only.
/// Delete this file when the real one arrives.
/// </summary>
public sealed class ModData : Singleton<ModData>, IMod
{
    private static int _conPassLvNum;
    private int _coins;
    private int _curMaxLevel = 1;
    private int _curConPassLv;

    static ModData() => Engine.Engine.RegisterStaticReset(() =>
    {
        cur_level_index = 1;
        cur_stick_times = 0;
        // Writes the field, not the property, so a reset raises no achievement event.
        _conPassLvNum = 0;
    });

    public static int cur_level_index = 1;
    public static int cur_stick_times;

    public GameObject? player;
    public Dictionary<PropType, PropTimer> curHaveProps = new();
    public int Next_2_Level;
    public int Cur_Skin_Index;
    public int Show_Inter_Times;

    public int Coins
    {
        get => _coins;
        set
        {
            _coins = value;
            EventManager.CoinValueChange.Trigger();
        }
    }

    public int Cur_Max_Level
    {
        get => _curMaxLevel;
        set
        {
            _curMaxLevel = value;
            EventManager.LevelValueChange.Trigger();
        }
    }

    public static int ConPassLvNum
    {
        get => _conPassLvNum;
        set
        {
            _conPassLvNum = value;
            EventManager.AchievementValueChange.Trigger(AchievementType.conLevelPass);
        }
    }

    public int Cur_conPassLv
    {
        get => _curConPassLv;
        set
        {
            _curConPassLv = value;
            EventCenter.Broadcast(EventDefine.ConPassLvNumChange);
        }
    }

    public static GameObject? Gold => Fling.Client.Update.UResources.Load<GameObject>("UIPre/Gold");

    public GameObject? GoldRigid => Fling.Client.Update.UResources.Load<GameObject>("UIPre/GoldRigid");

    public GameObject? cloud_platform => Fling.Client.Update.UResources.Load<GameObject>("UIPre/CloudForStand");

    public int GetCurSkinIdToThemeID(int skinId) => 1;

    public static float[] CalcCurGoalNumArr(int cur_goal_index)
    {
        var goals = new float[cur_goal_index + 1];
        // The goals double up to index 3, then grow by 12: index 5 gives 6, 12, 24, 48, 60, 72. An
        // index of -1 gives an empty array.
        for (var k = 0; k <= cur_goal_index; k++) goals[k] = k <= 3 ? 6 * (1 << k) : goals[k - 1] + 12;
        return goals;
    }

    public void Load() => cur_level_index = Cur_Max_Level;

    public void Save() { }
}
