/*
 * Opens the achievement, control-scheme, language and volume dialogs in a simulated game and
 * checks what they show, store and change in play. A test calls Open to get a dialog, works its
 * controls, then reads the store, the preferences or the running game. Where a starting value
 * matters, it is written to the store before Open, because the dialog takes its first state from
 * there.
 */
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Storage;
using Fling.Engine.UI;
using Fling.Gameplay;
using Fling.Localization;
using Fling.UI.Common;
using Fling.UI.Dialogs;
using Fling.Game.Tests.Data;

namespace Fling.Game.Tests.Skins;

/// <summary>
/// Sharing one collection keeps xUnit from running these tests in parallel with others in it, which
/// matters because the preferences are static.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class SettingsDialogTests : IDisposable
{
    private readonly SkinGameHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Steps one frame after showing, so the dialog is up before the component is taken from the
    /// top one.
    /// </summary>
    private T Open<T>(Action show) where T : Component
    {
        show();
        _game.Host.Step();
        return _game.Top<T>();
    }

    [Fact]
    public void Claiming_a_reached_achievement_pays_it_and_shows_the_next_one()
    {
        var store = _game.Store;
        var first = store.GetAchievementShow()[0];
        first.status = AchievementInfo.Reached;
        store.AcFinUnGetCount = 1;
        // Starting from zero coins makes the final balance equal to what was paid out.
        _game.Data.Coins = 0;
        var dialog = Open<AchieveMentDialog>(AchieveMentDialog.Show);
        // Sorted by key so that index 0 is the first row, whatever order the cells are stored in.
        var cells = dialog.list!.VisibleCells.OrderBy(c => c.Key).Select(c => c.Value.GetComponent<AchievementCell>()!).ToList();
        Assert.Equal(("heiqian", "status1"), (cells[0].Coin!.Sprite!.Name, cells[0].Icon!.Sprite!.Name));
        Assert.Equal(("baiqian", false), (cells[1].Coin!.Sprite!.Name, cells[1].yilingqu!.GameObject.ActiveSelf));
        Assert.Equal(LocalizedUtil.T("AchievementDes_" + first.type, first.value, store.GetAchievementValuebyType(first.type), first.value), cells[0].con!.Value);

        // The second achievement is not reached, so this click only brings a toast. The balance
        // checked below is exactly the first reward, which shows that nothing was paid here.
        cells[1].OnButtonClick();
        Assert.Equal(LocalizedUtil.T(LString.ACHIEVEMENTCELL_ONBUTTONCLICK), _game.Toast);
        cells[0].GetComponent<Button>()!.Press();

        Assert.Equal((first.rewardValue, 0, AchievementInfo.Collected), (_game.Data.Coins, store.AcFinUnGetCount, first.status));
        // Another achievement of the same type has taken the claimed one's place in the first row.
        Assert.NotSame(first, dialog.Items[0]);
        Assert.Equal(first.type, dialog.Items[0].type);
        // The claimed achievement no longer heads the list, so a bare cell is bound to it to try a
        // click on a collected one.
        var claimed = new GameObject("Claimed").AddComponent<AchievementCell>();
        claimed.UpdateCell(claimed.GameObject, first);
        claimed.OnButtonClick();
        Assert.Equal(LocalizedUtil.T(LString.ACHIEVEMENTCELL_ONBUTTONCLICK_1), _game.Toast);
    }

    [Fact]
    public void The_reverse_scheme_opens_on_its_picture_and_browsing_then_back_keeps_the_launch_direction()
    {
        _game.Store.ConSet = (int)ConEnum.REVERSE;
        var dialog = Open<ConChooseDialog>(ConChooseDialog.Show);
        _game.Host.StepSeconds(0.2);
        // The pictures sit on one strip that moves sideways: -600 shows the reverse scheme and 0
        // the classic one. The button that leads past the end of the strip is dimmed to half.
        Assert.Equal(-600f, dialog.cons!.LocalPosition.X);
        Assert.Equal((0.5f, 0.5f), (dialog.btnnext!.Alpha, dialog.btnnext.Transform.LocalScale.X));
        Assert.Equal(1f, dialog.btnlast!.Alpha);

        dialog.btnlast.GetComponent<Button>()!.Press();
        _game.Host.StepSeconds(0.4);
        Assert.Equal(0f, dialog.cons.LocalPosition.X, 2);
        Assert.Equal((0.5f, 1f), (dialog.btnlast.Alpha, dialog.btnnext.Alpha));
        dialog.Back();
        _game.Host.Step();

        // Browsing moves CurConInfo to the classic scheme, but Back leaves ConSet alone. The
        // launch flag is still false because ConSet was written straight to the store; only the OK
        // click below sets both.
        Assert.Equal((ConEnum.CLASSIC, (int)ConEnum.REVERSE, false), (_game.Store.CurConInfo.conEnum, _game.Store.ConSet, _game.Logic.is_inverse_launch_dir));
        dialog = Open<ConChooseDialog>(ConChooseDialog.Show);
        // The dialog reopens on the browsed scheme, CurConInfo, and not on the one in ConSet.
        Assert.Equal(0f, dialog.cons!.LocalPosition.X);
        dialog.btnnext!.GetComponent<Button>()!.Press();
        dialog.OnButtonOKClick();
        Assert.Equal(((int)ConEnum.REVERSE, true), (_game.Store.ConSet, _game.Logic.is_inverse_launch_dir));
    }

    [Fact]
    public void Choosing_the_language_in_use_just_closes()
    {
        var dialog = Open<LanChooseDialog>(LanChooseDialog.Show);
        Assert.True(dialog.tEn!.IsOn);
        Assert.Equal(LanguageEnum.en, dialog.lan);

        dialog.OnButtonOKClick();
        _game.Host.Step();

        Assert.False(_game.IsOpen<LanChooseDialog>());
        // Nothing is stored and the client lives on, so confirming the current language causes no
        // restart.
        Assert.Null(SecurePrefs.GetString(SaveKeys.lang));
        Assert.False(_game.Client.IsDestroyed);
    }

    [Fact]
    public void Another_language_is_stored_and_the_game_restarts_into_it()
    {
        var dialog = Open<LanChooseDialog>(LanChooseDialog.Show);
        dialog.tZht!.GetComponent<Toggle>()!.IsOn = true;
        Assert.Equal(LanguageEnum.zht, dialog.lan);
        // The toggle switched on last decides lan, and leaving with Back discards the choice.
        dialog.tEn!.IsOn = true;
        dialog.tZh!.IsOn = true;
        Assert.Equal(LanguageEnum.zh, dialog.lan);
        dialog.Back();
        _game.Host.Step();
        Assert.Null(SecurePrefs.GetString(SaveKeys.lang));

        dialog = Open<LanChooseDialog>(LanChooseDialog.Show);
        dialog.tZht!.IsOn = true;
        dialog.OnButtonOKClick();
        _game.Host.Step(2);

        Assert.Equal("zht", SecurePrefs.GetString(SaveKeys.lang));
        Assert.True(_game.Client.IsDestroyed);
        // The old client is gone, and finding a ModData shows that the game has come up again.
        Assert.NotNull(_game.Host.FindObjectOfType<ModData>());
        Assert.Equal(LanguageEnum.zht, Fling.Localization.Localization.StartupLanguage(SecurePrefs.GetString(SaveKeys.lang)));
    }

    [Fact]
    public void The_sliders_set_the_players_and_the_store()
    {
        var audio = new GameObject("Audio").AddComponent<AudioManager>();
        audio.MusicPlayer = new GameObject("Music").AddComponent<AudioPlayer>();
        // Only the music player gets a save key, the one under which its volume is looked up in
        // Prefs at the end.
        audio.MusicPlayer.saveKey = "MusicVol";
        audio.SfxPlayer = new GameObject("Sfx").AddComponent<AudioPlayer>();
        _game.Store.MusicVolume = 0.3f;
        var dialog = Open<VolumeSetDialog>(VolumeSetDialog.Show);
        // The effect volume was not set beforehand, so its slider starts at the full 1.
        Assert.Equal((0.3f, 1f), (dialog.music!.Value, dialog.effect!.Value));

        dialog.music.Value = 0.6f;
        dialog.effect.Value = 0.2f;

        // One slider move must reach both the live player and the store, so each value is checked
        // twice.
        Assert.Equal((0.6f, 0.6f, 0.2f, 0.2f), (audio.MusicPlayer.Vol, _game.Store.MusicVolume, audio.SfxPlayer.Vol, _game.Store.EffectVolume));
        Assert.Equal(0.6f, Prefs.GetFloat("MusicVol", 1f));
        Assert.Empty(_game.Errors);
    }
}
