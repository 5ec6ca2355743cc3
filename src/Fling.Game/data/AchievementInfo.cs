using Fling.Json;

namespace Fling.Data;

/// <summary>One achievement: a row of the table "Achievement" and its status (0 open, 1 reached, 2 reward collected).</summary>
public sealed class AchievementInfo
{
    public const int Open = 0;
    public const int Reached = 1;
    public const int Collected = 2;

    public int no;
    public int type;
    public int value;
    public int rewardType;
    public int rewardValue;
    public int status;

    public AchievementInfo(int no, int type, int value, int rewardType, int rewardValue, int status)
    {
        this.no = no;
        this.type = type;
        this.value = value;
        this.rewardType = rewardType;
        this.rewardValue = rewardValue;
        this.status = status;
    }

    /// <summary>From a table row; every column is required and must be a number.</summary>
    public AchievementInfo(JToken row, int status)
        : this(row["No"].AsInt(), row["Type"].AsInt(), row["Value"].AsInt(), row["RewardType"].AsInt(), row["RewardValue"].AsInt(), status)
    {
    }
}
