using Fling.Data;
using Fling.Engine;
using Fling.Engine.Resources;
using Fling.Engine.UI;
using Fling.Localization;
using Fling.Skins;
using Fling.UI.Stack;
using Fling.UI.Widgets;

namespace Fling.UI.Dialogs;

using Fling.Client;

/// <summary>
/// One skin cell of the skin dialog: its frame, picture, name and lock by the skin's status and kind, the "new" marker
/// of an owned skin never worn, and the worn skin's red name and turning effect. An empty cell shows nothing.
/// </summary>
public sealed class SkinInit : Behaviour
{
    public new Text? Name;
    public Text? ADCon;
    public Text? status;
    public Image? cellClose;
    public Image? cellOpen;
    public Image? Show;
    public Image? Mask;
    public Image? theLock;
    public Image? redPoint;
    public GameObject? bottom;
    public GameObject? getbtn;
    public Sprite? cell1;
    public Sprite? cell2;
    public Sprite? cellbox1;
    public Sprite? cellbox2;
    public Sprite? locknor;
    public Sprite? lockad;
    public AutoRotate? autoRotate;

    private SkinInfo? _skinInfo;

    /// <summary>The record shown, or null for an empty cell.</summary>
    public SkinInfo? SkinInfo => _skinInfo;

    /// <summary>Shows <paramref name="skin"/>, or an empty cell for null.</summary>
    public void Init(SkinInfo? skin)
    {
        _skinInfo = skin;
        if (skin is null)
        {
            ShowEmpty();
            return;
        }
        bottom?.SetActive(true);
        Enable(true, Name, Show);
        if (Name is not null) Name.Value = LocalizedUtil.T(skin.name);
        if (Show is not null) Show.Sprite = ModData.Ins?.GetPlayerSkinById(skin.skinNo);
        if (skin.status == Data.SkinInfo.Locked) ShowLocked(skin);
        else ShowOwned(neverWorn: skin.status == Data.SkinInfo.Owned);
        SetFrames(isVideoSkin: skin.level > 0);
        MarkWorn(skin.skinNo == ModData.Ins?.Cur_Skin_Index);
    }

    /// <summary>Wears the skin of this cell when it is owned.</summary>
    public void ChooseMe()
    {
        var skin = _skinInfo;
        if (skin is null || skin.status == Data.SkinInfo.Locked) return;
        var wornBefore = skin.skinNo == ModData.Ins?.Cur_Skin_Index;
        if (!wornBefore) Enable(false, redPoint);
        SkinUnlock.Wear(skin);
    }

    /// <summary>Watches one video towards this video skin.</summary>
    public void WatchAd() => SkinUnlock.WatchVideo(_skinInfo);

    /// <summary>Leaves the skin dialog for the supply rocket.</summary>
    public void GetSkin()
    {
        ModMenu.Ins?.Back(true);
        SupplyRocketDialog.Show();
        StatReport.Count(StatEvent.Supply, "Supply_SkinDialog");
    }

    private void ShowEmpty()
    {
        bottom?.SetActive(false);
        Enable(false, Name, cellClose, cellOpen, Show, Mask, theLock, redPoint);
    }

    private void ShowLocked(SkinInfo skin)
    {
        Enable(true, cellClose, Mask, theLock);
        Enable(false, cellOpen, status, redPoint);
        var isVideoSkin = skin.level > 0;
        SetVideoCount(isVideoSkin);
        if (isVideoSkin && ADCon is not null) ADCon.Value = LocalizedUtil.T(LString.SkinInitKey1, skin.AdCurrent, skin.AdMax);
        getbtn?.SetActive(!isVideoSkin);
    }

    private void ShowOwned(bool neverWorn)
    {
        Enable(true, cellOpen, status);
        Enable(neverWorn, redPoint);
        Enable(false, cellClose, Mask, theLock);
        SetVideoCount(false);
        getbtn?.SetActive(false);
    }

    private void SetVideoCount(bool shown)
    {
        if (ADCon is null) return;
        ADCon.Enabled = shown;
        ADCon.Transform.Parent?.GameObject.SetActive(shown);
    }

    private void SetFrames(bool isVideoSkin)
    {
        if (cellClose is not null) cellClose.Sprite = isVideoSkin ? cell2 : cell1;
        if (cellOpen is not null) cellOpen.Sprite = isVideoSkin ? cellbox2 : cellbox1;
        if (theLock is not null) theLock.Sprite = isVideoSkin ? lockad : locknor;
    }

    private void MarkWorn(bool worn)
    {
        if (Name is not null) Name.Color = worn ? Color.Red : Color.White;
        if (autoRotate is null) return;
        autoRotate.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        autoRotate.run = worn;
        autoRotate.GameObject.SetActive(worn);
    }

    private static void Enable(bool on, params Behaviour?[] parts)
    {
        foreach (var part in parts)
        {
            if (part is not null) part.Enabled = on;
        }
    }
}
