namespace Fling.Gameplay;

/// <summary>Game constants shared by several parts of play.</summary>
public static class ConstDefine
{
    /// <summary>Coins for reaching a streak goal.</summary>
    public const int conPassLvReward = 50;

    /// <summary>Number of regular level templates.</summary>
    public const int maxLevelNum = 400;

    /// <summary>Coin balance up to which the free-coin box is free.</summary>
    public const int freeCoinGiveCondition = 500;

    /// <summary>Share of collected coins that offer free coins.</summary>
    public const float superCoinTriggerPro = 0.01f;

    /// <summary>Push of the slippery platform.</summary>
    public const float smoothPlaneAddForce = 5.0f;
}
