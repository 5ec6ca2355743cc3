using Fling.Engine;
using Fling.Gameplay;
using Fling.Localization;

namespace Fling.UI.Common;

/// <summary>Announces with a toast that the figure, having passed a level, has entered a bonus level.</summary>
public sealed class BonusLevelNotice : Behaviour
{
    protected override void Awake() => EventCenter.AddListener(EventDefine.PassLvEndBarShow, OnLevelEntered);

    protected override void OnDestroy() => EventCenter.RemoveListener(EventDefine.PassLvEndBarShow, OnLevelEntered);

    private static void OnLevelEntered()
    {
        if (ModLogic.Ins?.cur_exist_level_dict.GetValueOrDefault(Data.ModData.cur_level_index) is not { is_bonus_level: true }) return;
        CommonTip.Show(LocalizedUtil.T(LString.JIANGLIGUANKA));
    }
}
