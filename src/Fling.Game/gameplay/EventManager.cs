namespace Fling.Gameplay;

/// <summary>
/// The game-state notifications, created in this order when the class is first used, so their ids run from 1 to 32.
/// Events without a comment have no sender; they stay so that the ids keep their order.
/// </summary>
public static class EventManager
{
    public static readonly ClientEvent SupplyFin = new();

    /// <summary>The coin balance was set.</summary>
    public static readonly ClientEvent CoinValueChange = new();

    public static readonly ClientEvent SkinValueChange = new();

    public static readonly ClientEvent MainPageRole = new();

    public static readonly ClientEvent ReMainPageRole = new();

    /// <summary>A new highest level was stored.</summary>
    public static readonly ClientEvent LevelValueChange = new();

    /// <summary>The no-ads dialog's advert ended.</summary>
    public static readonly ClientEvent ShowADTime = new();

    public static readonly ClientEvent MainPageRoleDisappear = new();

    public static readonly ClientEvent SetData4Skin = new();

    public static readonly ClientEvent MainRoleCamera = new();

    public static readonly ClientEvent BestConLevelsChange = new();

    /// <summary>An achievement reward was claimed.</summary>
    public static readonly ClientEvent AchievementRefresh = new();

    public static readonly ClientEvent conLevelPassChange = new();

    public static readonly ClientEvent maxLevelChange = new();

    public static readonly ClientEvent treasureBoxOpenTimesChange = new();

    public static readonly ClientEvent watchAdsChange = new();

    public static readonly ClientEvent SkinCountChange = new();

    public static readonly ClientEvent passLevelbyCarChange = new();

    public static readonly ClientEvent passLevelbyCloudChange = new();

    public static readonly ClientEvent DeadTimesChange = new();

    public static readonly ClientEvent SkinArrive = new();

    /// <summary>Achievement progress; argument 0: the AchievementType.</summary>
    public static readonly ClientEvent AchievementValueChange = new();

    /// <summary>An achievement was completed.</summary>
    public static readonly ClientEvent AchievementReach = new();

    public static readonly ClientEvent TestAchievement = new();

    /// <summary>The first launch of a figure.</summary>
    public static readonly ClientEvent GameStart = new();

    /// <summary>A figure's launch control was created.</summary>
    public static readonly ClientEvent GameFinish = new();

    /// <summary>The level-end trigger was reached.</summary>
    public static readonly ClientEvent PassLevel = new();

    /// <summary>A skin was chosen or unlocked.</summary>
    public static readonly ClientEvent ReFlushSkin = new();

    /// <summary>The first launch of a figure, for the mini-games.</summary>
    public static readonly ClientEvent LittleGameStart = new();

    /// <summary>A mini-game was won; argument 0: the mini-game index (int).</summary>
    public static readonly ClientEvent LittleGameWin = new();

    /// <summary>A mini-game ended; argument 0: the mini-game index (int), argument 1: a bool.</summary>
    public static readonly ClientEvent LittleGameOver = new();

    /// <summary>A figure was created.</summary>
    public static readonly ClientEvent GenPlayer = new();
}
