namespace Fling.Gameplay;

/// <summary>The revive dialog a fall opens: its kind (1 half the best, 2 half the goal, 3 the best beaten) and target.</summary>
public readonly record struct ReviveOffer(int Type, int Target)
{
    /// <summary>
    /// The offer for a fall with streak <paramref name="cur"/>, the best streak <paramref name="best"/> when the figure
    /// was created and the goal <paramref name="goal"/>; null when the fall offers no revive.
    /// </summary>
    public static ReviveOffer? Choose(bool canRevive, int best, float goal, int cur)
    {
        var halfBest = MathF.Ceiling(best * 0.5f);
        var halfGoal = MathF.Ceiling(goal * 0.5f);
        if (!canRevive || cur < 7 || (cur < halfGoal && cur < halfBest)) return null;
        if (goal <= best && halfGoal <= cur && cur < goal) return new ReviveOffer(2, (int)goal);
        if (cur >= best) return new ReviveOffer(3, best);
        return new ReviveOffer(1, best);
    }
}
