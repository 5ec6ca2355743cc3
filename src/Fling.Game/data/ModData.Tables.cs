using Fling.Engine.Diagnostics;
using Fling.Json;

namespace Fling.Data;

using Fling.Localization;

public sealed partial class ModData
{
    public const string SkinToThemeTable = "skinToTheme";
    public const string BonusDesTableName = "BonusDes";

    /// <summary>The theme a skin plays in; 1 for a skin the table does not name.</summary>
    public int GetCurSkinIdToThemeID(int skinId) => skinToThemeID.GetValueOrDefault(skinId, 1);

    /// <summary>
    /// The localized text of a description of <paramref name="bonusTypeId"/> picked at random, or null for a type
    /// without descriptions.
    /// </summary>
    public string? GetOneBonusStr(int bonusTypeId) =>
        GetOneBonusKey(bonusTypeId) is { } key ? LocalizedUtil.T(key) : null;

    /// <summary>The localization key of a description of <paramref name="bonusTypeId"/> picked uniformly at random, or null for a type without descriptions.</summary>
    public string? GetOneBonusKey(int bonusTypeId)
    {
        if (!bonusDesDict.TryGetValue(bonusTypeId, out var items)) return null;
        var item = items[Engine.Engine.RequireCurrent().Random.Next(items.Count)];
        return bonusLocalizationKey[item._desContent];
    }

    private void ReadSkinToTheme()
    {
        foreach (var row in SheetTable.Rows(skinToTheme, SkinToThemeTable))
        {
            var skin = row[0].AsInt();
            if (!skinToThemeID.TryAdd(skin, row[1].AsInt()))
                throw new JsonException($"The table \"{SkinToThemeTable}\" names skin {skin} twice.");
        }
    }

    private void ReadBonusDes()
    {
        var items = new List<BonusDesItem>();
        foreach (var row in SheetTable.Rows(BonusDesTable, BonusDesTableName))
        {
            var item = new BonusDesItem(row[0].AsInt(), row[1].AsString());
            if (!bonusLocalizationKey.TryAdd(item._desContent, row[2].AsString()))
                throw new JsonException($"The table \"{BonusDesTableName}\" holds the description \"{item._desContent}\" twice.");
            items.Add(item);
        }
        foreach (var group in items.GroupBy(i => i._typeId)) bonusDesDict[group.Key] = group.ToList();
    }
}
