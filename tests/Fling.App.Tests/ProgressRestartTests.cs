using Fling.Data;
using Fling.Engine.Hosting;

namespace Fling.App.Tests;

/// <summary>Progress written by the game survives two whole runs of the app process, each of which loads and saves it again.</summary>
[Collection(GameStoreCollection.Name)]
public sealed class ProgressRestartTests : IDisposable
{
    // Past one 60-second save of both data modules, then the quit and destruction saves.
    private const int Frames = 3700;

    private readonly string _dataDirectory = Directory.CreateTempSubdirectory("fling-restart-").FullName;
    private readonly DateTime _started = DateTime.Now;

    public void Dispose() => Directory.Delete(_dataDirectory, recursive: true);

    [Fact]
    public async Task Progress_survives_two_restarts_of_the_game_process()
    {
        RunGame(WriteProgress);

        await RunApp();
        await RunApp();

        RunGame(CheckProgress);
        Assert.Empty(AppProcess.UnexpectedErrors(await File.ReadAllTextAsync(Path.Combine(_dataDirectory, "fling.log"))));
    }

    private static void WriteProgress(ModData data, DataStorage store)
    {
        (data.Coins, data.Cur_Max_Level, data.Cur_Skin_Index, data.Show_Inter_Times) = (98765, 321, 17, 4);
        ModData.ConPassLvNum = 23;
        (data.AD_Time, data.Reward_Time) = (6_000_000_000, 5_000_000_000);
        data.LastLoginTime = new DateTime(2030, 2, 3, 4, 5, 6);
        (store.CoinGiftIndex, store.ConSet, store.MusicVolume, store.EffectVolume) = (3, 1, 0.3f, 0.6f);
        (store.watchAds, store.DeadTimes, store.getCoinTimes, store.curSkinFromShop, store.curSkinMoney) = (12, 345, 6, 42, 250);
        store.SupplyTimes = 5;
        foreach (var skin in store.SkinInfo.Where(s => s.skinNo % 5 == 1)) skin.status = SkinInfo.Worn;
        store.SkinInfo.Reverse();
        foreach (var ladder in store.Achievements.Values) ladder[0].status = AchievementInfo.Collected;
        store.NextAchievementbyType(2);
        SecurePrefs.SetString(SaveKeys.lang, "zh");
        store.Save();
    }

    private void CheckProgress(ModData data, DataStorage store)
    {
        Assert.Equal((98765, 321, 17, 4, 23), (data.Coins, data.Cur_Max_Level, data.Cur_Skin_Index, data.Show_Inter_Times, ModData.ConPassLvNum));
        Assert.Equal((6_000_000_000L, 5_000_000_000L), (data.AD_Time, data.Reward_Time));
        // Every start stores its own time as the last login, and only a start on a later day resets the coin gifts.
        Assert.InRange(data.LastLoginTime, _started.AddSeconds(-1), DateTime.Now);
        var giftIndex = _started.Date == DateTime.Now.Date ? 3 : 0;
        Assert.Equal((giftIndex, 1, 0.3f, 0.6f, 5), (store.CoinGiftIndex, store.ConSet, store.MusicVolume, store.EffectVolume, store.SupplyTimes));
        Assert.Equal((12, 345, 6, 42, 250), (store.watchAds, store.DeadTimes, store.getCoinTimes, store.curSkinFromShop, store.curSkinMoney));
        Assert.All(store.SkinInfo, s => Assert.Equal(s.skinNo % 5 == 1 ? SkinInfo.Worn : s.skinNo == 0 ? SkinInfo.Owned : SkinInfo.Locked, s.status));
        Assert.All(store.Achievements.Values, ladder => Assert.Equal(AchievementInfo.Collected, ladder[0].status));
        Assert.Equal(new[] { 0, 1, 0, 0, 0, 0, 0, 0 }, store.AcShowIndex);
        Assert.Equal("zh", SecurePrefs.GetString(SaveKeys.lang));
    }

    /// <summary>Runs the game's scene in this process on the shared data directory, then quits it.</summary>
    private void RunGame(Action<ModData, DataStorage> act)
    {
        using var host = new HeadlessHost(dataDirectory: _dataDirectory);
        FlingGame.Start(host.Engine);
        host.Step(2);
        act(ModData.Ins!, DataStorage.Instance!);
    }

    private async Task RunApp() =>
        Assert.Contains("ModLoad_Finish", await AppProcess.RunHeadless(Frames, _dataDirectory));
}
