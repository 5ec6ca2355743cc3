/*
 * Draws one achievement and handles the click on it. AchieveMentDialog calls UpdateCell for a list
 * index, which stores the achievement and lets Draw choose between DrawReward and DrawClaimed by
 * its status. OnButtonClick later reads the status of that stored achievement and either shows a
 * toast or goes to Claim. Claim does not redraw the cell: a new look comes only with another
 * UpdateCell, as when the dialog refreshes its list on AchievementRefresh.
 */
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Resources;
using Fling.Engine.UI;
using Fling.Localization;
using Fling.UI.Common;
using Fling.UI.Effects;

namespace Fling.UI.Dialogs;

/// <summary>
/// One row of the achievement list: the description with its progress, and by status the reward coins (in progress or
/// waiting) or the claimed label. A click on a waiting reward claims it and sends coins flying.
/// </summary>
public sealed class AchievementCell : Behaviour
{
    /// <summary>
    /// A fixed count for the effect, unrelated to the size of the reward.
    /// </summary>
    public const int FlyingCoins = 5;

    /// <summary>The description key of a type is this prefix followed by the type number.</summary>
    public const string DescriptionKeyPrefix = "AchievementDes_";

    public static readonly Color OpenInk = new(0.69f, 0.70f, 0.72f);
    public static readonly Color ReachedInk = new(0.22f, 0.24f, 0.29f);
    public static readonly Color DarkBackground = new(0.28f, 0.30f, 0.34f);

    public Sprite? baiqian;
    public Sprite? heiqian;
    public Sprite? status0;
    public Sprite? status1;
    public Sprite? status2;

    /// <summary>Where the reward coins fly to.</summary>
    public Transform? CoinArea;

    public Image? Icon;
    public Image? Coin;
    public Image? BG;
    public Text? con;
    public Text? num;
    public Text? yilingqu;

    private AchievementInfo? _data;

    /// <summary>The achievement shown.</summary>
    public AchievementInfo? Data => _data;

    /// <summary>Keeps <paramref name="data"/> and draws it.</summary>
    public void UpdateCell(GameObject holder, AchievementInfo data)
    {
        _data = data;
        Draw(data);
    }

    /// <summary>Claims a waiting reward; otherwise says why there is nothing to claim.</summary>
    public void OnButtonClick()
    {
        // No achievement is set until the first UpdateCell, so an earlier click does nothing.
        if (_data is null) return;
        switch (_data.status)
        {
            case AchievementInfo.Open:
                CommonTip.Show(LocalizedUtil.T(LString.ACHIEVEMENTCELL_ONBUTTONCLICK));
                break;
            case AchievementInfo.Collected:
                CommonTip.Show(LocalizedUtil.T(LString.ACHIEVEMENTCELL_ONBUTTONCLICK_1));
                break;
            case AchievementInfo.Reached:
                Claim(_data);
                break;
        }
    }

    private void Claim(AchievementInfo achievement)
    {
        // Throws before anything changes if there is no store, while Draw merely shows progress 0
        // in that case.
        var store = DataStorage.Instance ?? throw new InvalidOperationException("There is no game data store.");
        store.CollectAchievementReward(achievement);
        // Without a CoinArea the coins end where they start; without a UICanvasPool the reward is
        // still collected and only the effect is missing.
        var to = CoinArea is null ? Transform.Position : CoinArea.Position;
        UICanvasPool.Ins?.ShowEatCoinEffect(FlyingCoins, Transform.Position, to, JumpType.Around);
    }

    private void Draw(AchievementInfo data)
    {
        var progress = DataStorage.Instance?.GetAchievementValuebyType(data.type) ?? 0;
        // Type 3 with a target of 10 and progress 4 looks up AchievementDes_3, passing 10 first
        // and then 10, 4 and 10.
        if (con is not null) con.Value = LocalizedUtil.TCount(DescriptionKeyPrefix + data.type, data.value, data.value, progress, data.value);
        switch (data.status)
        {
            case AchievementInfo.Open:
                DrawReward(data, baiqian, OpenInk, status0, DarkBackground);
                break;
            case AchievementInfo.Reached:
                DrawReward(data, heiqian, ReachedInk, status1, Color.White);
                break;
            case AchievementInfo.Collected:
                DrawClaimed();
                break;
        }
    }

    /// <summary>
    /// Shows and recolours again what DrawClaimed hides or changes, because a cell can be given
    /// another achievement and must not keep traces of the last one. Open rows get light ink on the
    /// dark background, reached rows dark ink on white.
    /// </summary>
    private void DrawReward(AchievementInfo data, Sprite? coin, Color ink, Sprite? icon, Color background)
    {
        SetShown(Coin, true);
        SetShown(num, true);
        SetShown(yilingqu, false);
        if (num is not null)
        {
            num.Value = data.rewardValue.ToString();
            num.Color = ink;
        }
        if (Coin is not null) Coin.Sprite = coin;
        if (con is not null) con.Color = ink;
        SetIcon(icon);
        if (BG is not null) BG.Color = background;
    }

    private void DrawClaimed()
    {
        SetShown(Coin, false);
        SetShown(num, false);
        SetShown(yilingqu, true);
        if (yilingqu is not null) yilingqu.Color = Color.White;
        if (con is not null) con.Color = Color.White;
        SetIcon(status2);
        if (BG is not null) BG.Color = DarkBackground;
    }

    private void SetIcon(Sprite? icon)
    {
        if (Icon is null) return;
        Icon.Sprite = icon;
        // Fits the image to the new sprite; otherwise it would keep the size of the previous
        // status icon.
        Icon.SetNativeSize();
    }

    private static void SetShown(Behaviour? part, bool shown) => part?.GameObject.SetActive(shown);
}
