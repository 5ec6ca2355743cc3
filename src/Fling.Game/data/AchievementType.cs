namespace Fling.Data;

/// <summary>The counter an achievement watches; the values are the table's "Type" column.</summary>
public enum AchievementType
{
    /// <summary>The stored best streak of levels passed in a row.</summary>
    conLevelPass = 1,

    /// <summary>The stored highest level.</summary>
    maxLevel = 2,

    /// <summary>Free-coin boxes opened.</summary>
    treasureBoxOpenTimes = 3,

    /// <summary>Rewarded videos watched to the end.</summary>
    watchAds = 4,

    /// <summary>Skins taken from supply rockets.</summary>
    SkinCount = 5,

    /// <summary>Levels passed after touching a car.</summary>
    passLevelbyCar = 6,

    /// <summary>Levels passed after touching a cloud.</summary>
    passLevelbyCloud = 7,

    /// <summary>Falls.</summary>
    DeadTimes = 8,
}
