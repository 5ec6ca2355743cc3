using Fling.Engine.Diagnostics;
using Fling.Engine.Storage;
using Fling.Gameplay;

namespace Fling.Data;

public sealed partial class ModData
{
    private static readonly DateTime DefaultLastLoginTime = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Local);

    /// <summary>The coin balance; a set raises <see cref="EventManager.CoinValueChange"/>.</summary>
    public int Coins
    {
        get => Prefs.GetInt(SaveKeys.Coins, 0);
        set
        {
            Prefs.SetInt(SaveKeys.Coins, value);
            EventManager.CoinValueChange.Trigger();
        }
    }

    /// <summary>The highest level reached, where the game starts; a set raises <see cref="EventManager.LevelValueChange"/>.</summary>
    public int Cur_Max_Level
    {
        get => Prefs.GetInt(SaveKeys.Cur_Max_Level, 1);
        set
        {
            Prefs.SetInt(SaveKeys.Cur_Max_Level, value);
            EventManager.LevelValueChange.Trigger();
        }
    }

    /// <summary>Level from which a passed level announces a coming skin; the game never sets it.</summary>
    public int Next_2_Level
    {
        get => Prefs.GetInt(SaveKeys.Next_2_Level, 0);
        set => Prefs.SetInt(SaveKeys.Next_2_Level, value);
    }

    /// <summary>Number of the skin the figure wears.</summary>
    public int Cur_Skin_Index
    {
        get => SecurePrefs.GetInt(SaveKeys.Cur_Skin_Index, 0);
        set => SecurePrefs.SetInt(SaveKeys.Cur_Skin_Index, value);
    }

    /// <summary>Interstitials shown since the last no-ads offer.</summary>
    public int Show_Inter_Times
    {
        get => SecurePrefs.GetInt(SaveKeys.Show_Inter_Times, 0);
        set => SecurePrefs.SetInt(SaveKeys.Show_Inter_Times, value);
    }

    /// <summary>The best streak of levels passed in a row; a set reports <see cref="AchievementType.conLevelPass"/> progress.</summary>
    public static int ConPassLvNum
    {
        get => SecurePrefs.GetInt(SaveKeys.ConPassLvNum, 0);
        set
        {
            SecurePrefs.SetInt(SaveKeys.ConPassLvNum, value);
            EventManager.AchievementValueChange.Trigger(AchievementType.conLevelPass);
        }
    }

    /// <summary>Local date and time of the last start, kept to the second in six plain fields.</summary>
    public DateTime LastLoginTime
    {
        get => ReadLastLoginTime();
        set
        {
            Prefs.SetInt(SaveKeys.LastLoginTimeYear, value.Year);
            Prefs.SetInt(SaveKeys.LastLoginTimeMonth, value.Month);
            Prefs.SetInt(SaveKeys.LastLoginTimeDay, value.Day);
            Prefs.SetInt(SaveKeys.LastLoginTimeHour, value.Hour);
            Prefs.SetInt(SaveKeys.LastLoginTimeMin, value.Minute);
            Prefs.SetInt(SaveKeys.LastLoginTimeSec, value.Second);
        }
    }

    private static DateTime ReadLastLoginTime()
    {
        int year = Prefs.GetInt(SaveKeys.LastLoginTimeYear, 2020), month = Prefs.GetInt(SaveKeys.LastLoginTimeMonth, 1),
            day = Prefs.GetInt(SaveKeys.LastLoginTimeDay, 1), hour = Prefs.GetInt(SaveKeys.LastLoginTimeHour, 0),
            minute = Prefs.GetInt(SaveKeys.LastLoginTimeMin, 0), second = Prefs.GetInt(SaveKeys.LastLoginTimeSec, 0);
        try
        {
            return new DateTime(year, month, day, hour, minute, second, DateTimeKind.Local);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A damaged store must not stop the start-up; the next login writes a valid time again.
            Log.Warning($"The stored last login time {year}-{month}-{day} {hour}:{minute}:{second} is not a date; using {DefaultLastLoginTime:yyyy-MM-dd}");
            return DefaultLastLoginTime;
        }
    }
}
