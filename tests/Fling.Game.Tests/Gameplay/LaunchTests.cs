/*
 * Plays launches through pointer input in the real physics: pressing while stuck slows time and
 * shows the aim line, dragging sets direction and strength, and releasing either launches the
 * figure or leaves it stuck. Each test starts with the figure stuck and the camera at rest.
 * PressAndDrag and Release from PlayScene supply the input, and the results are read from the
 * Launch and Logic objects, the bodies and the screen overlay.
 */
using System.Numerics;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Physics;
using Fling.Gameplay;

namespace Fling.Game.Tests.Gameplay;

/// <summary>Launching the figure in the Menu scene, in the real physics.</summary>
[Collection(GameCollection.Name)]
public sealed class LaunchTests : IDisposable
{
    private readonly PlayScene _play = new();

    public LaunchTests()
    {
        Assert.True(_play.WaitStuck(), "the figure never stuck to the start platform");
        // Let the camera settle on the figure, so press and drag convert alike.
        _play.Host.Step(120);
    }

    public void Dispose() => _play.Dispose();

    [Theory]
    [InlineData(false, 9f, 12f, 15f)]
    [InlineData(true, 9f, 12f, 15f)]
    [InlineData(false, 2f, 2f, 10f)]
    public void A_press_while_stuck_slows_time_and_aims_along_the_clamped_drag(bool inverted, float dx, float dy, float length)
    {
        _play.Logic.is_inverse_launch_dir = inverted;

        _play.PressAndDrag(_play.Player.Transform.Position, new Vector3(dx, dy, 0));

        // The physics step shrinks by the same factor as time, from 0.02 to 0.002, so slow motion
        // gets as many physics steps per frame as normal play.
        Assert.Equal((0.1f, 0.002f), (Time.TimeScale, Time.FixedDeltaTime));
        var line = _play.Logic._lineRenderer!;
        Assert.True(line.Enabled);
        // A drag of (9, 12) is 15 long and is kept, while (2, 2) is about 2.8 long and is raised
        // to the minimum of 10. Inverting turns the direction round but not the length.
        var aim = line.GetPosition(1) - line.GetPosition(0);
        Assert.Equal(length, aim.Length(), 1);
        var expected = Vector3.Normalize(new Vector3(dx, dy, 0)) * (inverted ? -1 : 1);
        Assert.True(Vector3.Dot(Vector3.Normalize(aim), expected) > 0.99f, $"aim {aim} is not along {expected}");
    }

    /// <summary>
    /// The rows bracket the threshold: 10.45 stays stuck and 10.6 launches. A drag of 3 already
    /// reports strength 10, so the minimum strength alone does not launch.
    /// </summary>
    [Theory]
    [InlineData(3f, 10f, false)]
    [InlineData(10.45f, 10.45f, false)]
    [InlineData(10.6f, 10.6f, true)]
    public void A_release_launches_only_past_the_threshold_with_the_impulse_of_the_drag(float drag, float strength, bool launches)
    {
        _play.PressAndDrag(_play.Player.Transform.Position, new Vector3(drag, 0, 0));
        Assert.Equal(strength, _play.Launch.force_value, 2);
        _play.Release();

        Assert.Equal(!launches, _play.Launch.IsExistFixedJoint());
        Assert.Equal((1f, 0.02f), (Time.TimeScale, Time.FixedDeltaTime));
        Assert.False(_play.Logic._lineRenderer!.Enabled);
        // The drag is level, so gravity leaves the horizontal momentum to the impulse alone.
        var momentum = _play.Player.GetComponentsInChildren<Rigidbody2D>().Sum(body => body.Mass * body.Velocity.X);
        // Joints between the limbs only pass momentum around, so the sum over the bodies equals
        // strength times force_ratio, within one percent. Without a launch it must stay within 0.5
        // of zero.
        Assert.Equal(launches ? strength * _play.Launch.force_ratio : 0f, momentum, launches ? strength * _play.Launch.force_ratio * 0.01f : 0.5f);
    }

    [Fact]
    public void A_long_drag_launches_at_full_strength_from_the_far_end_of_the_body()
    {
        // This drag is about 42 long, well over the limit, so the strength has to be capped.
        _play.PressAndDrag(_play.Player.Transform.Position, new Vector3(30, 30, 0));
        Assert.Equal(LaunchRole.MaxDragLength, _play.Launch.force_value);
        Assert.Equal(ForceMode.up, _play.Launch._forceMode);
        Assert.Equal("head", _play.Launch.add_force_point!.Name);
        _play.Release();

        Assert.False(_play.Launch.IsExistFixedJoint());
        Assert.True(_play.Logic.is_pause_detection);
        var startX = _play.Player.Transform.Position.X;
        _play.Host.Step(30);
        Assert.True(_play.Player.Transform.Position.X > startX + 8, $"the figure only reached x = {_play.Player.Transform.Position.X}");
        Assert.False(_play.Launch.isfirst);
        // The camera follows the flight sideways only; its height stays at 10.
        Assert.Equal(10f, _play.Camera.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_medium_drag_lands_on_the_first_block_and_counts_one_device()
    {
        _play.PressAndDrag(_play.Player.Transform.Position, new Vector3(10, 10, 0));
        _play.Release();

        Assert.True(_play.Host.RunUntil(() => _play.Launch.IsExistFixedJoint() && _play.Logic.cur_stick_device == "block_a", 300));
        // The start platform adds nothing, so the first block makes the count 1.
        Assert.Equal((1, 1), (ModData.Ins!.Cur_conPassLv, ModData.cur_stick_times));
    }

    [Fact]
    public void A_press_in_the_air_neither_slows_time_nor_aims()
    {
        _play.PressAndDrag(_play.Player.Transform.Position, new Vector3(10, 10, 0));
        _play.Release();
        // A few frames of flight, so that the second press finds no joint.
        _play.Host.Step(5);

        _play.PressAndDrag(_play.Player.Transform.Position, new Vector3(10, 10, 0));

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(_play.Logic._lineRenderer!.Enabled);
        Assert.False(Overlay.IsVisible);
    }

    [Fact]
    public void The_aim_line_widens_and_warms_with_strength_and_the_screen_shows_slow_time_while_aiming_only()
    {
        var line = _play.Logic._lineRenderer!;
        var style = line.GetComponent<AimLineStrength>()!;
        var from = _play.Player.Transform.Position;
        Assert.False(Overlay.IsVisible);

        _play.PressAndDrag(from, new Vector3(3, 0, 0), holdFrames: 15);
        Assert.True(Overlay.Tint.A > 0 && Overlay.Vignette.A > 0, "no slow-motion cue while aiming");
        // LookAt moves the pointer and steps the game, so ToList is needed to run each drag once
        // and in order; a lazy query would replay them at every assertion.
        var looks = new[] { 3f, 10.3f, 12f, 16f, 20f, 35f }.Select(drag => LookAt(from + new Vector3(drag, 0, 0), line)).ToList();

        // 3 and 10.3 both lie below the launch threshold and share the weakest look.
        Assert.All(looks.Take(2), look => Assert.Equal((style.weakWidth, style.weakColor), look));
        Assert.True(looks[2].Width > style.weakWidth && looks[2].Width < looks[3].Width && looks[3].Width < looks[4].Width, string.Join(", ", looks));
        // 20 and 35 look alike because strength is capped.
        Assert.Equal(looks[4], looks[5]);
        Assert.Equal(style.hotWidth, looks[4].Width, 2);
        AssertNear(style.hotColor, looks[4].Colour);
        Assert.True(looks[2].Colour.B > looks[3].Colour.B && looks[3].Colour.R > looks[2].Colour.R, "the colour does not warm with strength");

        // Back to a short drag, so the release does not launch and the overlay has to clear while
        // the figure stays stuck.
        LookAt(from + new Vector3(3, 0, 0), line);
        _play.Release();
        _play.Host.Step(15);
        Assert.True(_play.Launch.IsExistFixedJoint());
        Assert.False(Overlay.IsVisible);
    }

    private Fling.Engine.Rendering.ScreenOverlay Overlay => Fling.Engine.Rendering.RenderSystem.For(_play.Host.Engine).Overlay;

    /// <summary>
    /// Needs a drag already under way. The line is restyled during the step, so width and colour
    /// are read after it.
    /// </summary>
    private (float Width, Color Colour) LookAt(Vector3 world, Fling.Engine.Rendering.LineRenderer line)
    {
        var screen = _play.Screen(world);
        _play.Host.PointerMove(screen.X, screen.Y);
        _play.Host.Step();
        return (line.StartWidth, line.ColorGradient.Evaluate(0));
    }

    /// <summary>
    /// Compares to two decimals and leaves alpha out.
    /// </summary>
    private static void AssertNear(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 2);
        Assert.Equal(expected.G, actual.G, 2);
        Assert.Equal(expected.B, actual.B, 2);
    }
}
