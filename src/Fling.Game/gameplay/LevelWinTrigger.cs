/*
 * Turns the first body part entering the end bar into a level pass: it plays the sound, reports
 * statistics, has ModLogic advance the level and slide the window, then raises the pass events.
 * Level supplies the bar's number through SetCurLevelIndex.
 */
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Physics;
using Fling.Engine.Rendering;
using Fling.UI.Common;

namespace Fling.Gameplay;

using Fling.Client;

/// <summary>The end bar's trigger: the first body part to reach it passes the level, once.</summary>
public sealed class LevelWinTrigger : Behaviour
{
    public const string PassSound = "SoundEffect/gg/1";

    public TextMesh? _levelText;
    public bool is_change;
    public int cur_level_index;
    public bool flag = true;

    /// <summary>Stores the level's number and shows it on the bar.</summary>
    public void SetCurLevelIndex(int index)
    {
        cur_level_index = index;
        if (_levelText is not null) _levelText.Text = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void Awake()
    {
        var local = Transform.LocalPosition;
        Transform.LocalPosition = local with { Y = 0 };
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // A figure has many parts that can enter; is_change is set right after this check, so
        // later ones are turned away.
        if (!flag || is_change || !BodyPart.Is(other.GameObject)) return;
        is_change = true;
        AudioManager.Ins?.SfxPlayer?.Play(PassSound);
        // Reported before PassLevelLogic raises ModData.cur_level_index: at 7 this sends lv7
        // passed and lv8 started.
        StatEvent.Pass.Trigger(new Dictionary<string, object?> { ["Pass"] = "lv" + ModData.cur_level_index });
        StatEvent.Start.Trigger(new Dictionary<string, object?> { ["Start"] = "lv" + (ModData.cur_level_index + 1) });
        var logic = ModLogic.Ins!;
        logic.PassLevelLogic(cur_level_index);
        logic.coinCost += 1;
        logic.conLevel += 1;
        EventManager.PassLevel.Trigger();
        flag = false;
        EventManager.AchievementValueChange.Trigger(AchievementType.maxLevel);
    }
}
