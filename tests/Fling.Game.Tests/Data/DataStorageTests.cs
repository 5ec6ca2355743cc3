/*
 * Exercises DataStorage, the component that holds settings and progress, on a headless engine.
 * xUnit builds the class anew for each test, so each starts with its own PlayerDataHost and an
 * empty data directory. The store is reached through DataStorage.Instance, which creates one on
 * first use if the scene has none. Changes stay in the component until a save, which tests call
 * directly or provoke through engine events. Restart replaces the engine over the same directory,
 * so the store must be fetched from Instance again afterwards.
 */
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Storage;

namespace Fling.Game.Tests.Data;

/// <summary>
/// Instance, Prefs and SecurePrefs are static and act on the running host; xUnit does not run tests
/// of one collection in parallel, so hosts of these classes do not overlap.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class DataStorageTests : IDisposable
{
    private readonly PlayerDataHost _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_fresh_store_loads_zeros_except_the_volumes_and_the_level()
    {
        var store = DataStorage.Instance!;

        Assert.Equal((1f, 1f, 1), (store.MusicVolume, store.EffectVolume, store.maxLevel));
        Assert.Equal(new int[14], new[] { store.SkinCount, store.CoinGiftIndex, store.ConSet, store.AcFinCount, store.AcFinUnGetCount, store.curSkinFromShop,
            store.getCoinTimes, store.conLevelPass, store.treasureBoxOpenTimes, store.watchAds, store.passLevelbyCar,
            store.passLevelbyCloud, store.DeadTimes, store.curSkinMoney });
        // CurConInfo is derived from ConSet, so the zero checked above shows up here as CLASSIC.
        Assert.Equal((0, ConEnum.CLASSIC, 400, 2, 1), (store.SupplyTimes, store.CurConInfo.conEnum, store.totalLevelNums, store.totalConNums, store.cul_level));
    }

    [Fact]
    public void Instance_creates_one_persistent_store_and_none_after_it_was_destroyed()
    {
        var first = DataStorage.Instance;
        var second = DataStorage.Instance;

        Assert.Same(first, second);
        Assert.Single(_data.Host.Engine.RootObjects, r => r.Name == "DataStorage");
        // The message is logged when Instance has to create the store; one entry after two reads
        // shows that the second read found the first store.
        Assert.Single(_data.Host.Log.Entries, e => e.Message == "null datastorage");
        // A scene load normally destroys the objects of the old scene, so surviving it shows that
        // the store is persistent.
        _data.Host.Engine.Scenes.LoadScene("Menu");
        _data.Host.Step();
        Assert.False(first!.IsDestroyed);

        EngineObject.Destroy(first.GameObject);
        _data.Host.Step();
        // Instance gives null once its store is destroyed, although the Menu scene brought an
        // object of the same name.
        Assert.Null(DataStorage.Instance);
        Assert.Single(_data.Host.Engine.RootObjects, r => r.Name == "DataStorage"); // the scene's, no new one
    }

    [Fact]
    public void A_store_placed_in_the_scene_is_the_instance()
    {
        _data.Host.Engine.Scenes.LoadScene("Menu");
        _data.Host.Step();

        // The scene is loaded before Instance is first read; in the other order Instance would
        // create its own store and log the message.
        Assert.Same(_data.Host.FindObjectOfType<DataStorage>(), DataStorage.Instance);
        Assert.DoesNotContain(_data.Host.Log.Entries, e => e.Message == "null datastorage");
    }

    [Fact]
    public void Every_field_survives_a_save_and_a_restart()
    {
        var store = DataStorage.Instance!;
        // The values 10 to 23 all differ, so two fields stored under each other's key would show.
        // ConSet takes 1 in place of values[1], because it selects a control scheme and 1 must
        // read back as REVERSE.
        var values = Enumerable.Range(10, 14).ToArray();
        (store.CoinGiftIndex, store.ConSet, store.AcFinCount, store.AcFinUnGetCount, store.curSkinFromShop, store.getCoinTimes,
            store.conLevelPass) = (values[0], 1, values[2], values[3], values[4], values[5], values[6]);
        (store.maxLevel, store.treasureBoxOpenTimes, store.watchAds, store.SkinCount, store.passLevelbyCar, store.passLevelbyCloud,
            store.DeadTimes) = (values[7], values[8], values[9], values[10], values[11], values[12], values[13]);
        (store.curSkinMoney, store.MusicVolume, store.EffectVolume, store.SupplyTimes) = (250, 0.25f, 0.75f, 3);
        store.Save();
        _data.Restart();

        store = DataStorage.Instance!;
        Assert.Equal((values[0], 1, values[2], values[3], values[4], values[5], values[6]),
            (store.CoinGiftIndex, store.ConSet, store.AcFinCount, store.AcFinUnGetCount, store.curSkinFromShop, store.getCoinTimes, store.conLevelPass));
        Assert.Equal((values[7], values[8], values[9], values[10], values[11], values[12], values[13]),
            (store.maxLevel, store.treasureBoxOpenTimes, store.watchAds, store.SkinCount, store.passLevelbyCar, store.passLevelbyCloud, store.DeadTimes));
        Assert.Equal((250, 0.25f, 0.75f, 3, ConEnum.REVERSE), (store.curSkinMoney, store.MusicVolume, store.EffectVolume, store.SupplyTimes, store.CurConInfo.conEnum));
    }

    [Fact]
    public void A_save_leaves_the_skins_achievements_and_shown_rungs_it_never_built_untouched()
    {
        // These entries go straight into SecurePrefs and the skin list is never asked for, so the
        // save below has no list to write. If it wrote defaults instead, a player's unlocked skins
        // would be wiped.
        SecurePrefs.SetInt("SkinStatus7", 2);
        SecurePrefs.SetInt("SkinStatus_AD7", 1);
        SecurePrefs.SetInt("AchievementInfoStatus3", 1);
        SecurePrefs.SetInt("acShowIndex_2", 4);

        DataStorage.Instance!.Save();

        Assert.Equal((2, 1, 1, 4), (SecurePrefs.GetInt("SkinStatus7", 0), SecurePrefs.GetInt("SkinStatus_AD7", 0),
            SecurePrefs.GetInt("AchievementInfoStatus3", 0), SecurePrefs.GetInt("acShowIndex_2", 0)));
        // Not even a default may be written for an unbuilt skin; Prefs knows the entry by the
        // digest of its name.
        Assert.False(Prefs.HasKey(MD5Util.GetMD5("SkinStatus0")));
    }

    [Fact]
    public void Skins_reordered_for_display_keep_their_own_status_through_a_save_and_a_reload()
    {
        var skins = DataStorage.Instance!.SkinInfo;
        Assert.Equal((60, 1), (skins.Count, skins.Count(s => s.status > 0)));
        // Skins 3, 10, 17 and so on up to 59 get status 2 if odd and 1 if even, a pattern that
        // moves visibly if the save goes by list position instead of skinNo.
        foreach (var skin in skins.Where(s => s.skinNo % 7 == 3)) skin.status = 1 + skin.skinNo % 2;
        skins.Single(s => s.skinNo == 59).AdCurrent = 4;
        skins.Sort((a, b) => b.status != a.status ? b.status.CompareTo(a.status) : b.skinNo.CompareTo(a.skinNo));
        // Guards the test itself: with the order unchanged, a save by position would pass too.
        // Skin 59 leads here, with status 2 and the highest number.
        Assert.NotEqual(0, skins[0].skinNo);

        DataStorage.Instance.Save();
        _data.Restart();

        var reloaded = DataStorage.Instance!.SkinInfo;
        Assert.Equal(Enumerable.Range(0, 60), reloaded.Select(s => s.skinNo));
        Assert.All(reloaded, s => Assert.Equal(s.skinNo == 0 ? 1 : s.skinNo % 7 == 3 ? 1 + s.skinNo % 2 : 0, s.status));
        Assert.Equal(4, reloaded[59].AdCurrent);
        Assert.Equal(("Role_1", "Role_60"), (reloaded[0].name, reloaded[59].name));
    }

    public static TheoryData<string, Action<Engine.Engine>> Triggers => new()
    {
        { "pause", e => e.Pause(true) },
        { "resume", e => e.Pause(false) },
        { "focus lost", e => e.Focus(false) },
        { "focus gained", e => e.Focus(true) },
        { "quit", e => e.Quit() },
        { "disable", _ => DataStorage.Instance!.Enabled = false },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void The_store_saves_when(string trigger, Action<Engine.Engine> act)
    {
        var store = DataStorage.Instance!;
        store.DeadTimes = 17;
        store.MusicVolume = 0.5f;

        act(_data.Host.Engine);

        // The stored values are read without a restart, so they can only come from the save that
        // the trigger caused. Both differ from the defaults given here, 0 and 1, and MusicVolume
        // is a plain Prefs entry while DeadTimes is an encrypted one.
        Assert.True((17, 0.5f) == (SecurePrefs.GetInt("DeadTimes", 0), Prefs.GetFloat("MusicVolume", 1)), trigger);
    }

    [Fact]
    public void The_store_saves_every_sixty_seconds_of_game_time()
    {
        var store = DataStorage.Instance!;
        // One frame runs before the change, then 59.5 seconds stay short of the interval and one
        // more second, 60.5 in all, passes it.
        _data.Host.Step();
        store.watchAds = 5;

        _data.Host.StepSeconds(59.5);
        Assert.Equal(0, SecurePrefs.GetInt("watchAds", 0));
        _data.Host.StepSeconds(1);
        Assert.Equal(5, SecurePrefs.GetInt("watchAds", 0));
    }

    [Fact]
    public void The_control_scheme_object_follows_the_setting_and_sets_it()
    {
        var store = DataStorage.Instance!;
        var scheme = store.CurConInfo;
        // Repeated reads give the same object as long as the setting stays the same.
        Assert.Same(scheme, store.CurConInfo);

        // Assigning a scheme writes its number back to ConSet, the value that is saved.
        store.CurConInfo = new ConInfo(ConEnum.REVERSE);

        Assert.Equal((1, ConEnum.REVERSE), (store.ConSet, store.CurConInfo.conEnum));
    }
}
