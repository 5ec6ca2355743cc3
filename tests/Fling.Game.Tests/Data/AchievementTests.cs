/*
 * Checks how DataStorage counts achievement events, marks rungs as reached, pays rewards and
 * restores it all after a restart. A small table is written to a temporary folder and loaded by
 * PlayerDataHost; tests then raise events or change progress and read the ladders, totals and
 * coins. A rung's status goes from 0 to reached (1) to collected (2). Ladders are keyed by type,
 * while AcShowIndex and the "acShowIndex_" keys count from 0, so type 4 is index 3.
 */
using Fling.Data;
using Fling.Gameplay;

namespace Fling.Game.Tests.Data;

[Collection(GameCollection.Name)]
public sealed class AchievementTests : IDisposable
{
    // Streak rungs 5 and 10; video rungs 1, 5 and 10 written out of order; one rung for every other type.
    private const string Table = """
        [{"No": 1, "Type": 1, "Value": 5, "RewardType": 1, "RewardValue": 30},
         {"No": 2, "Type": 1, "Value": 10, "RewardType": 1, "RewardValue": 60},
         {"No": 3, "Type": 2, "Value": 10, "RewardType": 1, "RewardValue": 50},
         {"No": 4, "Type": 3, "Value": 1, "RewardType": 1, "RewardValue": 10},
         {"No": 7, "Type": 4, "Value": 10, "RewardType": 1, "RewardValue": 200},
         {"No": 5, "Type": 4, "Value": 1, "RewardType": 1, "RewardValue": 50},
         {"No": 6, "Type": 4, "Value": 5, "RewardType": 2, "RewardValue": 100},
         {"No": 8, "Type": 5, "Value": 3, "RewardType": 1, "RewardValue": 10},
         {"No": 9, "Type": 6, "Value": 1, "RewardType": 1, "RewardValue": 10},
         {"No": 10, "Type": 7, "Value": 1, "RewardType": 1, "RewardValue": 10},
         {"No": 11, "Type": 8, "Value": 2, "RewardType": 1, "RewardValue": 10}]
        """;

    private readonly TableFolder _tables = new();
    private readonly PlayerDataHost _data;
    /// <summary>
    /// Gets one entry for each AchievementReach event, so its count shows how many rungs were
    /// announced.
    /// </summary>
    private readonly List<object?[]> _reached;
    private ModData _progress;

    /// <summary>
    /// The order matters: the table must exist before the host loads it, and DataStorage.Instance
    /// must exist before StartEvent makes it listen for changes.
    /// </summary>
    public AchievementTests()
    {
        _tables.Write("Achievement.json", Table);
        _data = new PlayerDataHost(_tables.Path);
        _progress = PlayerDataHost.CreateModDataWithoutSheets();
        _reached = PlayerDataHost.Record(EventManager.AchievementReach);
        DataStorage.Instance!.StartEvent();
    }

    /// <summary>
    /// The host goes first because it works on the table folder that is removed next.
    /// </summary>
    public void Dispose()
    {
        _data.Dispose();
        _tables.Dispose();
    }

    /// <summary>
    /// Read anew on each use, so tests that call Restart do not hold on to an earlier instance.
    /// </summary>
    private static DataStorage Store => DataStorage.Instance!;

    private static void Notify(AchievementType type) => EventManager.AchievementValueChange.Trigger(type);

    /// <summary>
    /// The table lists type 4 as 7, 5, 6, and the ladder must come out as 5, 6, 7. The status is
    /// stored before the ladders are first read, so rung 6 comes up as collected. With no shown
    /// index stored, each type shows its first rung.
    /// </summary>
    [Fact]
    public void Ladders_are_built_by_type_in_number_order_with_their_stored_statuses()
    {
        SecurePrefs.SetInt("AchievementInfoStatus6", 2);

        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, Store.Achievements.Keys);
        Assert.Equal(new[] { 5, 6, 7 }, Store.Achievements[4].Select(a => a.no));
        Assert.Equal((11, 2, 2), (Store.AchievementCount, Store.Achievements[4][1].status, Store.Achievements[4][1].rewardType));
        Assert.Equal(new[] { 1, 3, 4, 5, 8, 9, 10, 11 }, Store.GetAchievementShow().Select(a => a.no));
    }

    /// <summary>
    /// The type 4 rungs stand at 1, 5 and 10 videos. The first event reaches one and four more
    /// reach the second, while the third stays at 0.
    /// </summary>
    [Fact]
    public void Each_closed_video_counts_and_reaches_the_rungs_in_turn()
    {
        Notify(AchievementType.watchAds);

        Assert.Equal((1, 1, 1, 1), (Store.watchAds, Store.Achievements[4][0].status, Store.AcFinCount, Store.AcFinUnGetCount));
        Assert.Single(_reached);
        for (var i = 0; i < 4; i++) Notify(AchievementType.watchAds);
        Assert.Equal((5, 1, 0, 2), (Store.watchAds, Store.Achievements[4][1].status, Store.Achievements[4][2].status, Store.AcFinCount));
        Assert.Equal(2, _reached.Count);
        Assert.Equal(5, Store.GetAchievementValuebyType(4));
    }

    /// <summary>
    /// Setting ConPassLvNum raises the change by itself, so no Notify is needed. A streak of 12
    /// passes both 5 and 10 and announces two rungs; 13 passes nothing new.
    /// </summary>
    [Fact]
    public void A_new_best_streak_reaches_several_rungs_at_once_without_counting()
    {
        ModData.ConPassLvNum = 12;

        Assert.All(Store.Achievements[1], a => Assert.Equal(AchievementInfo.Reached, a.status));
        Assert.Equal((2, 2, 2, 12), (_reached.Count, Store.AcFinCount, Store.AcFinUnGetCount, Store.GetAchievementValuebyType(1)));
        ModData.ConPassLvNum = 13;
        Assert.Equal((2, 2), (_reached.Count, Store.AcFinCount)); // reached rungs stay reached, once
    }

    /// <summary>
    /// The level comes from the progress data, so the event says just that it changed. An unknown
    /// number or a string as the event's argument must be ignored, and types outside the table give
    /// a value of 0.
    /// </summary>
    [Fact]
    public void The_highest_level_is_read_from_progress_and_other_numbers_count_nothing()
    {
        _progress.Cur_Max_Level = 10;
        Notify(AchievementType.maxLevel);
        EventManager.AchievementValueChange.Trigger(99);
        EventManager.AchievementValueChange.Trigger("watchAds");

        Assert.Equal(AchievementInfo.Reached, Store.Achievements[2][0].status);
        Assert.Equal((0, 0), (Store.GetAchievementValuebyType(0), Store.GetAchievementValuebyType(9)));
        Assert.Single(_reached);
    }

    /// <summary>
    /// A streak of 12 makes both type 1 rungs collectable, paying 30 and then 60 coins. After the
    /// last rung the shown index would become 2, but the ladder has two rungs, so it stays at 1 and
    /// rung 2 remains on show.
    /// </summary>
    [Fact]
    public void Collecting_pays_the_coins_and_moves_the_type_on_until_its_last_rung()
    {
        ModData.ConPassLvNum = 12;
        var refreshed = PlayerDataHost.Record(EventManager.AchievementRefresh);
        var first = Store.GetAchievementShow()[0];

        Assert.Equal(AchievementCollectResult.Collected, Store.CollectAchievementReward(first));
        Assert.Equal((30, 1, 2, 1), (_progress.Coins, Store.AcFinUnGetCount, first.status, refreshed.Count));
        var second = Store.GetAchievementShow()[0];
        Assert.Equal(2, second.no);
        Store.CollectAchievementReward(second);
        Assert.Equal((90, 0, 2), (_progress.Coins, Store.AcFinUnGetCount, Store.GetAchievementShow()[0].no));
        Assert.Equal(1, Store.AcShowIndex[0]); // clamped back to the last rung

        Assert.Equal(AchievementCollectResult.AlreadyCollected, Store.CollectAchievementReward(second));
        Assert.Equal(AchievementCollectResult.NotReached, Store.CollectAchievementReward(Store.GetAchievementShow()[1]));
        // Refused collections pay nothing and raise no refresh event.
        Assert.Equal((90, 2), (_progress.Coins, refreshed.Count));
    }

    /// <summary>
    /// Collecting raises the stored index from 9 to 10, and that raw value is what gets saved.
    /// After the restart it is limited to the ladder's last index, 2, so type 4 shows rung 7.
    /// </summary>
    [Fact]
    public void Statuses_shown_rungs_and_totals_survive_a_save_and_a_restart()
    {
        SecurePrefs.SetInt("acShowIndex_3", 9); // beyond the ladder, as after a shortened table
        Notify(AchievementType.watchAds);
        Store.CollectAchievementReward(Store.Achievements[4][0]);
        Store.Save();
        _data.Restart();
        PlayerDataHost.CreateModDataWithoutSheets();

        Assert.Equal((2, 0, 1, 0, 1), (Store.Achievements[4][0].status, Store.Achievements[4][1].status, Store.AcFinCount, Store.AcFinUnGetCount, Store.watchAds));
        Assert.Equal(10, SecurePrefs.GetInt("acShowIndex_3", 0));
        Assert.Equal(7, Store.GetAchievementShow()[3].no);
        Assert.Equal(2, Store.AcShowIndex[3]);
    }

    /// <summary>
    /// The constructor has already started counting, so the test stops it first. The final count of
    /// 2 shows that the earlier fall was not made up for and that starting again counts each fall
    /// once.
    /// </summary>
    [Fact]
    public void Before_counting_starts_and_after_it_stops_a_fall_changes_nothing()
    {
        Store.OnDestroyEvent();
        Notify(AchievementType.DeadTimes);
        Assert.Equal(0, Store.DeadTimes);

        Store.StartEvent();
        Notify(AchievementType.DeadTimes);
        Notify(AchievementType.DeadTimes);
        Assert.Equal((2, AchievementInfo.Reached), (Store.DeadTimes, Store.Achievements[8][0].status));
    }
}
