/*
 * Checks the small UI widgets one at a time: a test builds an object, adds the component, sets its
 * fields, then advances simulated time or calls pointer handlers directly and reads the result.
 * Only the double-click test sends input through the EventSystem, and only it needs the scene's
 * menu canvas; the others use the scene for its running engine. Values caught in mid-animation are
 * compared with ranges or rounding, because they depend on where frames fall. Several tests add a
 * component under an inactive object, so that it starts only once the setup is complete.
 */
using System.Numerics;
using Fling.Engine;
using Fling.Engine.UI;
using Fling.UI.Widgets;

namespace Fling.Game.Tests.UI;

[Collection(GameCollection.Name)]
public sealed class WidgetTests : IDisposable
{
    private readonly StackScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Puts RectTransform first, so the object has its rectangle before graphics such as Image are
    /// added.
    /// </summary>
    private static GameObject Ui(string name, params Type[] components) =>
        new(name, components.Prepend(typeof(RectTransform)).ToArray());

    [Fact]
    public void The_alpha_pulse_waits_a_second_then_bounces_inside_zero_and_one()
    {
        var image = Ui("Glow", typeof(Image)).GetComponent<Image>()!;
        image.Alpha = 0.5f;
        var pulse = image.GameObject.AddComponent<AutoAlpha>();
        pulse.speed = 1f;

        // At 0.9 s the one-second wait is still running, so alpha has not moved. At 1.5 s it has
        // risen for about 0.5 s at speed 1, from 0.5 to nearly 1.
        _scene.Host.StepSeconds(0.9);
        Assert.Equal(0.5f, image.Alpha);
        _scene.Host.StepSeconds(0.6);
        Assert.InRange(image.Alpha, 0.9f, 1f);
        _scene.Host.StepSeconds(0.5);
        // The component turns round by changing the sign of its own speed field, so the value set
        // by the test does not survive a bounce. At 2.0 s alpha is on its way down.
        Assert.True(pulse.speed < 0);
        Assert.InRange(image.Alpha, 0.5f, 0.95f);
    }

    [Fact]
    public void The_blink_moves_by_its_step_each_frame_and_turns_at_the_limits()
    {
        var image = Ui("Star", typeof(Image)).GetComponent<Image>()!;
        image.Alpha = 0.5f;
        var shine = image.GameObject.AddComponent<AutoShine>();
        shine.ima = image;
        shine.speed = 0.25f;
        // X is the lower limit and Y the upper. The speed is a step per frame, not per second: 0.5
        // goes to 0.75 and 1, turns there, then falls to 0.75, 0.5 and 0.25.
        shine.limit = new Vector2(0.2f, 1f);

        var seen = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            _scene.Host.Step();
            // Rounded so that the exact comparison below is not upset by float error.
            seen.Add(MathF.Round(image.Alpha, 2));
        }
        Assert.Equal(new[] { 0.75f, 1f, 0.75f, 0.5f, 0.25f }, seen);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Rotation_follows_real_or_game_time_as_asked(bool onGameTime, bool turnsWhileFrozen)
    {
        var spinner = new GameObject("Spinner").AddComponent<Fling.UI.Widgets.Rotate>();
        spinner.eulerAngle = new Vector3(0, 0, 90);
        spinner.timeScale = onGameTime;
        // Stops game time while real time runs on. At 90 degrees a second, half a second of real
        // time gives 45 degrees, and game time gives 0.
        Time.TimeScale = 0f;
        _scene.Host.StepSeconds(0.5);
        Assert.Equal(turnsWhileFrozen ? 45f : 0f, Rotations.ToEuler(spinner.Transform.LocalRotation).Z, 0);
    }

    [Fact]
    public void Button_feedback_goes_to_hover_pressed_and_rest_and_snaps_back_when_disabled()
    {
        var button = Ui("Play").AddComponent<UIButtonScale>();
        button.hover = new Vector3(1.1f);
        var pointer = new PointerEventData();

        button.OnPointerEnter(pointer);
        // Long enough for the hover scale to be reached, so the press below starts from 1.1.
        _scene.Host.StepSeconds(0.2);
        Assert.Equal(1.1f, button.Transform.LocalScale.X, 3);
        button.OnPointerDown(pointer);
        _scene.Host.StepSeconds(0.05);
        // Caught between 1.1 and the pressed scale of 0.95, which shows that the change is gradual
        // and not a jump.
        Assert.InRange(button.Transform.LocalScale.X, 0.96f, 1.09f);
        _scene.Host.StepSeconds(0.1);
        Assert.Equal(0.95f, button.Transform.LocalScale.X, 3);
        button.OnPointerUp(pointer);
        _scene.Host.StepSeconds(0.05);
        // Disabled while the release is still animating. The scale must return to rest at once,
        // and the further 0.2 s proves that no leftover animation moves it again.
        button.Enabled = false;
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        _scene.Host.StepSeconds(0.2);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void The_press_offset_is_added_to_the_rest_place()
    {
        var holder = new GameObject("Holder");
        // The holder stays inactive until the button has its parent, its place and its component,
        // so the component starts with 10, 20 as its rest place.
        holder.SetActive(false);
        var play = new GameObject("Play");
        play.Transform.SetParent(holder.Transform);
        play.Transform.LocalPosition = new Vector3(10, 20, 0);
        var fresh = play.AddComponent<UIButtonOffset>();
        holder.SetActive(true);

        fresh.OnPointerDown(new PointerEventData());
        _scene.Host.StepSeconds(0.25);
        // The default offset is 2 right and 2 down: 10 + 2 = 12 and 20 - 2 = 18. Leaving the
        // button then brings it back to the rest place exactly.
        Assert.Equal(new Vector3(12, 18, 0), fresh.Transform.LocalPosition);
        fresh.OnPointerExit(new PointerEventData());
        _scene.Host.StepSeconds(0.25);
        Assert.Equal(new Vector3(10, 20, 0), fresh.Transform.LocalPosition);
    }

    [Fact]
    public void A_long_press_fires_once_swallows_the_click_and_reports_its_end()
    {
        var button = Ui("Hold").AddComponent<DoubleClickButton>();
        var events = new List<string>();
        button.OnClick.AddListener(() => events.Add("click"));
        button.OnLongPress.AddListener(() => events.Add("long"));
        button.OnLongPressOver.AddListener(() => events.Add("over"));
        var pointer = new PointerEventData();

        button.OnPointerDown(pointer);
        // 1.5 s counts as a long press, so the click that follows the release is swallowed. The
        // 0.2 s press further down does not, and its click goes through.
        _scene.Host.StepSeconds(1.5);
        button.OnPointerUp(pointer);
        button.OnPointerClick(pointer);
        Assert.Equal(new[] { "long", "over" }, events);

        events.Clear();
        button.OnPointerDown(pointer);
        _scene.Host.StepSeconds(0.2);
        button.OnPointerUp(pointer);
        button.OnPointerClick(pointer);
        // The end of the press is reported even when it was too short to be long, and it comes
        // before the click.
        Assert.Equal(new[] { "over", "click" }, events);
    }

    [Fact]
    public void Two_quick_clicks_through_the_event_system_are_a_double_click()
    {
        _scene.Host.Engine.AddSystem(new EventSystem());
        var button = Ui("Twice").AddComponent<DoubleClickButton>();
        // The pointer needs a graphic to hit, and the menu supplies the canvas and raycaster.
        // Without either, the clicks would not reach the button.
        button.GameObject.AddComponent<Image>();
        var rect = (RectTransform)button.Transform;
        rect.SetParent(_scene.Menu.Transform, worldPositionStays: false);
        rect.SizeDelta = new Vector2(400, 400);
        var events = new List<string>();
        button.OnClick.AddListener(() => events.Add("click"));
        button.OnDoubleClick.AddListener(() => events.Add("double"));

        _scene.Host.Step();
        for (var i = 0; i < 2; i++)
        {
            // The middle of the scene's 1080 by 1920 screen, inside the 400 by 400 button. Both
            // clicks are sent without a frame between them and are handled in the frames stepped
            // afterwards.
            _scene.Host.PointerDown(540, 960);
            _scene.Host.PointerUp();
        }
        _scene.Host.Step(6);

        // The first click is reported at once, without waiting to see whether a second follows;
        // the second gives only the double click.
        Assert.Equal(new[] { "click", "double" }, events);
    }

    [Fact]
    public void The_toggle_switches_its_on_and_off_nodes()
    {
        var toggleObject = Ui("Music", typeof(Toggle));
        var on = new GameObject("On");
        var off = new GameObject("Off");
        var set = toggleObject.AddComponent<YToggleSet>();
        set.onNode = on;
        set.offNode = off;
        var toggle = toggleObject.GetComponent<Toggle>()!;

        // Both nodes start active, so this switch proves that On gets hidden; switching back
        // proves that On returns and Off is hidden.
        toggle.IsOn = false;
        Assert.Equal((false, true), (on.ActiveSelf, off.ActiveSelf));
        toggle.IsOn = true;
        Assert.Equal((true, false), (on.ActiveSelf, off.ActiveSelf));
    }

    [Fact]
    public void A_pop_in_cut_short_by_disabling_leaves_the_full_scale_for_next_time()
    {
        var badge = new GameObject("Badge");
        // Inactive while the scale is set, so the component first wakes with 2 as the full scale.
        badge.SetActive(false);
        badge.Transform.LocalScale = new Vector3(2f);
        badge.AddComponent<EnableScale>();

        badge.SetActive(true);
        Assert.Equal(0.01f, badge.Transform.LocalScale.X, 4);
        _scene.Host.StepSeconds(0.1);
        // Cuts the growth short at 0.1 s. If the partial scale were left in place, the next
        // activation could take it for the full size and the badge would shrink each time.
        badge.SetActive(false);
        Assert.Equal(new Vector3(2f), badge.Transform.LocalScale);
        badge.SetActive(true);
        _scene.Host.StepSeconds(0.3);
        Assert.Equal(new Vector3(2f), badge.Transform.LocalScale);
    }

    [Fact]
    public void Growing_pulsing_and_filling_reach_their_ends()
    {
        var large = new GameObject("Reward").AddComponent<AutoLarge>();
        large.time = 0.5f;
        large.EnLarge();
        // Only X and Y grow from zero; Z stays at 1 throughout.
        Assert.Equal(new Vector3(0, 0, 1), large.Transform.LocalScale);

        var fill = Ui("Coins", typeof(Image)).GetComponent<Image>()!;
        var coins = fill.GameObject.AddComponent<CoinAddAction>();
        coins.image = fill;
        coins.time = 0.5f;
        coins.StartCoinAction();

        // Half of the 0.5 s that both animations take, so each should be near 0.5. The next step
        // brings the total to 0.6 s, past the end of both.
        _scene.Host.StepSeconds(0.25);
        Assert.InRange(large.Transform.LocalScale.X, 0.4f, 0.6f);
        Assert.InRange(fill.FillAmount, 0.4f, 0.6f);
        _scene.Host.StepSeconds(0.35);
        Assert.Equal(Vector3.One, large.Transform.LocalScale);
        // The fill ends empty, not full: it drops back to 0 once the run is over.
        Assert.Equal(0f, fill.FillAmount);
    }

    [Fact]
    public void Companions_follow_the_object_and_a_click_shows_its_target()
    {
        var panel = new GameObject("Panel");
        var shadow = new GameObject("Shadow");
        panel.AddComponent<ShowWithMe>().go = shadow;
        panel.SetActive(false);
        Assert.False(shadow.ActiveSelf);
        panel.SetActive(true);
        Assert.True(shadow.ActiveSelf);

        var help = new GameObject("Help");
        var activate = new GameObject("Open").AddComponent<UIButtonActivate>();
        activate.target = help;
        // With state false the click hides the target, which starts active as a new object does.
        activate.state = false;
        activate.OnPointerClick(new PointerEventData());
        Assert.False(help.ActiveSelf);
    }

    /// <summary>
    /// A scale of 1 stands for no pulse, so the badge stays at 1. With 1.2 the curve peaks at half
    /// time and the badge reaches 1.2.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1.2f, 1.2f)]
    public void The_scaler_starts_at_full_size_and_pulses_on_real_time_only_when_asked(float scale, float atHalfTime)
    {
        var holder = new GameObject("Holder");
        holder.SetActive(false);
        var badge = Ui("Badge");
        badge.Transform.SetParent(holder.Transform);
        // A scale other than 1, to show that the component sets full size itself when it starts
        // and does not keep what it finds.
        badge.Transform.LocalScale = new Vector3(3f);
        var scaler = badge.AddComponent<AutoScale>();
        scaler.scale = scale;
        scaler.time = 1f;
        scaler.Curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));

        holder.SetActive(true);
        Assert.Equal(Vector3.One, badge.Transform.LocalScale);
        // With game time stopped, any movement must come from real time. Half a second is half of
        // the one-second cycle, where the curve is at its peak of 1.
        Time.TimeScale = 0f;
        _scene.Host.StepSeconds(0.5);
        Assert.Equal(atHalfTime, badge.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void The_ring_reveal_sets_the_material_and_shows_as_the_picture_fill()
    {
        var ring = Ui("Ring", typeof(Image));
        var pic = ring.GetComponent<Image>()!;
        var reveal = ring.AddComponent<AutoRing>();
        reveal.pic = pic;
        reveal.MaxSlider = 2f;

        reveal.Open();
        // No frame is stepped, so both values must be set within the call. The slider goes to
        // MaxSlider, 2, while the picture's fill is the share of it, 2 / 2 = 1. The material must
        // exist once Open returns.
        Assert.Equal((2f, 1f), (reveal.material!.GetFloat(AutoRing.SliderProperty), pic.FillAmount));
        reveal.Close();
        Assert.Equal((0f, 0f), (reveal.material.GetFloat(AutoRing.SliderProperty), pic.FillAmount));
    }
}
