using System.Numerics;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Tweening;
using Fling.Gameplay;
using Fling.UI.Widgets;

namespace Fling.UI.Dialogs;


/// <summary>
/// The free-coin box on the board: it zooms in and wobbles each time it appears; a click opens the free-coin dialog,
/// free with up to <see cref="FreeCoinLimit"/> coins, above that free only by the configured chance, and hides the box.
/// </summary>
public sealed class UIZoomIn : Behaviour
{
    /// <summary>With this many coins or fewer the box always gives its coins for free.</summary>
    public const int FreeCoinLimit = 500;

    private TweenRotation? _wobble;

    /// <summary>Opens the free-coin dialog and hides the box.</summary>
    public void OnThisBtnClick()
    {
        EventManager.AchievementValueChange.Trigger(AchievementType.treasureBoxOpenTimes);
        FreeCoinDialog.Show(DecideFreeGet());
        if (_wobble is not null) _wobble.Enabled = false;
        GameObject.SetActive(false);
    }

    /// <summary>True when the box gives its coins without a video.</summary>
    public static bool DecideFreeGet()
    {
        var coins = ModData.Ins?.Coins ?? 0;
        if (coins <= FreeCoinLimit) return true;
        return Engine.Engine.RequireCurrent().Random.NextDouble() < DialogConfig.Current.freeCoinGiveConditionPro;
    }

    protected override void OnEnable()
    {
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One * 0.01f;
        Transform.TweenScale(1f, 0.25f).SetUpdate(true);
        _wobble = GetComponent<TweenRotation>();
        if (_wobble is not null) _wobble.Enabled = true;
    }
}
