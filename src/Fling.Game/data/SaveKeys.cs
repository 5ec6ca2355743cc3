/*
 * Gives each saved value one spelling, so that the code writing it and the code reading it meet at
 * the same entry. The constants carry no type or default; the caller picks the store and the
 * getter. An encrypted name looked up directly in Prefs misses its value, because SecurePrefs
 * files it under the MD5 of the name. Changing a string in either group orphans what players have
 * already saved. Constants ending in Prefix become full keys through Numbered.
 */
namespace Fling.Data;

/// <summary>
/// The names of the player's saved values. Plain ones are store keys read and written with <c>Prefs</c>; encrypted ones
/// go through <see cref="SecurePrefs"/>. The numbered keys are a prefix followed by a decimal number.
/// </summary>
public static class SaveKeys
{
    // Plain.
    public const string Coins = "Coins";
    public const string Cur_Max_Level = "Cur_Max_Level";
    public const string Next_2_Level = "Next_2_Level";
    public const string LastLoginTimeYear = "LastLoginTimeYear";
    public const string LastLoginTimeMonth = "LastLoginTimeMonth";
    public const string LastLoginTimeDay = "LastLoginTimeDay";
    public const string LastLoginTimeHour = "LastLoginTimeHour";
    public const string LastLoginTimeMin = "LastLoginTimeMin";
    public const string LastLoginTimeSec = "LastLoginTimeSec";
    public const string CoinGiftIndex = "CoinGiftIndex";
    public const string ConSet = "ConSet";
    public const string MusicVolume = "MusicVolume";
    public const string EffectVolume = "EffectVolume";
    public const string LaunchHintSeen = "LaunchHintSeen";

    // Encrypted.
    public const string Cur_Skin_Index = "Cur_Skin_Index";
    /// <summary>
    /// Encrypted values are kept as text, so setter and getter must agree on the type: 1.5 stored
    /// with SetFloat fails to parse in GetInt, which returns its default without a warning.
    /// </summary>
    public const string Show_Inter_Times = "Show_Inter_Times";
    public const string ConPassLvNum = "ConPassLvNum";
    public const string AD_Time = "AD_Time";
    public const string Reward_Time = "Reward_Time";
    public const string cur_goal_index = "cur_goal_index";
    public const string SupplyTimes = "SupplyTimes";
    public const string VideoInSkinSupply = "VideoInSkinSupply";
    /// <summary>
    /// The suffix is the skin number, 0 to 59, so skin 7 is kept under "SkinStatus7".
    /// </summary>
    public const string SkinStatusPrefix = "SkinStatus";
    /// <summary>
    /// The "_AD" keeps these keys apart from the status keys: skin 7 gives "SkinStatus_AD7".
    /// </summary>
    public const string SkinStatusADPrefix = "SkinStatus_AD";
    public const string AchievementInfoStatusPrefix = "AchievementInfoStatus";
    /// <summary>
    /// The underscore belongs to the prefix, since Numbered adds no separator: 3 gives
    /// "acShowIndex_3".
    /// </summary>
    public const string AcShowIndexPrefix = "acShowIndex_";
    public const string AcFinCount = "AcFinCount";
    public const string AcFinUnGetCount = "AcFinUnGetCount";
    public const string treasureBoxOpenTimes = "treasureBoxOpenTimes";
    public const string watchAds = "watchAds";
    public const string passLevelbyCar = "passLevelbyCar";
    public const string passLevelbyCloud = "passLevelbyCloud";
    public const string DeadTimes = "DeadTimes";
    public const string SkinCount = "SkinCount";
    public const string conLevelPass = "conLevelPass";
    public const string maxLevel = "maxLevel";
    public const string curSkinFromShop = "curSkinFromShop";
    public const string getCoinTimes = "getCoinTimes";
    public const string curSkinMoney = "curSkinMoney";
    public const string lang = "lang";

    /// <summary>A numbered key: <paramref name="prefix"/> directly followed by <paramref name="number"/> in decimal.</summary>
    public static string Numbered(string prefix, int number) =>
        prefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
