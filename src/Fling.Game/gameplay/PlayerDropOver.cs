using System.Collections;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Physics;
using Fling.Minigames;
using Fling.Skins;
using Fling.UI.Dialogs;

namespace Fling.Gameplay;

using Fling.Client;

/// <summary>
/// The drop zone below the levels: the figure's root falling into it fails the level. The fall offers a revive, a
/// trial skin or nothing, then rebuilds play; now and then a free dash is offered afterwards.
/// </summary>
public sealed class PlayerDropOver : Behaviour
{
    public const float DialogDelaySeconds = 2f;

    private bool _trialOfferPending;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var logic = ModLogic.Ins;
        if (logic is null || logic.is_once_drop || !BodyPart.Is(other.GameObject)) return;
        if (other.GetComponent<LaunchRole>() is not { } launch) return;
        // A figure replaced in this step (another drop zone already took its fall) falls no more.
        if (logic.Cur_Player_Tran != other.Transform) return;
        Fall(logic, launch);
    }

    private void Fall(ModLogic logic, LaunchRole launch)
    {
        var level = "lv" + ModData.cur_level_index;
        StatEvent.Start.Trigger(new Dictionary<string, object?> { ["Start"] = level });
        StatEvent.Fail.Trigger(new Dictionary<string, object?> { ["Fail"] = level });
        EventManager.AchievementValueChange.Trigger(AchievementType.DeadTimes);
        LittleGameController.Ins?.StopGame();
        launch.Enabled = false;
        logic.is_once_drop = true;
        var shown = ShowReviveDialog();
        logic.canRevive = !shown;
        var config = Client.Ins?.Config;
        if (!shown)
        {
            if (TryOfferTrialSkin(logic, config)) return;
            logic.InterCounter += 1;
        }
        logic.ReStartCurLevel();
        if (config is not null && GameRandom.Value() < config.StartDash) StartCoroutine(ShowLater(FreeDashDialog.Show));
    }

    /// <summary>Opens the revive dialog when the streak deserves one; false (and the run ends) otherwise.</summary>
    public bool ShowReviveDialog()
    {
        var logic = ModLogic.Ins!;
        var data = ModData.Ins!;
        var goal = StreakGoal.Current;
        if (ReviveOffer.Choose(logic.canRevive, logic.lastBestLevel, goal, data.Cur_conPassLv) is not { } offer)
        {
            CantRevive();
            return false;
        }
        ReviveDialog.Show(offer.Type, data.Cur_conPassLv, offer.Target);
        return true;
    }

    /// <summary>Ends the run: the streak, the run's level count and the coin value start over.</summary>
    public void CantRevive()
    {
        var logic = ModLogic.Ins!;
        logic.conLevel = 0;
        logic.coinCost = 1;
        ModData.Ins!.Cur_conPassLv = 0;
    }

    /// <summary>
    /// A fall now and then becomes the offer to wear, for a few figures, a skin the player doesn't own. The figure keeps
    /// its own skin until the offer is taken (<see cref="ModLogic.StartTrial"/>), so nothing changes before it is shown.
    /// </summary>
    private bool TryOfferTrialSkin(ModLogic logic, ClientConfig? config)
    {
        if (logic.isshiyong || _trialOfferPending || config is null || DataStorage.Instance is not { } store) return false;
        if (store.GetOwnedSkins() >= store.SkinInfo.Count || GameRandom.Value() >= config.ShiyongP) return false;
        var skin = store.GetRandomNotSame();
        logic.ReStartCurLevel();
        _trialOfferPending = true;
        StartCoroutine(ShowLater(() =>
        {
            _trialOfferPending = false;
            TrySkinDialog.Show(skin);
        }));
        return true;
    }

    private static IEnumerator ShowLater(Action show)
    {
        yield return new WaitForSeconds(DialogDelaySeconds);
        show();
    }
}
