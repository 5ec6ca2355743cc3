/*
 * Checks the rules of play through calls that need no running scene. The first class feeds rows of
 * numbers to ReviveOffer, ModData and LevelNumbering and compares the results. The second calls
 * ModLogic.JudgeStickTimes and catches what it sends through the static EventCenter, so it builds
 * a headless host first and joins the game collection.
 */
using Fling.Data;
using Fling.Gameplay;

namespace Fling.Game.Tests.Gameplay;

/// <summary>The decision tables of play: the revive offer, the streak goals and the template numbering.</summary>
public sealed class RulesTests
{
    /// <summary>
    /// Type 0 in a row stands for no offer. With a goal of 12, a streak of 8 is offered the goal,
    /// while 6 gets nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 20, 12, 8, 2, 12)]
    [InlineData(true, 5, 24, 7, 3, 5)]
    [InlineData(true, 30, 60, 15, 1, 30)]
    [InlineData(true, 20, 18, 19, 1, 20)]
    [InlineData(true, 20, 12, 6, 0, 0)]
    [InlineData(true, 0, 6, 6, 0, 0)]
    [InlineData(true, 40, 60, 10, 0, 0)]
    [InlineData(false, 20, 12, 8, 0, 0)]
    public void The_revive_offer_follows_the_streak_the_best_and_the_goal(bool canRevive, int best, float goal, int cur, int type, int target)
    {
        var offer = ReviveOffer.Choose(canRevive, best, goal, cur);

        Assert.Equal(type == 0 ? null : new ReviveOffer(type, target), offer);
    }

    [Fact]
    public void Streak_goals_double_to_48_then_grow_by_12() =>
        Assert.Equal(new[] { 6f, 12, 24, 48, 60, 72 }, ModData.CalcCurGoalNumArr(5));

    /// <summary>
    /// Past 400 the rows fit n % 400 + 1, so 409 maps to 10 and is a bonus slot although 409 itself
    /// is no multiple of ten.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(10, 10, true)]
    [InlineData(400, 400, true)]
    [InlineData(401, 2, false)]
    [InlineData(409, 10, true)]
    [InlineData(800, 1, false)]
    public void Level_numbers_wrap_onto_templates_and_bonus_slots_follow_the_template(int n, int key, bool bonus) =>
        Assert.Equal((key, bonus), (LevelNumbering.DealOverNumber(n), LevelNumbering.IsBonusSlot(n)));
}

[Collection(GameCollection.Name)]
public sealed class StickMessageTests
{
    [Theory]
    [InlineData(2, null, null)]
    [InlineData(3, 1, null)]
    [InlineData(10, 8, null)]
    [InlineData(11, null, BonusType.ConStickOverTen)]
    public void Stick_streaks_send_their_message(int times, int? stickType, BonusType? bonus)
    {
        using var host = new Fling.Engine.Hosting.HeadlessHost();
        int? sentType = null;
        BonusType? sentBonus = null;
        CallBack<int> onType = t => sentType = t;
        CallBack<BonusType> onBonus = b => sentBonus = b;
        EventCenter.AddListener(EventDefine.ConStickType, onType);
        EventCenter.AddListener(EventDefine.BonusMessage, onBonus);
        try
        {
            ModLogic.JudgeStickTimes(times);
        }
        finally
        {
            // EventCenter is static, so listeners left behind would still hear messages sent by
            // later tests.
            EventCenter.RemoveListener(EventDefine.ConStickType, onType);
            EventCenter.RemoveListener(EventDefine.BonusMessage, onBonus);
        }
        Assert.Equal((stickType, bonus), (sentType, sentBonus));
    }
}
