/*
 * Presses Escape in the dialogs of the Menu scene and checks that it acts like the dialog's own
 * close or back control. The cases sit in one table that pairs a way to open a dialog with a
 * check, and a single theory runs them by name. The checks differ because closing has side
 * effects: a declined revive ends the streak, a skin result restarts the level, and a rocket in
 * flight or free coins in free mode stay open. A separate test covers a video on top of the revive
 * dialog, where the key may reach only the video.
 */
using Fling.Engine;
using Fling.Engine.Input;
using Fling.Game.Tests.Ads;
using Fling.UI.Board;
using Fling.UI.Dialogs;
using Fling.UI.Stack;

namespace Fling.Game.Tests.UI;

/// <summary>The back key (Escape) in every dialog a player can open in the Menu scene: it does what the dialog's close or back control does.</summary>
[Collection(GameCollection.Name)]
public sealed class BackKeyTests : IDisposable
{
    private readonly AdvertScene _scene = new();

    /// <summary>
    /// The scene is ready once the board and the player's figure both exist; the cases need the
    /// first to open dialogs and the second to detect a restart.
    /// </summary>
    public BackKeyTests() => Assert.True(_scene.Host.RunUntil(() => Board is not null && _scene.Logic.Cur_Player_Tran is not null));

    public void Dispose() => _scene.Dispose();

    private MainBoard? Board => _scene.Host.FindObjectOfType<MainBoard>();

    /// <summary>
    /// Looked up with inactive objects included, so the buttons are found even while they are
    /// hidden.
    /// </summary>
    private OperationButtons Buttons => _scene.Host.FindObjectOfType<OperationButtons>(includeInactive: true)!;

    /// <summary>How a dialog is opened, and what must hold after one press of the back key.</summary>
    private sealed record Case(Action<BackKeyTests> Open, Action<BackKeyTests> Check);

    /// <summary>
    /// The table is static while the scene belongs to a test instance, so the lambdas take that
    /// instance as their argument.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["menu panel"] = new(t => t.Buttons.OnSwitchButtonClick(1), t => Assert.Equal(0, t.Buttons.switchValue)),
        ["achievements"] = new(t => t.FromMenu(b => b.OnAchievementButtonClick()), t => t.ClosedBackToTheMenu<AchieveMentDialog>()),
        ["control scheme"] = new(t => t.FromMenu(b => b.OnButtonConClick()), t => t.ClosedBackToTheMenu<ConChooseDialog>()),
        ["language"] = new(t => t.FromMenu(b => b.OnLanChooseClick()), t => t.ClosedBackToTheMenu<LanChooseDialog>()),
        ["volume"] = new(t => t.FromMenu(b => b.OnVolumnSetClick()), t => t.ClosedBackToTheMenu<VolumeSetDialog>()),
        ["skins"] = new(t => t.FromMenu(b => b.OnSkinsButtonClick()), t => t.ClosedBackToTheMenu<SkinChooseDialog>()),
        ["supply rocket"] = new(t => t.FromMenu(b => b.OnSupplyButtonClick()), t => t.ClosedBackToTheMenu<SupplyRocketDialog>()),
        ["supply rocket in flight"] = new(t => t.LaunchRocket(), t => Assert.True(t._scene.TopDialog<SupplyRocketDialog>()!.IsLaunching)),
        ["free coins, video mode"] = new(t => t.OpenFreeCoins(free: false), t => t.ClosedKeepingTheCoins()),
        ["free coins, free mode"] = new(t => t.OpenFreeCoins(free: true), t => Assert.NotNull(t._scene.TopDialog<FreeCoinDialog>())),
        ["no ads"] = new(_ => NoADDialog.Show(), t => t.Closed<NoADDialog>()),
        ["free dash"] = new(_ => FreeDashDialog.Show(), t => t.Closed<FreeDashDialog>()),
        ["revive"] = new(t => t.OfferRevive(), t => t.ClosedEndingTheStreak()),
        ["trial skin"] = new(_ => TrySkinDialog.Show(Fling.Data.DataStorage.Instance!.SkinInfo.First(s => s.status == 0)), t => t.Closed<TrySkinDialog>()),
        ["skin result"] = new(_ => SkinArriveDialog.Show(), t => t.ClosedRestartingTheLevel()),
        ["QR code"] = new(_ => QRCodeDialog.Show("https://example.org/"), t => t.Closed<QRCodeDialog>()),
        ["account"] = new(_ => ZunPassUI.Show("app", null, false), t => t.Closed<ZunPassUI>()),
    };

    /// <summary>
    /// Hands out the case names only; xUnit can list plain strings as separate tests, which it
    /// could not do with the delegates.
    /// </summary>
    public static TheoryData<string> Dialogs() => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void One_press_of_the_back_key_does_what_the_dialogs_close_control_does(string dialog)
    {
        var testCase = Cases[dialog];
        testCase.Open(this);
        _scene.Host.Step(2);
        // Kept from before the key press, so that a check can tell whether the level was rebuilt.
        _figure = _scene.Logic.Cur_Player_Tran!.GameObject;

        _scene.Host.PressKey(KeyCode.Escape);
        // Gives a closing dialog time to be destroyed, which Closed asks for.
        _scene.Host.StepSeconds(0.3);

        testCase.Check(this);
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void The_back_key_during_a_revive_video_only_closes_the_video_and_the_countdown_goes_on()
    {
        OfferRevive();
        var revive = _scene.TopDialog<ReviveDialog>()!;
        AdvertScene.Press(revive.GameObject, "Content/BG/Button");
        _scene.Host.Step(2);
        Assert.NotNull(_scene.Advert);

        _scene.Host.PressKey(KeyCode.Escape);
        _scene.Host.StepSeconds(0.3);

        Assert.Null(_scene.Advert);
        Assert.False(revive.IsDestroyed);
        Assert.True(revive.start);
        // A key press that also reached the revive dialog would have declined it and set the
        // streak to 0.
        Assert.Equal(12, _scene.Data.Cur_conPassLv);
    }

    private GameObject? _figure;

    /// <summary>
    /// Opens the menu panel first, as a player would, which sets switchValue to 1 for
    /// ClosedBackToTheMenu to check.
    /// </summary>
    private void FromMenu(Action<OperationButtons> open)
    {
        Buttons.OnSwitchButtonClick(1);
        open(Buttons);
    }

    /// <summary>
    /// Launches at once with enough coins for the price, so that the key is pressed during the
    /// flight.
    /// </summary>
    private void LaunchRocket()
    {
        _scene.Data.Coins = 1000;
        SupplyRocketDialog.Show();
        _scene.TopDialog<SupplyRocketDialog>()!.OnSupplyButtonClick();
    }

    private void OpenFreeCoins(bool free)
    {
        _scene.Data.Coins = 1000;
        FreeCoinDialog.Show(free);
    }

    private void OfferRevive()
    {
        // A streak other than 0, so that losing it can be seen.
        _scene.Data.Cur_conPassLv = 12;
        ReviveDialog.Show(1, 12, 20);
    }

    /// <summary>
    /// Checks the stack and the scene, since a dialog could leave the one and live on in the other.
    /// </summary>
    private void Closed<T>() where T : Component
    {
        Assert.Null(_scene.TopDialog<T>());
        Assert.Null(_scene.Host.FindObjectOfType<T>());
    }

    private void ClosedBackToTheMenu<T>() where T : Component
    {
        Closed<T>();
        Assert.Same(Board!.GameObject, ModMenu.Ins!.TopGroup!.Items[0].Instance);
        // The panel is still open: one press closes the dialog and does not carry on to the panel
        // beneath.
        Assert.Equal(1, Buttons.switchValue);
    }

    private void ClosedKeepingTheCoins()
    {
        Closed<FreeCoinDialog>();
        Assert.Equal(1000, _scene.Data.Coins);
    }

    private void ClosedEndingTheStreak()
    {
        Closed<ReviveDialog>();
        Assert.Equal(0, _scene.Data.Cur_conPassLv);
    }

    /// <summary>
    /// Restarting the level builds a new figure, so the one noted before the key press must be
    /// gone.
    /// </summary>
    private void ClosedRestartingTheLevel()
    {
        Closed<SkinArriveDialog>();
        Assert.True(_figure!.IsDestroyed);
    }
}
