using Fling.Level;
using Fling.Localization;
using Fling.Minigames;
using Fling.UI.Dialogs;
using Fling.UI.Stack;

namespace Fling.Gameplay;

/// <summary>
/// The templates play may need at any moment besides the levels: the pickups a level places, the coin effect, and the
/// dialogs and treasure box that a fall, a pass or a reward opens. Preloading them keeps their first use from
/// building them in the middle of a frame.
/// </summary>
public static class PlayTemplates
{
    /// <summary>The resource path of the pickup template of <paramref name="kind"/>.</summary>
    public static string PickupPath(PropType kind) => "UIPre/" + kind;

    /// <summary>Every such template, each in the current language's folder too (a missing one is skipped by a preload).</summary>
    public static string[] Paths()
    {
        var plain = Enum.GetValues<PropType>().Select(PickupPath).Concat(new[]
        {
            GoldEffect.EffectPath, DialogShow.Backdrop, TreasureBoxAction.TemplatePath,
            DialogShow.TemplateOf<ReviveDialog>(), DialogShow.TemplateOf<SkinArriveDialog>(), DialogShow.TemplateOf<TrySkinDialog>(),
            DialogShow.TemplateOf<WaitSkinDialog>(), DialogShow.TemplateOf<SupplyRocketDialog>(), DialogShow.TemplateOf<FreeDashDialog>(),
            DialogShow.TemplateOf<FreeCoinDialog>(), DialogShow.TemplateOf<NoADDialog>(), DialogShow.TemplateOf<TurnplateDialog>(),
        });
        return plain.SelectMany(path => new[] { Localization.Localization.ConvertAssetPath(path), path }).Distinct().ToArray();
    }
}
