using Fling.Ads;
using Fling.Data;
using Fling.Engine;
using Fling.Gameplay;
using Fling.Localization;
using Fling.UI.Common;

namespace Fling.Skins;

using Fling.Client;

/// <summary>The two things a player does to one skin: wear it, or watch a video towards unlocking it.</summary>
public static class SkinUnlock
{
    public const string VideoPlacement = "oversea_free_coin";

    /// <summary>
    /// Wears <paramref name="skin"/> when it is owned: ends a trial, and unless it is already worn marks it worn, makes it
    /// the current skin, replaces the figure and raises <see cref="EventManager.ReFlushSkin"/>. True when the skin changed.
    /// </summary>
    public static bool Wear(SkinInfo? skin)
    {
        if (skin is null || skin.status == SkinInfo.Locked) return false;
        if (ModLogic.Ins is { } logic) logic.isshiyong = false;
        var data = ModData.Ins ?? throw new InvalidOperationException("ModData is not in the scene.");
        if (data.Cur_Skin_Index == skin.skinNo) return false;
        skin.status = SkinInfo.Worn;
        data.Cur_Skin_Index = skin.skinNo;
        ReplaceFigure(data);
        EventManager.ReFlushSkin.Trigger();
        return true;
    }

    /// <summary>Asks for one rewarded video towards a locked video skin; a tip when none is ready.</summary>
    public static void WatchVideo(SkinInfo? skin)
    {
        if (skin is null || skin.level <= 0 || skin.status > SkinInfo.Locked) return;
        if (ModAd.Ins is not { } ads || !ads.IsVideoReady())
        {
            CommonTip.Show(LocalizedUtil.T(LString.FREECOINDIALOG_ONVIDEOBTNCLICK));
            return;
        }
        StatReport.Count(StatEvent.Skin, "Skin_Start");
        ads.ShowVideo(VideoPlacement, finished => OnVideoEnd(skin, finished));
    }

    /// <summary>A video towards <paramref name="skin"/> closed: a finished one counts, and the last one unlocks the skin.</summary>
    public static void OnVideoEnd(SkinInfo skin, bool finished)
    {
        if (!finished) return;
        skin.AdCurrent += 1;
        if (skin.AdCurrent >= skin.AdMax)
        {
            skin.status = SkinInfo.Owned;
            StatReport.Count(StatEvent.Skin, "Skin_Get");
        }
        EventManager.ReFlushSkin.Trigger();
        StatReport.Count(StatEvent.Skin, "Skin_Finish");
    }

    private static void ReplaceFigure(ModData data)
    {
        if (data.player is { IsDestroyed: false } figure) EngineObject.Destroy(figure);
        ModLogic.Ins?.GenPlayer();
    }
}
