/*
 * Shows the level pair as text and slides a marker between two anchors as the figure nears the
 * level's end. The texts change on enable and on LevelValueChange, while the marker is placed anew
 * in each Update.
 */
using System.Globalization;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.UI;
using Fling.Gameplay;

namespace Fling.UI.Board;

using Fling.Client;

/// <summary>The level progress bar: the current and next level numbers and a marker that follows the figure to the level's end.</summary>
public sealed class LevelMessage : Behaviour
{
    public Text? curLevel;
    public Text? nextLevel;
    public Transform? from;
    public Transform? to;
    public Transform? target;

    protected override void OnEnable()
    {
        // Read before listening, because changes made while disabled were not heard.
        ShowLevels();
        EventManager.LevelValueChange.Register(OnLevelValueChange);
    }

    protected override void OnDisable() => EventManager.LevelValueChange.Remove(OnLevelValueChange);

    protected override void Update()
    {
        if (from is null || to is null || target is null) return;
        var progress = Math.Clamp(ModLogic.Ins?.EndDistancePro ?? 0f, 0f, 1f);
        var end = to.Position;
        // Only X is interpolated; Y and Z come from the end anchor. With from at 100, to at 300
        // and progress 0.25, X is 150.
        target.Position = end with { X = from.Position.X + (end.X - from.Position.X) * progress };
    }

    private void OnLevelValueChange(ClientEvent _, object?[] __) => ShowLevels();

    private void ShowLevels()
    {
        var level = ModData.Ins?.Cur_Max_Level ?? 1;
        if (curLevel is not null) curLevel.Value = level.ToString(CultureInfo.InvariantCulture);
        if (nextLevel is not null) nextLevel.Value = (level + 1).ToString(CultureInfo.InvariantCulture);
    }
}
