/*
 * Drives the skin dialogs through a headless game: the paged skin list, the trial offer, the
 * rocket result and the dressed figure inside the list. A test first sets statuses, coins or the
 * current skin on the shared game data, then shows a dialog and steps the host so that it is built
 * and its animations run. It then reads the widgets and the data back, because a click has to
 * change both. Simulated time matters throughout: checks on scrolling, scaling or closing hold
 * only after enough seconds were stepped.
 */
using Fling.Data;
using Fling.Engine;
using Fling.Engine.UI;
using Fling.Gameplay;
using Fling.Localization;
using Fling.UI.Dialogs;

namespace Fling.Game.Tests.Skins;

[Collection(GameCollection.Name)]
public sealed class SkinDialogTests : IDisposable
{
    private readonly SkinGameHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Shows the list and steps one frame before looking it up; Top then insists on exactly one
    /// such dialog in the top group.
    /// </summary>
    private SkinChooseDialog OpenSkins()
    {
        SkinChooseDialog.Show();
        _game.Host.Step();
        return _game.Top<SkinChooseDialog>();
    }

    /// <summary>
    /// Flattens the cells on show into skin slots. The scroller keeps them by index, so they are
    /// sorted by that key first to give the slots in page order.
    /// </summary>
    private static SkinInit[] VisibleCells(SkinChooseDialog dialog) => dialog.SkinScroller!.VisibleCells
        .OrderBy(c => c.Key).SelectMany(c => c.Value.GetComponent<SkinBoxCell>()!.SkinInit).Select(c => c!).ToArray();

    [Fact]
    public void The_first_page_shows_worn_then_owned_then_locked_skins_with_a_dot_per_page()
    {
        _game.Skin(0).status = SkinInfo.Worn;
        _game.Skin(3).status = SkinInfo.Owned;

        var dialog = OpenSkins();

        // Sorted by state first (worn, owned, locked) and by number within a state, which puts 3
        // ahead of 1 and 2.
        Assert.Equal(new[] { 0, 3, 1, 2, 4, 5 }, dialog.data[0].Select(s => s.skinNo));
        // Six skins to a page, so 60 skins make 10 pages.
        Assert.Equal(10, dialog.data.Count);
        Assert.Equal(new[] { 0, 3, 1, 2, 4, 5 }, VisibleCells(dialog).Take(6).Select(c => c.SkinInfo!.skinNo));
        Assert.Equal(10, dialog.gunlun!.Transform.ChildCount);
        Assert.Equal(0, dialog.gunlun.cur!.SiblingIndex);
        // Worn skins count as owned here: skin 0 and skin 3 make 2.
        Assert.Equal("2/60", dialog.Skins!.Value);
        // Unlike the trial offer, the list does not pause the game.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void Cells_show_each_state_of_a_skin()
    {
        _game.Skin(0).status = SkinInfo.Worn;
        _game.Skin(1).status = SkinInfo.Owned;
        _game.Skin(14).AdCurrent = 1;
        // One cell is initialised again and again below, so each Init must also undo what the
        // state before it switched on.
        var cell = OpenSkins().SkinScroller!.VisibleCells[0].GetComponent<SkinBoxCell>()!.SkinInit[0]!;

        cell.Init(_game.Skin(14));
        Assert.Equal(LocalizedUtil.T(LString.SkinInitKey1, 1, 3), cell.ADCon!.Value);
        Assert.Contains("1", cell.ADCon.Value);
        // The counter is shown and hidden through its parent object, so the parent's active flag
        // is what gets checked.
        Assert.True(cell.ADCon.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(cell.getbtn!.ActiveSelf);
        Assert.Equal(("cell2", "lockad"), (cell.cellClose!.Sprite!.Name, cell.theLock!.Sprite!.Name));
        Assert.True(cell.cellClose.Enabled && cell.Mask!.Enabled && cell.theLock.Enabled && !cell.cellOpen!.Enabled);

        cell.Init(_game.Skin(4));
        Assert.True(cell.getbtn.ActiveSelf);
        Assert.False(cell.ADCon.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(("cell1", "locknor"), (cell.cellClose.Sprite!.Name, cell.theLock.Sprite!.Name));

        cell.Init(_game.Skin(1));
        // The red dot marks a skin that is owned but has not been worn yet; it goes out once the
        // status is Worn.
        Assert.True(cell.redPoint!.Enabled && cell.cellOpen.Enabled && cell.status!.Enabled);
        Assert.False(cell.cellClose.Enabled || cell.theLock.Enabled || cell.getbtn.ActiveSelf);
        Assert.Equal(Color.White, cell.Name!.Color);

        cell.Init(_game.Skin(0));
        Assert.False(cell.redPoint.Enabled);
        Assert.Equal(Color.Red, cell.Name.Color);
        Assert.True(cell.autoRotate!.run);

        // Null stands for an empty slot: everything is hidden, and choosing the slot must leave
        // the current skin as it was.
        cell.Init(null);
        Assert.False(cell.bottom!.ActiveSelf || cell.Name.Enabled || cell.Show!.Enabled || cell.redPoint.Enabled);
        cell.ChooseMe();
        Assert.Equal(0, _game.Data.Cur_Skin_Index);
    }

    [Fact]
    public void Wearing_from_a_cell_rebuilds_the_pages_with_the_new_skin_first()
    {
        _game.Skin(0).status = SkinInfo.Worn;
        // Owned sorts ahead of locked, so skin 9 moves up to the second slot of the first page and
        // its cell is on show.
        _game.Skin(9).status = SkinInfo.Owned;
        var dialog = OpenSkins();
        var cell = VisibleCells(dialog).Single(c => c.SkinInfo?.skinNo == 9);
        Assert.True(cell.redPoint!.Enabled);

        cell.GetComponent<Button>()!.Press();
        _game.Host.Step();

        Assert.Equal(9, _game.Data.Cur_Skin_Index);
        // Both skins are worn now, so the number decides and 0 stays ahead of 9.
        Assert.Equal(new[] { 0, 9 }, dialog.data[0].Take(2).Select(s => s.skinNo));
        // The cell is looked up again because the pages were rebuilt and the old one may show
        // another skin.
        var worn = VisibleCells(dialog).Single(c => c.SkinInfo?.skinNo == 9);
        Assert.False(worn.redPoint!.Enabled);
        Assert.Equal(Color.Red, worn.Name!.Color);
    }

    [Fact]
    public void The_arrows_page_by_whole_pages_and_the_marker_follows()
    {
        var dialog = OpenSkins();

        // Paging back from the first page has nowhere to go and must stay at 0.
        dialog.OnButtonLastClick();
        // Half a second lets the scroll settle before the page is read.
        _game.Host.StepSeconds(0.5);
        Assert.Equal(0, dialog.CurrentPage);

        dialog.OnButtonNextClick();
        _game.Host.StepSeconds(0.5);
        dialog.OnButtonNextClick();
        _game.Host.StepSeconds(0.5);
        Assert.Equal(2, dialog.CurrentPage);
        Assert.Equal(2, dialog.gunlun!.cur!.SiblingIndex);
        Assert.Contains(VisibleCells(dialog), c => c.SkinInfo == dialog.data[2][0]);

        // Seven presses lead from page 2 to the last page, 9; the other five must do nothing.
        for (var i = 0; i < 12; i++)
        {
            dialog.OnButtonNextClick();
            _game.Host.StepSeconds(0.5);
        }
        Assert.Equal(9, dialog.CurrentPage);
        // One step back gives 8 at once, so the surplus presses were not stored up.
        dialog.OnButtonLastClick();
        _game.Host.StepSeconds(0.5);
        Assert.Equal(8, dialog.CurrentPage);
    }

    [Fact]
    public void A_locked_rocket_skin_leads_to_the_supply_rocket()
    {
        var dialog = OpenSkins();
        // Level 0 marks the skins a rocket can give, and a locked one offers the get button.
        var cell = VisibleCells(dialog).First(c => c.SkinInfo is { level: 0, status: SkinInfo.Locked });

        cell.getbtn!.GetComponent<Button>()!.Press();
        _game.Host.Step();

        Assert.False(_game.IsOpen<SkinChooseDialog>());
        Assert.NotNull(_game.Top<SupplyRocketDialog>());
        // Opening the rocket from here also reports a statistics event to the host layer.
        Assert.Contains(_game.Native.Calls, c => Equals(c.Args[0], "Supply"));
    }

    [Fact]
    public void Declining_the_trial_counts_one_failure_however_often_it_is_clicked()
    {
        ModData.cur_level_index = 10; // failures count only past the first levels
        TrySkinDialog.Show(_game.Skin(12));
        _game.Host.Step();
        var dialog = _game.Top<TrySkinDialog>();
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(LocalizedUtil.T(_game.Skin(12).name), dialog.Name!.Value);
        // TimeScale is 0 here, so the back button can only grow to full size if its animation
        // ignores the time scale.
        _game.Host.StepSeconds(2.6);
        Assert.Equal(1f, dialog.backBtn!.LocalScale.X, 3);

        // Two clicks land in the same frame and a third after the dialog had time to close;
        // together they may count only once.
        dialog.Back();
        dialog.Back();
        _game.Host.StepSeconds(0.3);
        dialog.Back();

        Assert.Equal(1, _game.Logic.InterCounter);
        Assert.False(_game.Logic.isshiyong);
        Assert.False(_game.IsOpen<TrySkinDialog>());
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_trial_video_starts_the_trial_only_when_finished(bool finished)
    {
        TrySkinDialog.Show(_game.Skin(12));
        _game.Host.Step();

        _game.Top<TrySkinDialog>().OnVideoEnd(finished);
        _game.Host.Step();

        // A finished video puts skin 12 in use for the trial; an interrupted one leaves the
        // player's own skin in use.
        Assert.Equal((finished, finished ? 12 : ModData.Ins!.Cur_Skin_Index), (_game.Logic.isshiyong, _game.Logic._cur_skin_index_use));
        Assert.Equal(0, _game.Logic.InterCounter);
        Assert.False(_game.IsOpen<TrySkinDialog>());
    }

    [Theory]
    [InlineData(SkinInfo.Owned, true)]
    [InlineData(SkinInfo.Locked, false)]
    public void The_result_dialog_pays_back_a_skin_already_owned_and_gives_a_new_one(int statusBefore, bool paysBack)
    {
        _game.Data.Coins = 10;
        _game.Skin(6).status = statusBefore;
        (_game.Store.curSkinFromShop, _game.Store.curSkinMoney) = (6, 250);

        SkinArriveDialog.Show();
        // Lets the opening animation reach full scale, which is checked below.
        _game.Host.StepSeconds(0.6);
        var dialog = _game.Top<SkinArriveDialog>();

        Assert.Equal(paysBack, dialog.Again!.ActiveSelf);
        Assert.Equal(!paysBack, dialog.Arrive!.ActiveSelf);
        // An owned skin adds the pay-back, 10 + 250 = 260; a new one leaves the 10 coins alone.
        Assert.Equal(paysBack ? 260 : 10, _game.Data.Coins);
        if (paysBack) Assert.Equal(LocalizedUtil.T(LString.SKINARRIVEDIALOG_ONUISHOW, "250"), dialog.money!.Value);
        // Either way the skin is put on, yet its status is Owned and not Worn.
        Assert.Equal((SkinInfo.Owned, 6), (_game.Skin(6).status, _game.Data.Cur_Skin_Index));
        Assert.Equal(_game.Store.GetNameById(6), dialog.Name!.Value);
        Assert.Equal("body_6", dialog.skin!.Sprite!.Name);
        Assert.Equal(1f, dialog.SkinDialog!.LocalScale.X, 3);

        dialog.OnButtonOKClick();
        _game.Host.Step();
        Assert.False(_game.IsOpen<SkinArriveDialog>());
    }

    [Fact]
    public void The_dialogs_figure_wears_each_worn_skin_and_hides_parts_a_missing_skin_lacks()
    {
        _game.Skin(0).status = SkinInfo.Worn;
        _game.Skin(3).status = SkinInfo.Owned;
        var figure = OpenSkins().GetComponentInChildren<FigureDisplay>()!;
        var parts = figure.GetComponentsInChildren<Image>();
        // The figure's images are matched to body parts by object name; both sides are sorted
        // because their order carries no meaning.
        Assert.Equal(PlayerSkin.bodyPartsName.Values.Order(), parts.Select(p => p.GameObject.Name).Order());

        // Skin 999 does not exist, so the figure has to hide its parts instead of keeping those of
        // skin 0.
        foreach (var (skin, visible) in new[] { (3, true), (0, true), (999, false) })
        {
            _game.Data.Cur_Skin_Index = skin;
            EventManager.ReFlushSkin.Trigger();
            var atlas = PlayerSkin.LoadAtlas(skin);
            Assert.All(parts, part =>
            {
                // Without an atlas the expected sprite is null, so a sprite left over from the
                // skin before would fail here.
                Assert.Same(atlas?.GetSprite(part.GameObject.Name), part.Sprite);
                Assert.Equal(visible, part.Enabled);
            });
        }
        Assert.Empty(_game.Errors);
    }
}
