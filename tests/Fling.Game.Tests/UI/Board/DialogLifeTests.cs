/*
 * Opens dialogs through their static Show methods over a freshly booted board, advances the host's
 * time and samples scales, alphas, fills and angles. Values at the start or end of a movement are
 * compared closely, while those caught midway or in a loop only have to fall in a range. Dialog
 * finds the open dialog and Part finds a child by its template path, so renaming a child in a
 * template breaks these tests. Each test gets its own scene, which Dispose tears down.
 */
using Fling.Ads;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Rendering;
using Fling.Engine.UI;
using Fling.UI.Common;
using Fling.UI.Dialogs;
using Fling.UI.Stack;

namespace Fling.Game.Tests.UI.Board;

/// <summary>The shipped dialogs, opened over the booted main board, move as their templates say.</summary>
[Collection(GameCollection.Name)]
public sealed class DialogLifeTests : IDisposable
{
    private readonly BoardScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private T Dialog<T>() where T : class => _scene.Host.FindObjectOfType<T>()!;

    /// <summary>
    /// Throws with the dialog's name and the missing path, which says more than a null reference
    /// further on.
    /// </summary>
    private static Transform Part(Component dialog, string path) =>
        dialog.Transform.Find(path) ?? throw new InvalidOperationException($"{dialog.GameObject.Name} has no {path}");

    [Fact]
    public void The_free_coin_dialog_pops_in_sparkles_and_pulses_its_video_button()
    {
        FreeCoinDialog.Show(false);
        var dialog = Dialog<FreeCoinDialog>();
        // Read before any step, so this is the starting scale of the pop; 0.4 seconds later it has
        // reached one.
        Assert.Equal(0.8f, dialog.Transform.LocalScale.X, 3);

        _scene.Host.StepSeconds(0.4);
        Assert.Equal(1f, dialog.Transform.LocalScale.X, 3);
        var sparkle = Part(dialog, "Content/BG/Box/Light").GetComponent<ParticleSystem>()!;
        Assert.True(sparkle.IsPlaying);
        Assert.True(sparkle.ParticleCount > 0);
        Assert.InRange(Part(dialog, "Content/BG/Buttons/Btn_AD/Video").LocalScale.X, 1.05f, 1.15f);
        Assert.InRange(Part(dialog, "Content/BG/Coins/Coin").LocalScale.X, 0.8f, 0.99f);
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void Dialogs_that_freeze_the_level_still_move_on_real_time()
    {
        ReviveDialog.Show(1, 5, 10);
        var revive = Dialog<ReviveDialog>();
        // With the time scale at zero, scaled time stands still. Any movement seen after
        // StepSeconds therefore has to come from unscaled time.
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(1f, Part(revive, "Content/BG/Timer/Ring").GetComponent<Image>()!.FillAmount);
        _scene.Host.StepSeconds(0.4);
        Assert.InRange(Part(revive, "Content/BG/Button/Video").LocalScale.X, 1.05f, 1.15f);
        Assert.True(ModAd.Ins!.IsVideoReady());
        revive.OnContinueBtnClick();
        // Continuing empties the timer ring at once, without a step.
        Assert.Equal(0f, Part(revive, "Content/BG/Timer/Ring").GetComponent<Image>()!.FillAmount);
        // The revive dialog is taken off the stack before the next one opens, so the second half
        // looks at the dash dialog alone.
        ModMenu.Ins!.Back(true);
        _scene.Host.Step();

        FreeDashDialog.Show();
        var dash = Dialog<FreeDashDialog>();
        var rays = Part(dash, "Content/BG/Rays");
        _scene.Host.StepSeconds(0.8);
        Assert.Equal(0f, Time.TimeScale);
        // Angles wrap at 360, so 330 to 340 is a turn of 20 to 30 degrees in the negative
        // direction from zero.
        Assert.InRange(rays.LocalEulerAngles.Z, 330f, 340f);
        Assert.InRange(rays.GetComponent<Image>()!.Alpha, 0.45f, 0.99f);
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void A_covering_dialog_fades_in_from_black_and_so_does_the_board_it_uncovers()
    {
        var store = DataStorage.Instance!;
        // Filled in before Show, so the dialog finds a skin and an amount when it opens.
        store.curSkinFromShop = _scene.Data.Cur_Skin_Index;
        store.curSkinMoney = 100;
        SkinArriveDialog.Show();
        var black = Black.Ins!;
        Assert.True(black.GameObject.ActiveSelf);
        // The cover is fully opaque straight after Show, partly transparent about 0.3 seconds
        // later and inactive after about 0.6.
        Assert.Equal(1f, black.CanvasGroup!.Alpha);

        var arrive = Dialog<SkinArriveDialog>();
        var again = Part(arrive, "Window/Again");
        _scene.Host.Step();
        // One step in, the button has only begun to grow; it reaches full scale by the time the
        // cover is gone.
        Assert.InRange(again.LocalScale.X, 0.01f, 0.5f);
        _scene.Host.StepSeconds(0.3);
        Assert.InRange(black.CanvasGroup.Alpha, 0.05f, 0.95f);
        Assert.InRange(Part(arrive, "Window/Again/CoinFill").GetComponent<Image>()!.FillAmount, 0.2f, 0.6f);
        Assert.False(Part(arrive, "Window/Rays").GameObject.ActiveSelf);
        Assert.NotEqual(0f, Part(arrive, "Rocket").LocalEulerAngles.Z);
        _scene.Host.StepSeconds(0.3);
        Assert.False(black.GameObject.ActiveSelf);
        Assert.Equal(1f, again.LocalScale.X, 3);

        // Closing brings the black cover back for the board underneath, and it must switch itself
        // off again.
        arrive.OnButtonOKClick();
        Assert.True(black.GameObject.ActiveSelf);
        _scene.Host.StepSeconds(0.6);
        Assert.False(black.GameObject.ActiveSelf);
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void The_chosen_language_shows_a_pulsing_frame()
    {
        LanChooseDialog.Show();
        var dialog = Dialog<LanChooseDialog>();
        _scene.Host.StepSeconds(0.3);
        var frames = new[] { "Zh", "Zht", "En" }.Select(lan => Part(dialog, $"Panel/Lans/{lan}/Frame")).ToArray();
        // Single also fails when two frames are active, so it proves that the other languages are
        // unmarked.
        var shown = Assert.Single(frames, frame => frame.GameObject.ActiveSelf);
        Assert.Same(frames[2], shown);
        Assert.InRange(shown.LocalScale.X, 1.01f, 1.49f);
        Assert.InRange(shown.GetComponent<Image>()!.Alpha, 0.01f, 0.99f);

        // Switching the toggle on moves the frame from En to Zh immediately, hence no step before
        // the checks.
        dialog.tZh!.IsOn = true;
        Assert.True(frames[0].GameObject.ActiveSelf);
        Assert.False(frames[2].GameObject.ActiveSelf);
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void The_volume_dialog_folds_its_panel_away_before_it_closes()
    {
        VolumeSetDialog.Show();
        var dialog = Dialog<VolumeSetDialog>();
        Part(dialog, "Panel/Back").GetComponent<Button>()!.Press();
        // At 0.07 seconds the panel is partly folded in height and the dialog must still exist; by
        // 0.22 seconds in total it is destroyed and the level no longer counts as covered.
        _scene.Host.StepSeconds(0.07);
        Assert.InRange(Part(dialog, "Panel").LocalScale.Y, 0.05f, 0.95f);
        Assert.False(dialog.IsDestroyed);

        _scene.Host.StepSeconds(0.15);
        Assert.True(dialog.IsDestroyed);
        Assert.False(_scene.Logic.is_in_other_dialog);
        Assert.Empty(_scene.Errors);
    }
}
