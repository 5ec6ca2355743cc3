using Fling.Json;

namespace Fling.Data;

/// <summary>One rung of the supply rocket's pay-back ladder (table "SkinArriveData").</summary>
public sealed class SkinArriveData
{
    public int No;

    /// <summary>Kept from the table; nothing uses it.</summary>
    public int Time;

    /// <summary>Coins paid back when the rocket whose count is this row's position draws a skin already owned.</summary>
    public int Coins;

    public SkinArriveData(JToken row)
    {
        No = row["No"].AsInt();
        Time = row["Time"].AsInt();
        Coins = row["Coin"].AsInt();
    }
}
