using Fling.Data;
using Fling.Engine.UI;
using Fling.Gameplay;
using Fling.UI.Effects;
using Fling.UI.Stack;

namespace Fling.UI.Dialogs;

/// <summary>
/// The skin collection in pages of six: worn skins first, then owned, then locked. The list pages in whole pages, the
/// dots follow the page nearest the middle, and every <see cref="EventManager.ReFlushSkin"/> rebuilds the pages.
/// </summary>
public sealed class SkinChooseDialog : UIBehaviour
{
    public const int PageSize = 6;

    /// <summary>The paged list: one cell (a <see cref="SkinBoxCell"/>) per page.</summary>
    public RecyclingGrid? SkinScroller;

    /// <summary>The list's scroll view, which snaps to whole pages.</summary>
    public ScrollRect? Snapper;

    public Gunlun? gunlun;

    /// <summary>Owned skins out of all.</summary>
    public Text? Skins;

    public List<List<SkinInfo>> data = new();

    /// <summary>Opens the skin dialog over the board.</summary>
    public static void Show() => DialogShow.Overlay<SkinChooseDialog>(backdrop: true, timeScale: 1f);

    /// <summary>The page nearest the middle of the view, from 0.</summary>
    public int CurrentPage => Snapper?.CurrentPage ?? 0;

    public override void OnUIShow(object[] args)
    {
        SetData4Skin();
        gunlun?.CreateGunLun(data.Count);
        Snapper?.OnValueChanged.AddListener(OnScrolled);
        gunlun?.SetPos(CurrentPage + 1);
        UICanvasPool.Ins?.DownCanvasSortingLayer();
    }

    public override void OnUIClose()
    {
        Snapper?.OnValueChanged.RemoveListener(OnScrolled);
        UICanvasPool.Ins?.UpCanvasSortingLayer();
    }

    /// <summary>Closes the dialog.</summary>
    public void Back() => ModMenu.Ins?.Back(true);

    /// <summary>Pages forward when there is a next page.</summary>
    public void OnButtonNextClick()
    {
        if (CurrentPage + 1 < data.Count) Snapper?.ScrollToPage(CurrentPage + 1);
    }

    /// <summary>Pages back when there is a previous page.</summary>
    public void OnButtonLastClick()
    {
        if (CurrentPage > 0) Snapper?.ScrollToPage(CurrentPage - 1);
    }

    /// <summary>Sorts the store's skins for display, cuts them into pages and shows them with the owned count.</summary>
    public void SetData4Skin()
    {
        var store = Store;
        store.SortSkinsForDisplay();
        data = store.SkinInfo.Chunk(PageSize).Select(page => page.ToList()).ToList();
        SkinScroller?.SetItems(data.Count, FillPage);
        if (Skins is not null) Skins.Value = $"{store.GetOwnedSkins()}/{DataStorage.SkinCounts}";
    }

    protected override void OnEnable() => EventManager.ReFlushSkin.Register(OnReFlushSkin);

    protected override void OnDisable() => EventManager.ReFlushSkin.Remove(OnReFlushSkin);

    private static DataStorage Store => DataStorage.Instance ?? throw new InvalidOperationException("There is no game data store.");

    private void OnReFlushSkin(ClientEvent evt, object?[] args) => SetData4Skin();

    private void FillPage(Engine.GameObject cell, int page) => cell.GetComponent<SkinBoxCell>()?.SetData(data[page]);

    private void OnScrolled(System.Numerics.Vector2 position) => gunlun?.SetPos(CurrentPage + 1);
}
