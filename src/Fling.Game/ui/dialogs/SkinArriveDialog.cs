using Fling.Data;
using Fling.Engine;
using Fling.Engine.Tweening;
using Fling.Engine.UI;
using Fling.Gameplay;
using Fling.Localization;
using Fling.UI.Stack;
using Fling.UI.Widgets;

namespace Fling.UI.Dialogs;

/// <summary>
/// The skin the last supply rocket drew: a new skin is taken, one already owned pays its coins back. Either way it is
/// worn from the next figure on; OK restarts the level to put it on.
/// </summary>
public sealed class SkinArriveDialog : UIBehaviour
{
    public GameObject? Rocket;
    public GameObject? window;

    /// <summary>The panel that grows in.</summary>
    public Transform? SkinDialog;

    public Image? skin;
    public new Text? Name;

    /// <summary>The coins paid back for a skin already owned.</summary>
    public Text? money;

    /// <summary>Shown for a new skin.</summary>
    public GameObject? Arrive;

    /// <summary>Shown for a skin already owned.</summary>
    public GameObject? Again;

    /// <summary>The coin fill that sweeps as the pay-back lands.</summary>
    public CoinAddAction? coinAddAction;

    /// <summary>Opens the result of the last rocket.</summary>
    public static void Show() => DialogShow.Cover<SkinArriveDialog>(backdrop: false, timeScale: 1f);

    public override void OnUIShow(object[] args)
    {
        Time.TimeScale = 1f;
        var store = DataStorage.Instance ?? throw new InvalidOperationException("There is no game data store.");
        var data = ModData.Ins ?? throw new InvalidOperationException("ModData is not in the scene.");
        var drawn = store.curSkinFromShop;
        if (skin is not null) skin.Sprite = data.GetPlayerSkinById(drawn);
        if (Name is not null) Name.Value = store.GetNameById(drawn);
        var alreadyOwned = store.CurSkinArrive() is { status: not SkinInfo.Locked };
        Arrive?.SetActive(!alreadyOwned);
        Again?.SetActive(alreadyOwned);
        if (alreadyOwned)
        {
            if (money is not null) money.Value = LocalizedUtil.TCount(LString.SKINARRIVEDIALOG_ONUISHOW, store.curSkinMoney, store.curSkinMoney.ToString());
            data.Coins += store.curSkinMoney;
            coinAddAction?.StartCoinAction();
        }
        store.GetSkin();
        data.Cur_Skin_Index = drawn;
        SkinDialog?.TweenScale(1f, 0.5f);
    }

    /// <summary>Restarts the level in the new skin and closes.</summary>
    public void OnButtonOKClick()
    {
        ModLogic.Ins?.ReStartCurLevel();
        ModMenu.Ins?.Back(true);
    }
}
