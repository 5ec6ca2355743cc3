using Fling.Gameplay;

namespace Fling.Data;

public sealed partial class DataStorage
{
    /// <summary>
    /// The achievements by type, each list in ascending number, built on first use from the table and the stored
    /// statuses. Types keep the order in which the table introduces them, which is 1 to 8.
    /// </summary>
    public OrderedDictionary<int, List<AchievementInfo>> Achievements => _achievements ??= BuildAchievements();

    /// <summary>Per type position, the position of the rung shown in that type's ladder; read on first use.</summary>
    public List<int> AcShowIndex => acShowIndex ??= BuildAcShowIndex();

    /// <summary>The number of achievements over all types.</summary>
    public int AchievementCount => Achievements.Values.Sum(list => list.Count);

    /// <summary>The shown rung of every type, in type order; a position past its ladder's end is clamped to the last rung.</summary>
    public List<AchievementInfo> GetAchievementShow()
    {
        acShow ??= new List<AchievementInfo>(Achievements.Count);
        for (var i = 0; i < Achievements.Count; i++)
        {
            var ladder = Achievements.GetAt(i).Value;
            if (AcShowIndex[i] >= ladder.Count) AcShowIndex[i] = ladder.Count - 1;
            if (i < acShow.Count) acShow[i] = ladder[AcShowIndex[i]];
            else acShow.Add(ladder[AcShowIndex[i]]);
        }
        return acShow;
    }

    /// <summary>Moves <paramref name="type"/> to its next rung; the next <see cref="GetAchievementShow"/> clamps it.</summary>
    public void NextAchievementbyType(int type) => AcShowIndex[type - 1] += 1;

    /// <summary>The counter a type watches: the stored best streak, the stored highest level, or its counter; 0 for another number.</summary>
    public int GetAchievementValuebyType(int type) => (AchievementType)type switch
    {
        AchievementType.conLevelPass => ModData.ConPassLvNum,
        AchievementType.maxLevel => Progress.Cur_Max_Level,
        AchievementType.treasureBoxOpenTimes => treasureBoxOpenTimes,
        AchievementType.watchAds => watchAds,
        AchievementType.SkinCount => SkinCount,
        AchievementType.passLevelbyCar => passLevelbyCar,
        AchievementType.passLevelbyCloud => passLevelbyCloud,
        AchievementType.DeadTimes => DeadTimes,
        _ => 0,
    };

    /// <summary>
    /// Listener of <see cref="EventManager.AchievementValueChange"/> (<paramref name="args"/>[0]: the <see cref="AchievementType"/>).
    /// Counts one more for a counted type, then reaches every open rung whose target the counter attains, raising
    /// <see cref="EventManager.AchievementReach"/> for each.
    /// </summary>
    public void AchievementValueChange(ClientEvent evt, object?[] args)
    {
        if (args.Length == 0 || args[0] is not (AchievementType or int)) return;
        var type = Convert.ToInt32(args[0]);
        if (CountedValue(type) is not { } value) return;
        foreach (var achievement in Achievements[type]) Reach(achievement, value);
    }

    /// <summary>Collects the reward of a reached achievement: pays its coins, moves its type to the next rung and raises <see cref="EventManager.AchievementRefresh"/>.</summary>
    public AchievementCollectResult CollectAchievementReward(AchievementInfo achievement)
    {
        if (achievement.status == AchievementInfo.Open) return AchievementCollectResult.NotReached;
        if (achievement.status == AchievementInfo.Collected) return AchievementCollectResult.AlreadyCollected;
        achievement.status = AchievementInfo.Collected;
        Progress.Coins += achievement.rewardValue;
        NextAchievementbyType(achievement.type);
        AcFinUnGetCount -= 1;
        EventManager.AchievementRefresh.Trigger();
        return AchievementCollectResult.Collected;
    }

    /// <summary>Starts counting achievement progress; the main board calls it when it opens.</summary>
    public void StartEvent() => EventManager.AchievementValueChange.Register(AchievementValueChange);

    /// <summary>Stops counting achievement progress; the main board calls it when it is destroyed.</summary>
    public void OnDestroyEvent() => EventManager.AchievementValueChange.Remove(AchievementValueChange);

    private static ModData Progress => ModData.Ins ?? throw new InvalidOperationException("ModData is not in the scene.");

    private int? CountedValue(int type)
    {
        switch ((AchievementType)type)
        {
            case AchievementType.conLevelPass:
            case AchievementType.maxLevel:
                return GetAchievementValuebyType(type);
            case >= AchievementType.treasureBoxOpenTimes and <= AchievementType.DeadTimes:
                Count((AchievementType)type);
                return GetAchievementValuebyType(type);
            default:
                return null;
        }
    }

    private void Count(AchievementType type)
    {
        switch (type)
        {
            case AchievementType.treasureBoxOpenTimes: treasureBoxOpenTimes++; break;
            case AchievementType.watchAds: watchAds++; break;
            case AchievementType.SkinCount: SkinCount++; break;
            case AchievementType.passLevelbyCar: passLevelbyCar++; break;
            case AchievementType.passLevelbyCloud: passLevelbyCloud++; break;
            case AchievementType.DeadTimes: DeadTimes++; break;
        }
    }

    private void Reach(AchievementInfo achievement, int value)
    {
        if (achievement.status != AchievementInfo.Open || value < achievement.value) return;
        achievement.status = AchievementInfo.Reached;
        AcFinCount += 1;
        AcFinUnGetCount += 1;
        EventManager.AchievementReach.Trigger();
    }

    private static OrderedDictionary<int, List<AchievementInfo>> BuildAchievements()
    {
        var achievements = new OrderedDictionary<int, List<AchievementInfo>>();
        foreach (var row in GetLocalJson(AchievementTable).AsArray())
        {
            var status = SecurePrefs.GetInt(SaveKeys.Numbered(SaveKeys.AchievementInfoStatusPrefix, row["No"].AsInt()), 0);
            var achievement = new AchievementInfo(row, status);
            if (!achievements.TryGetValue(achievement.type, out var ladder)) achievements.Add(achievement.type, ladder = new List<AchievementInfo>());
            ladder.Add(achievement);
        }
        foreach (var ladder in achievements.Values) ladder.Sort((a, b) => a.no.CompareTo(b.no));
        return achievements;
    }

    private List<int> BuildAcShowIndex() =>
        Enumerable.Range(0, Achievements.Count).Select(i => SecurePrefs.GetInt(SaveKeys.Numbered(SaveKeys.AcShowIndexPrefix, i), 0)).ToList();
}
