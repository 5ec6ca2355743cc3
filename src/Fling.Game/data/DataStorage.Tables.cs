using Fling.Engine.Resources;
using Fling.Json;
using Res = Fling.Engine.Resources.Resources;

namespace Fling.Data;

public sealed partial class DataStorage
{
    public const string AchievementTable = "Achievement";
    public const string SkinsConfigTable = "SkinsConfig";
    public const string SkinArriveDataTable = "SkinArriveData";

    /// <summary>The root of the JSON text resource <paramref name="key"/>.</summary>
    /// <exception cref="InvalidOperationException">There is no such text resource.</exception>
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static JToken GetLocalJson(string key)
    {
        var asset = Res.Load<TextAsset>(key) ?? throw new InvalidOperationException($"The table \"{key}\" is missing.");
        return JToken.Parse(asset.Text);
    }

    /// <summary>
    /// The 60 skins with their stored statuses and video counts, built on first use with skin 0 owned. The skin
    /// dialog may reorder the list; every lookup by skin goes through <see cref="SkinInfo.skinNo"/>.
    /// </summary>
    public List<SkinInfo> SkinInfo => skinInfo ??= BuildSkinInfo();

    /// <summary>The rocket pay-back ladder in table order, read on first use.</summary>
    public List<SkinArriveData> SkinArriveDatas => _skinArriveDatas ??= BuildSkinArriveDatas();

    /// <summary>Makes the skin at list position <paramref name="i"/> owned, keeping a higher status.</summary>
    public void GainSkin(int i) => SkinInfo[i].status = Math.Max(Data.SkinInfo.Owned, SkinInfo[i].status);

    private List<SkinInfo> BuildSkinInfo()
    {
        var rows = GetLocalJson(SkinsConfigTable).AsArray();
        if (rows.Count < SkinCounts)
            throw new JsonException($"The table \"{SkinsConfigTable}\" has {rows.Count} rows; it needs {SkinCounts}.");
        skinInfo = new List<SkinInfo>(SkinCounts);
        for (var n = 0; n < SkinCounts; n++)
        {
            var status = SecurePrefs.GetInt(SaveKeys.Numbered(SaveKeys.SkinStatusPrefix, n), 0);
            var videos = SecurePrefs.GetInt(SaveKeys.Numbered(SaveKeys.SkinStatusADPrefix, n), 0);
            skinInfo.Add(new SkinInfo(n, status, rows[n], videos));
        }
        GainSkin(0);
        return skinInfo;
    }

    private static List<SkinArriveData> BuildSkinArriveDatas()
    {
        var rows = GetLocalJson(SkinArriveDataTable).AsArray();
        if (rows.Count == 0) throw new JsonException($"The table \"{SkinArriveDataTable}\" has no rows.");
        return rows.Select(row => new SkinArriveData(row)).ToList();
    }
}
