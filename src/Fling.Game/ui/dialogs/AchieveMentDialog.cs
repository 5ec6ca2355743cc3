using Fling.Data;
using Fling.Engine;
using Fling.Engine.UI;
using Fling.Gameplay;
using Fling.UI.Stack;

namespace Fling.UI.Dialogs;

/// <summary>The achievements to show, one <see cref="AchievementCell"/> each, redrawn on every <see cref="EventManager.AchievementRefresh"/>.</summary>
public sealed class AchieveMentDialog : UIBehaviour
{
    /// <summary>The list; its cells carry an <see cref="AchievementCell"/>.</summary>
    public RecyclingGrid? list;

    private List<AchievementInfo> _items = new();

    /// <summary>Opens the achievements over the board.</summary>
    public static void Show() => DialogShow.Overlay<AchieveMentDialog>(backdrop: true, timeScale: 1f);

    /// <summary>The achievements on the list.</summary>
    public IReadOnlyList<AchievementInfo> Items => _items;

    public override void OnUIShow(object[] args) => Refresh();

    /// <summary>Closes the dialog.</summary>
    public void Back() => ModMenu.Ins?.Back(true);

    protected override void OnEnable() => EventManager.AchievementRefresh.Register(OnAchievementRefresh);

    protected override void OnDisable() => EventManager.AchievementRefresh.Remove(OnAchievementRefresh);

    private void OnAchievementRefresh(ClientEvent evt, object?[] args) => Refresh();

    private void Refresh()
    {
        var store = DataStorage.Instance ?? throw new InvalidOperationException("There is no game data store.");
        _items = store.GetAchievementShow().ToList();
        list?.SetItems(_items.Count, FillCell);
    }

    private void FillCell(GameObject cell, int index) => cell.GetComponent<AchievementCell>()?.UpdateCell(cell, _items[index]);
}
