using Fling.Gameplay;
using Fling.Localization;

namespace Fling.Data;

public sealed partial class DataStorage
{
    /// <summary>Shown by <see cref="GetNameById"/> for a skin number that is not in the list.</summary>
    public const string NoSkinName = "   ";

    /// <summary>The number of skins owned (status above 0).</summary>
    public int GetOwnedSkins() => SkinInfo.Count(skin => skin.status > Data.SkinInfo.Locked);

    /// <summary>A rocket skin (type 0), owned or not, drawn uniformly.</summary>
    /// <exception cref="InvalidOperationException">The table has no rocket skin.</exception>
    public SkinInfo GetRandom()
    {
        var rocketSkins = SkinInfo.Where(skin => skin.level == 0).ToList();
        if (rocketSkins.Count == 0) throw new InvalidOperationException($"The table \"{SkinsConfigTable}\" has no rocket skin (SkinType 0).");
        return rocketSkins[Random.Next(rocketSkins.Count)];
    }

    /// <summary>A locked skin drawn uniformly; the record at list position 0 when every skin is owned.</summary>
    public SkinInfo GetRandomNotSame()
    {
        var locked = SkinInfo.Where(skin => skin.status == Data.SkinInfo.Locked).ToList();
        return locked.Count == 0 ? SkinInfo[0] : locked[Random.Next(locked.Count)];
    }

    /// <summary>Opens one paid rocket: counts it, draws a rocket skin and sets the coins paid back if it is already owned.</summary>
    public void GetOneSkinFromRocket()
    {
        getCoinTimes += 1;
        curSkinFromShop = GetRandom().skinNo;
        curSkinMoney = MoneyNeedTotal();
    }

    /// <summary>The pay-back of the rung at the rocket count, or of the last rung once the count passes the ladder.</summary>
    public int MoneyNeedTotal()
    {
        var ladder = SkinArriveDatas;
        return ladder[Math.Min(getCoinTimes, ladder.Count - 1)].Coins;
    }

    /// <summary>The localized name of skin <paramref name="id"/>; three spaces when there is no such skin.</summary>
    public string GetNameById(int id) =>
        SkinInfo.FirstOrDefault(skin => skin.skinNo == id) is { } skin ? LocalizedUtil.T(skin.name) : NoSkinName;

    /// <summary>The record of the skin the last rocket drew, or null.</summary>
    public SkinInfo? CurSkinArrive() => SkinInfo.FirstOrDefault(skin => skin.skinNo == curSkinFromShop);

    /// <summary>
    /// Takes the skin the last rocket drew: a locked one becomes owned and counts for the skin achievement; an owned one
    /// is left alone (the result dialog pays its coins back).
    /// </summary>
    public void GetSkin()
    {
        var drawn = SkinInfo.LastOrDefault(skin => skin.skinNo == curSkinFromShop);
        if (drawn is null || drawn.status != Data.SkinInfo.Locked) return;
        drawn.status = Data.SkinInfo.Owned;
        EventManager.AchievementValueChange.Trigger(AchievementType.SkinCount);
    }

    /// <summary>Reorders the list in place for display: worn skins, then owned, then locked, each group in list order.</summary>
    public void SortSkinsForDisplay()
    {
        var sorted = SkinInfo.OrderByDescending(skin => Math.Clamp(skin.status, Data.SkinInfo.Locked, Data.SkinInfo.Worn)).ToList();
        SkinInfo.Clear();
        SkinInfo.AddRange(sorted);
    }

    private Random Random => (GameObject.Engine ?? Engine.Engine.RequireCurrent()).Random;
}
