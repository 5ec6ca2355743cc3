/*
 * Covers the small parts that dialogs are built from: the argument hook, toasts, back controls,
 * the closing animation, the black fade, delayed actions and time formatting. Tests open templates
 * on the stacks of a StackScene, step the host and then look at pages, instances and logged
 * errors. Setting Time.TimeScale to 0 is how they tell animations on real time from waits on game
 * time.
 */
using System.Numerics;
using Fling.Engine;
using Fling.Engine.Input;
using Fling.Engine.UI;
using Fling.UI.Common;
using Fling.UI.Stack;
using Timer = Fling.UI.Common.Timer;

namespace Fling.Game.Tests.UI;

[Collection(GameCollection.Name)]
public sealed class DialogComponentTests : IDisposable
{
    private readonly StackScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void OnUIShowArgs_gets_the_arguments_spread_over_its_parameters_and_a_mismatch_is_logged()
    {
        var called = false;
        Action onLogin = () => called = true;
        var login = _scene.Menu.Overlay(new[] { _scene.Template("Login", typeof(LoginLike)) }, "app-7", onLogin, true)!;
        var hook = login.Items[0].Instance.GetComponent<LoginLike>()!;

        // Order is 2 because OnUIShow raised the counter to 1 before OnUIShowArgs raised it again.
        Assert.Equal(("app-7", true, 2), (hook.AppId, hook.ShowBinding, hook.Order));
        hook.OnLogin!();
        Assert.True(called);

        // An int cannot fill the string parameter, so the hook is skipped and one error is logged;
        // the dialog is still requested in the normal way.
        _scene.Menu.Overlay(new[] { _scene.Template("Login", typeof(LoginLike)) }, 5);
        Assert.Equal(new[] { "LoginLike.OnUIShowArgs does not take the arguments (Int32); it is not called" }, _scene.Errors);

        // The third argument is left out, so the hook runs with the parameter's declared default,
        // false.
        var shortList = _scene.Menu.Overlay(new[] { _scene.Template("Login", typeof(LoginLike)) }, "app-8", onLogin)!;
        Assert.Equal(("app-8", false), (shortList.Items[0].Instance.GetComponent<LoginLike>()!.AppId,
            shortList.Items[0].Instance.GetComponent<LoginLike>()!.ShowBinding));
    }

    [Fact]
    public void A_second_toast_restarts_the_rise_from_below_with_the_new_text_on_real_time()
    {
        // With game time stopped, any rise seen below has to come from real time.
        Time.TimeScale = 0f;
        CommonTip.Show("first");
        var tip = CommonTip.Ins!;
        // Held from the first toast, so the later check proves that the same text object was given
        // the new words.
        var text = tip.Content!;
        _scene.Host.StepSeconds(1.0);
        var risen = tip.Transform.LocalPosition.Y;
        Assert.True(risen > -1200f, $"the toast should rise on real time, it is at {risen}");
        Assert.Equal(1f, tip.CanvasGroup!.Alpha, 3);

        CommonTip.Show("second");
        Assert.Same(tip, CommonTip.Ins);
        Assert.Equal("second", text.Value);
        // No frame has been stepped since the second Show, so the position and alpha are reset
        // inside the call itself and not by the next animation update.
        Assert.Equal(new Vector3(0, -1200, 0), tip.Transform.LocalPosition);
        Assert.Equal(0f, tip.CanvasGroup.Alpha);
        Assert.Same(_scene.Tips, tip.GetComponentInParent<ModTip>());
        Assert.Empty(_scene.Menu.Pages);

        // Brackets the end of the animation: at 1.9 s the toast is still up at about 100, and by
        // 2.1 s it is back at its start and invisible.
        _scene.Host.StepSeconds(1.9);
        Assert.Equal(100f, tip.Transform.LocalPosition.Y, 0);
        _scene.Host.StepSeconds(0.2);
        Assert.Equal(new Vector3(0, -1200, 0), tip.Transform.LocalPosition);
        Assert.Equal(0f, tip.CanvasGroup.Alpha);
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void One_back_key_press_closes_every_dialog_that_carries_a_back_control_and_nothing_more()
    {
        // The board carries no back control, which is why it has to survive the key press that
        // closes both dialogs above it.
        _scene.Menu.Cover(new[] { _scene.Template("Board") }, false);
        _scene.Menu.Overlay(new[] { _scene.Template("Settings", typeof(MenuBackBtn)) });
        _scene.Menu.Overlay(new[] { _scene.Template("Volume", typeof(MenuBackBtn)) });
        _scene.Host.Step();

        _scene.Host.PressKey(KeyCode.Escape);
        // Runs further frames after the press, so that a close that came late or was repeated
        // would show in the count below.
        _scene.Host.Step(3);

        Assert.Single(_scene.Menu.TopPage!.Groups);
        Assert.Equal("Board", _scene.Menu.TopGroup!.Items[0].Template.Name);
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void A_click_on_the_back_control_closes_its_dialog_pooled_when_asked()
    {
        var template = _scene.Template("Dialog", typeof(Button), typeof(MenuBackBtn));
        // Set on the template before opening, so the instance made from it carries the setting.
        // With destroy off, closing puts the instance in the despawned list instead of destroying
        // it.
        template.GetComponent<MenuBackBtn>()!.destroy = false;
        var dialog = _scene.Menu.Overlay(new[] { template })!.Items[0].Instance;

        dialog.GetComponent<Button>()!.Press();

        Assert.Empty(_scene.Menu.Pages);
        Assert.Same(dialog, _scene.Menu.ListOf(template)!.Despawned.Single());
    }

    [Fact]
    public void The_closing_animation_shrinks_the_panel_on_game_time_then_closes_once()
    {
        var template = _scene.Template("Dialog", typeof(Back));
        var group = _scene.Menu.Overlay(new[] { template })!;
        var back = group.Items[0].Instance.GetComponent<Back>()!;
        back.tran = back.Transform;

        // The second call arrives while the first animation is running and must not start another
        // close. Halfway, at 0.1 s, the page is still there; at 0.2 s it is gone.
        back.BackAction();
        back.BackAction();
        _scene.Host.StepSeconds(0.1);
        Assert.InRange(back.Transform.LocalScale.Y, 0.01f, 0.99f);
        Assert.Single(_scene.Menu.Pages);
        _scene.Host.StepSeconds(0.1);

        Assert.Empty(_scene.Menu.Pages);
        Assert.True(group.Items[0].Instance.IsDestroyed);
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void The_fade_shows_black_and_fades_out_on_real_time_when_a_fading_dialog_opens_or_is_uncovered()
    {
        var black = EngineObject.Instantiate(Fling.Engine.Resources.Resources.Load<GameObject>("UI/Black")!).GetComponent<Black>()!;
        // Black.Ins is already set although the object is inactive, so a dialog can find the fade
        // before it has been shown.
        Assert.Same(black, Black.Ins);
        Assert.False(black.GameObject.ActiveSelf);
        Time.TimeScale = 0f;

        _scene.Menu.Overlay(new[] { _scene.Template("Dialog", typeof(UIFadeIn)) });
        Assert.True(black.GameObject.ActiveSelf);
        Assert.Equal(1f, black.CanvasGroup!.Alpha);
        // At 0.3 s the fade is partly done, and at 0.6 s it has finished and switched its object
        // off, all with game time at zero.
        _scene.Host.StepSeconds(0.3);
        Assert.InRange(black.CanvasGroup.Alpha, 0.05f, 0.95f);
        _scene.Host.StepSeconds(0.3);
        Assert.False(black.GameObject.ActiveSelf);

        // Covering the dialog and going back uncovers it, which has to start the fade again just
        // as opening did.
        _scene.Menu.Cover(new[] { _scene.Template("Level") }, false);
        _scene.Menu.Back(true);
        Assert.True(black.GameObject.ActiveSelf);
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void A_delayed_action_waits_game_time_and_dies_with_its_host()
    {
        var host = new GameObject("Data").AddComponent<StackRecorder>();
        var runs = 0;
        Timer.WaitToDo(host, 0.5f, () => runs++);
        // Without a host the action is dropped. Adding 100 rather than 1 would make a stray run
        // stand out in the counts.
        Timer.WaitToDo(null, 0f, () => runs += 100);
        Time.TimeScale = 0f;
        _scene.Host.StepSeconds(1.0);
        Assert.Equal(0, runs);
        Time.TimeScale = 1f;
        _scene.Host.StepSeconds(0.6);
        Assert.Equal(1, runs);

        Timer.WaitToDo(host, 0.2f, () => runs++);
        // The host goes before the 0.2 s are up, so the pending action must be lost and the count
        // stays at 1.
        EngineObject.Destroy(host.GameObject);
        _scene.Host.StepSeconds(0.5);
        Assert.Equal(1, runs);
    }

    /// <summary>
    /// A null format falls back to date and time down to the second. Zero is the Unix epoch, and
    /// the results are UTC whatever the machine's zone.
    /// </summary>
    [Theory]
    [InlineData(0L, null, "1970-01-01 00:00:00")]
    [InlineData(1700000000L, null, "2023-11-14 22:13:20")]
    [InlineData(1700000000L, "yyyy/MM/dd", "2023/11/14")]
    public void Timestamps_format_as_utc(long timestamp, string? format, string expected) =>
        Assert.Equal(expected, TimeUtil.FormatTime(timestamp, format));

    [Fact]
    public void A_fractional_duration_drops_the_fraction_and_the_timestamp_is_now()
    {
        // 599.9 s is 9 min 59.9 s; rounding would give 10:00, so the fraction has to be cut off.
        Assert.Equal("09:59", TimeUtil.FormatTime(599.9f, "mm:ss"));
        // This value lies far beyond the dates .NET can represent; the result is an empty text and
        // the single logged error checked next.
        Assert.Equal("", TimeUtil.FormatTime(long.MaxValue));
        Assert.Single(_scene.Errors);
        // Arguments are evaluated left to right, so the upper bound is read after the timestamp;
        // the 2 s below allow for a slow run.
        Assert.InRange(TimeUtil.Timestamp, DateTimeOffset.UtcNow.ToUnixTimeSeconds() - 2, DateTimeOffset.UtcNow.ToUnixTimeSeconds());
    }

    /// <summary>
    /// Records what the hook received. The shared counter rises in both methods, so Order tells
    /// whether OnUIShow came first.
    /// </summary>
    public sealed class LoginLike : UIBehaviour
    {
        private int _calls;

        public string? AppId { get; private set; }

        public Action? OnLogin { get; private set; }

        public bool ShowBinding { get; private set; }

        /// <summary>Which call this was: the show comes first, the hook second.</summary>
        public int Order { get; private set; }

        public override void OnUIShow(object[] args) => _calls++;

        public void OnUIShowArgs(string appId, Action onLogin, bool showBinding = false)
        {
            AppId = appId;
            OnLogin = onLogin;
            ShowBinding = showBinding;
            Order = ++_calls;
        }
    }
}
