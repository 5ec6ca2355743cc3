namespace Fling.Data;

/// <summary>Stand-in for the achievement counters until the player-data module lands. Delete this file when the real one arrives.</summary>
public enum AchievementType
{
    conLevelPass = 1,
    maxLevel = 2,
    treasureBoxOpenTimes = 3,
    watchAds = 4,
    SkinCount = 5,
    passLevelbyCar = 6,
    passLevelbyCloud = 7,
    DeadTimes = 8,
}
