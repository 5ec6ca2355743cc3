using Fling.Level;
namespace Fling.Gameplay;

/// <summary>
/// Which template a level number plays. Play goes on past the last template: the window and every lookup use the
/// overall level number, and only the template is wrapped, so level 401 plays template 2.
/// </summary>
public static class LevelNumbering
{
    public const string LevelPathPrefix = "Level_Prefabs/Level_";
    public const string BonusPathPrefix = "Level_Bonus/Bonus_";

    /// <summary>Every this many templates one is replaced by a bonus level.</summary>
    public const int bonus_interval_num = 10;

    /// <summary>Bonus templates Bonus_0 … Bonus_4.</summary>
    public const int BonusTemplateCount = 5;

    /// <summary>The template key of level <paramref name="n"/>: n up to the last template, else (n mod 400) + 1.</summary>
    public static int DealOverNumber(int n) => n <= ConstDefine.maxLevelNum ? n : n % ConstDefine.maxLevelNum + 1;

    /// <summary>True when the template key of level <paramref name="n"/> falls on the bonus interval.</summary>
    public static bool IsBonusSlot(int n) => DealOverNumber(n) % bonus_interval_num == 0;

    /// <summary>The regular template path of level <paramref name="n"/>.</summary>
    public static string RegularPath(int n) => LevelPathPrefix + DealOverNumber(n);

    /// <summary>Every template level <paramref name="n"/> may be built from, known without drawing its random bonus choice.</summary>
    public static string[] CandidatePaths(int n) => IsBonusSlot(n)
        ? Enumerable.Range(0, BonusTemplateCount).Select(i => BonusPathPrefix + i).ToArray()
        : new[] { RegularPath(n) };

    /// <summary>The path level <paramref name="n"/> is built from: a random bonus template on the interval unless <paramref name="forceRegular"/>.</summary>
    public static string PathFor(int n, bool forceRegular, Random random) =>
        !forceRegular && IsBonusSlot(n) ? BonusPathPrefix + random.Next(BonusTemplateCount) : RegularPath(n);
}
