/*
 * Moves the store's state between its fields and the settings storage. Load fills the plain
 * settings and counters, and Save writes them back together with the lists that have been built.
 * One table of getters and setters drives both directions for the encrypted counters, so a new
 * counter needs only a row there. Load has to run before the first Save, or the fields' initial
 * zeros would replace the stored values.
 */
using Fling.Engine.Storage;

namespace Fling.Data;

public sealed partial class DataStorage
{
    /// <summary>
    /// Built on first access, because the delegates capture this instance and a field initializer
    /// cannot; later loads and saves reuse it.
    /// </summary>
    private (string Key, int Default, Func<int> Get, Action<int> Set)[]? _encryptedCounters;

    /// <summary>The counters written and read as encrypted integers, by key, with their defaults; in save order.</summary>
    private (string Key, int Default, Func<int> Get, Action<int> Set)[] EncryptedCounters => _encryptedCounters ??=
    [
        (SaveKeys.AcFinCount, 0, () => AcFinCount, v => AcFinCount = v),
        (SaveKeys.AcFinUnGetCount, 0, () => AcFinUnGetCount, v => AcFinUnGetCount = v),
        (SaveKeys.curSkinFromShop, 0, () => curSkinFromShop, v => curSkinFromShop = v),
        (SaveKeys.getCoinTimes, 0, () => getCoinTimes, v => getCoinTimes = v),
        (SaveKeys.conLevelPass, 0, () => conLevelPass, v => conLevelPass = v),
        (SaveKeys.maxLevel, 1, () => maxLevel, v => maxLevel = v),
        (SaveKeys.treasureBoxOpenTimes, 0, () => treasureBoxOpenTimes, v => treasureBoxOpenTimes = v),
        (SaveKeys.watchAds, 0, () => watchAds, v => watchAds = v),
        (SaveKeys.SkinCount, 0, () => SkinCount, v => SkinCount = v),
        (SaveKeys.passLevelbyCar, 0, () => passLevelbyCar, v => passLevelbyCar = v),
        (SaveKeys.passLevelbyCloud, 0, () => passLevelbyCloud, v => passLevelbyCloud = v),
        (SaveKeys.DeadTimes, 0, () => DeadTimes, v => DeadTimes = v),
        (SaveKeys.curSkinMoney, 0, () => curSkinMoney, v => curSkinMoney = v),
    ];

    /// <summary>Reads the plain settings, then the encrypted counters; the skins and achievements wait for their first use.</summary>
    private void Load()
    {
        CoinGiftIndex = Prefs.GetInt(SaveKeys.CoinGiftIndex, 0);
        ConSet = Prefs.GetInt(SaveKeys.ConSet, 0);
        MusicVolume = Prefs.GetFloat(SaveKeys.MusicVolume, 1f);
        EffectVolume = Prefs.GetFloat(SaveKeys.EffectVolume, 1f);
        // A key with no stored value yields the row's default, so maxLevel starts at 1 and the
        // other counters at 0.
        foreach (var counter in EncryptedCounters) counter.Set(SecurePrefs.GetInt(counter.Key, counter.Default));
    }

    /// <summary>Writes the plain settings, the built skins, achievements and shown rungs, then the encrypted counters.</summary>
    public void Save()
    {
        SavePlainSettings();
        SaveSkins();
        SaveAchievementStatuses();
        SaveShownRungs();
        foreach (var counter in EncryptedCounters) SecurePrefs.SetInt(counter.Key, counter.Get());
    }

    private void SavePlainSettings()
    {
        Prefs.SetInt(SaveKeys.CoinGiftIndex, CoinGiftIndex);
        Prefs.SetInt(SaveKeys.ConSet, ConSet);
        Prefs.SetFloat(SaveKeys.MusicVolume, MusicVolume);
        Prefs.SetFloat(SaveKeys.EffectVolume, EffectVolume);
    }

    // Each record goes under its own number: the skin dialog reorders the list for display.
    private void SaveSkins()
    {
        // Null means the list was never built this session; skipping it leaves the stored statuses
        // as they are.
        if (skinInfo is null) return;
        foreach (var skin in skinInfo)
        {
            // A skin numbered 7 that sorting moved to position 0 is still written under 7, the
            // number BuildSkinInfo reads it back by.
            SecurePrefs.SetInt(SaveKeys.Numbered(SaveKeys.SkinStatusPrefix, skin.skinNo), skin.status);
            SecurePrefs.SetInt(SaveKeys.Numbered(SaveKeys.SkinStatusADPrefix, skin.skinNo), skin.AdCurrent);
        }
    }

    private void SaveAchievementStatuses()
    {
        if (_achievements is null) return;
        // Flattens the per-key lists, so achievement.no must be unique across all of them or a
        // later record overwrites an earlier one.
        foreach (var achievement in _achievements.Values.SelectMany(list => list))
            SecurePrefs.SetInt(SaveKeys.Numbered(SaveKeys.AchievementInfoStatusPrefix, achievement.no), achievement.status);
    }

    private void SaveShownRungs()
    {
        if (acShowIndex is null) return;
        // Keyed by list position, unlike skins and achievements, so reordering this list changes
        // which key holds each value.
        for (var i = 0; i < acShowIndex.Count; i++) SecurePrefs.SetInt(SaveKeys.Numbered(SaveKeys.AcShowIndexPrefix, i), acShowIndex[i]);
    }
}
