using Fling.Json;

namespace Fling.Data;

/// <summary>One skin of the collection: its row of the table "SkinsConfig" with its stored status and video count.</summary>
public sealed class SkinInfo
{
    public const int Locked = 0;
    public const int Owned = 1;
    public const int Worn = 2;

    /// <summary>Skin number, 0 to 59: the table row and the suffix of the stored keys.</summary>
    public int skinNo;

    /// <summary>0 locked, 1 owned, 2 owned and worn at least once.</summary>
    public int status;

    /// <summary>Localization key of the name.</summary>
    public string name;

    /// <summary>Rewarded videos that unlock a video skin.</summary>
    public int AdMax;

    /// <summary>Rewarded videos watched so far for this skin.</summary>
    public int AdCurrent;

    /// <summary>0 for a rocket skin, greater than 0 for a video skin.</summary>
    public int level;

    /// <summary>From a table row; "Name" must be a text, "TvNo" and "SkinType" numbers.</summary>
    public SkinInfo(int skinNo, int status, JToken row, int adCurrent)
    {
        this.skinNo = skinNo;
        this.status = status;
        name = row["Name"].AsString();
        AdMax = row["TvNo"].AsInt();
        level = row["SkinType"].AsInt();
        AdCurrent = adCurrent;
    }
}
