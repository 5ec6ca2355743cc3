namespace Fling.Level;

/// <summary>Game constants shared by several parts of the game.</summary>
public static class ConstDefine
{
    /// <summary>Coins for a reached streak goal.</summary>
    public const int conPassLvReward = 50;

    /// <summary>How many level templates there are.</summary>
    public const int maxLevelNum = 400;

    /// <summary>Coin balance up to which the free-coin box is free.</summary>
    public const int freeCoinGiveCondition = 500;

    /// <summary>Share of collected coins that offer free coins.</summary>
    public const float superCoinTriggerPro = 0.01f;

    /// <summary>Push of the slippery platform on a body part, per physics step.</summary>
    public const float smoothPlaneAddForce = 5.0f;
}
