/*
 * Covers ModData, the component that keeps coins, level, skin, streak and the advert and reward
 * deadlines. CreateModData instantiates it from a prototype that already carries its sheets,
 * because they are read and checked as it starts. Changes to coins, level and streak notify
 * listeners, which tests attach after creation and before the change. The deadlines differ from
 * the other values: they stay in memory until a timed, pause, resume or destruction save writes
 * them to SecurePrefs.
 */
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Resources;
using Fling.Engine.Storage;
using Fling.Gameplay;

namespace Fling.Game.Tests.Data;

/// <summary>
/// ModData.Ins, ConPassLvNum and EventCenter are static, so these tests must not overlap with
/// others that run an engine.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ModDataTests : IDisposable
{
    private readonly PlayerDataHost _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_fresh_store_starts_at_level_one_with_nothing_and_adverts_allowed_after_the_first_frame()
    {
        var data = PlayerDataHost.CreateModData();

        Assert.Equal((0, 1, 0, 0, 0, 0), (data.Coins, data.Cur_Max_Level, data.Cur_Skin_Index, data.Show_Inter_Times, ModData.ConPassLvNum, data.Next_2_Level));
        Assert.Equal(new DateTime(2020, 1, 1, 0, 0, 0), data.LastLoginTime);
        Assert.Equal((1, 0L, 0L), (ModData.cur_level_index, data.AD_Time, data.Reward_Time));
        // The flag starts out true and is settled in the first frame, where an AD_Time of 0 turns
        // it false. Code that reads it before that frame sees adverts as removed.
        Assert.True(data.isADRemove);
        _data.Host.Step();
        Assert.False(data.isADRemove);
    }

    [Fact]
    public void Stored_values_survive_a_restart_and_sets_raise_their_notifications()
    {
        var data = PlayerDataHost.CreateModData();
        // Recording starts after creation, so notifications raised while the stored values load
        // are not counted.
        var coins = PlayerDataHost.Record(EventManager.CoinValueChange);
        var levels = PlayerDataHost.Record(EventManager.LevelValueChange);
        var achievements = PlayerDataHost.Record(EventManager.AchievementValueChange);
        var streakChanges = 0;
        EventCenter.AddListener(EventDefine.ConPassLvNumChange, () => streakChanges++);

        data.Coins = 1234;
        data.Cur_Max_Level = 37;
        data.Cur_Skin_Index = 5;
        data.Show_Inter_Times = 2;
        ModData.ConPassLvNum = 12;
        data.Cur_conPassLv = 4;
        data.LastLoginTime = new DateTime(2031, 12, 24, 23, 59, 58);
        // Both deadlines lie above int.MaxValue, 2,147,483,647, so a 32-bit field or read anywhere
        // on the way would spoil them.
        data.AD_Time = 5_000_000_000;
        data.Reward_Time = 4_000_000_001;

        Assert.Equal((1, 1, 1), (coins.Count, levels.Count, streakChanges));
        // The outer value is one notification and the inner one its only argument, so a second
        // trigger or an extra argument fails the test.
        Assert.Equal(AchievementType.conLevelPass, Assert.Single(Assert.Single(achievements)));
        _data.Restart();
        data = PlayerDataHost.CreateModData();
        // Cur_conPassLv was set to 4 yet is expected as 0: unlike the others it does not outlast
        // the session.
        Assert.Equal((1234, 37, 5, 2, 12, 0), (data.Coins, data.Cur_Max_Level, data.Cur_Skin_Index, data.Show_Inter_Times, ModData.ConPassLvNum, data.Cur_conPassLv));
        // The static cur_level_index takes up the stored Cur_Max_Level when ModData starts, hence
        // 37 here and 1 on a fresh store.
        Assert.Equal((new DateTime(2031, 12, 24, 23, 59, 58), 37), (data.LastLoginTime, ModData.cur_level_index));
        Assert.Equal((5_000_000_000L, 4_000_000_001L), (data.AD_Time, data.Reward_Time));
        Assert.True(data.isADRemove);
        _data.Host.Step();
        Assert.True(data.isADRemove); // the period runs until 2178
    }

    [Fact]
    public void The_deadlines_are_saved_every_sixty_seconds_of_game_time_only()
    {
        var data = PlayerDataHost.CreateModData();
        data.AD_Time = 99;

        // Only scaled time counts: 59 seconds are too few, five at scale 0 add nothing, and 1.1
        // more make 60.1 and bring the save.
        _data.Host.StepSeconds(59);
        Assert.Equal(0, SecurePrefs.GetLong(SaveKeys.AD_Time, 0));
        Time.TimeScale = 0;
        _data.Host.StepSeconds(5);
        Assert.Equal(0, SecurePrefs.GetLong(SaveKeys.AD_Time, 0));
        Time.TimeScale = 1;
        _data.Host.StepSeconds(1.1);
        Assert.Equal(99, SecurePrefs.GetLong(SaveKeys.AD_Time, 0));
    }

    [Fact]
    public void Pausing_resuming_and_destruction_save_the_deadlines()
    {
        var data = PlayerDataHost.CreateModData();
        data.AD_Time = 1;
        _data.Host.Engine.Pause(true);
        Assert.Equal(1, SecurePrefs.GetLong(SaveKeys.AD_Time, 0));
        // The value changes before each trigger, so a read cannot be satisfied by the previous
        // save.
        data.AD_Time = 2;
        _data.Host.Engine.Pause(false);
        Assert.Equal(2, SecurePrefs.GetLong(SaveKeys.AD_Time, 0));
        data.Reward_Time = 3;
        EngineObject.Destroy(data.GameObject);
        // The frame after Destroy completes the destruction, and with it the last save and the
        // clearing of Ins.
        _data.Host.Step();
        Assert.Equal(3, SecurePrefs.GetLong(SaveKeys.Reward_Time, 0));
        Assert.Null(ModData.Ins);
    }

    [Fact]
    public void A_coin_is_worth_its_value_or_twice_that_while_double_coins_run()
    {
        var data = PlayerDataHost.CreateModData();

        // The three calls add 3, then 6 while double coins run, then 3 again: 12.
        data.AddCoinWorth(3);
        EventCenter.Broadcast(EventDefine.DoubleCoin, true);
        data.AddCoinWorth(3);
        EventCenter.Broadcast(EventDefine.DoubleCoin, false);
        data.AddCoinWorth(3);

        Assert.Equal(12, data.Coins);
        // The broadcast carries no value, and without a ModLogic to supply one the coin counts as
        // 1 and an error is logged, so 12 becomes 13.
        EventCenter.Broadcast(EventDefine.AddCoin);
        Assert.Single(_data.Errors, e => e.Message == "ModData.AddCoin: there is no ModLogic to give the coin value; the coin counts 1");
        Assert.Equal(13, data.Coins);
    }

    [Fact]
    public void Deadlines_count_whole_seconds_from_2020_and_never_run_negative()
    {
        // Cut to whole seconds, and the clock may tick before the calls below, so each range
        // allows one second more.
        var now = (long)(DateTime.Now - new DateTime(2020, 1, 1)).TotalSeconds;

        Assert.InRange(ModData.DeadLine(0), now, now + 1);
        // A negative duration counts as zero and does not set a deadline in the past.
        Assert.InRange(ModData.DeadLine(-5), now, now + 1);
        Assert.InRange(ModData.DeadLine(600), now + 600, now + 601);
        Assert.Equal(0, ModData.TimeLeft(now - 10));
        Assert.InRange(ModData.TimeLeft(now + 100), 99, 100);
    }

    /// <summary>
    /// An index yields index + 1 goals. For 5 these are 6, 12, 24 and 48 by doubling, then 60 and
    /// 72 by adding 12.
    /// </summary>
    [Theory]
    [InlineData(0, new float[] { 6 })]
    [InlineData(3, new float[] { 6, 12, 24, 48 })]
    [InlineData(5, new float[] { 6, 12, 24, 48, 60, 72 })]
    public void The_streak_goals_double_to_48_then_rise_by_12(int index, float[] goals) =>
        Assert.Equal(goals, ModData.CalcCurGoalNumArr(index));

    [Fact]
    public void Skins_map_to_themes_and_bonus_types_to_their_words()
    {
        var data = PlayerDataHost.CreateModData();

        // The sheet covers skins 0 to 59; skin 60 has no row and falls back to theme 1.
        Assert.Equal((1, 2, 6, 1), (data.GetCurSkinIdToThemeID(0), data.GetCurSkinIdToThemeID(1), data.GetCurSkinIdToThemeID(59), data.GetCurSkinIdToThemeID(60)));
        // The key varies from call to call, so many draws are collected into a set. With three
        // equally likely keys, 60 draws practically never miss one, and a key of another type
        // would show as an extra.
        var picks = Enumerable.Range(0, 60).Select(_ => data.GetOneBonusKey(1)).ToHashSet();
        Assert.Equal(new HashSet<string?> { "key_1", "key_2", "key_3" }, picks);
        Assert.Equal(new HashSet<string?> { "key_28", "key_29" }, Enumerable.Range(0, 40).Select(_ => data.GetOneBonusKey((int)BonusType.InSkyTimeOver2s)).ToHashSet());
        // The types end at 13, so 14 has no words and gives null, not an exception.
        Assert.Null(data.GetOneBonusKey(14));
        Assert.Equal("body_7", data.GetPlayerSkinById(7)?.Name);
    }

    [Fact]
    public void A_bonus_word_is_the_localized_text_of_one_description_of_its_type()
    {
        var data = PlayerDataHost.CreateModData();
        // The language is chosen before its texts are loaded, and both must precede the first
        // lookup.
        Fling.Localization.Localization.Init(Fling.Localization.LanguageEnum.en);
        Fling.Localization.LString.Load_ScriptText();

        var words = Enumerable.Range(0, 40).Select(_ => data.GetOneBonusStr(1)).ToHashSet();

        var expected = new[] { "key_1", "key_2", "key_3" }.Select(k => (string?)Fling.Localization.LocalizedUtil.T(k)).ToHashSet();
        // If the lookup merely returned its key, both sets would still match; this makes sure that
        // real text is compared.
        Assert.DoesNotContain("key_1", expected);
        Assert.Equal(expected, words);
        Assert.Null(data.GetOneBonusStr(14));
    }

    [Theory]
    [InlineData("skinToTheme", """{"skinToTheme": {"Values": [[1, 2], [1, 3]]}}""", "names skin 1 twice")]
    [InlineData("BonusDes", """{"BonusDes": {"Values": [[1, "Hi", "key_1"], [2, "Hi", "key_4"]]}}""", "holds the description \"Hi\" twice")]
    [InlineData("skinToTheme", """{"skinToTheme": {"Values": [["1", 2]]}}""", "AsInt")]
    public void A_sheet_with_a_repeated_key_or_a_wrong_kind_fails_the_start_up(string sheet, string json, string expected)
    {
        var prototype = GameObject.CreatePrototype("ModData");
        var data = prototype.AddComponent<ModData>();
        // Only the sheet under test is replaced and the other is the shipped one, so the expected
        // error can only stem from the altered sheet.
        data.skinToTheme = sheet == "skinToTheme" ? new TextAsset(sheet, System.Text.Encoding.UTF8.GetBytes(json)) : Res("Data/skinToTheme");
        data.BonusDesTable = sheet == "BonusDes" ? new TextAsset(sheet, System.Text.Encoding.UTF8.GetBytes(json)) : Res("Data/BonusDes");

        // The failure appears as a logged error and does not reach the caller as an exception, so
        // the log is what gets checked.
        EngineObject.Instantiate(prototype);

        Assert.Contains(_data.Errors, e => e.Message.Contains(expected));
    }

    private static TextAsset? Res(string path) => Engine.Resources.Resources.Load<TextAsset>(path);
}
