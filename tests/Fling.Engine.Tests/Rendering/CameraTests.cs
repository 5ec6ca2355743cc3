/*
 * Checks how a camera converts between world, screen and viewport positions, and which camera
 * counts as the main one. MakeCamera sets the window size on the host's input and places an
 * orthographic camera; the tests then compare its conversions with values worked out by hand,
 * mostly through AssertNear, which allows for rounding. xUnit builds a new instance for each test
 * case, so each has its own host, disposed afterwards. Classes in the same collection do not run
 * in parallel, which matters because game objects are created here without being handed an engine.
 */
using System.Numerics;
using Fling.Engine.Hosting;
using Fling.Engine.Rendering;

namespace Fling.Engine.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The size is half the visible height in world units, so the default of 5 shows 10 units from
    /// bottom to top. The visible width follows from the window's proportions.
    /// </summary>
    private Camera MakeCamera(int width, int height, Vector3 position, float size = 5f)
    {
        _host.Engine.Input.ScreenWidth = width;
        _host.Engine.Input.ScreenHeight = height;
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.OrthographicSize = size;
        return camera;
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    public void World_screen_and_viewport_points_agree_at_any_window_size(int width, int height)
    {
        var camera = MakeCamera(width, height, new Vector3(2f, 1f, -10f));
        // Half the visible width: a 540 by 960 window gives 5 * 540 / 960 = 2.8125 units.
        var halfWidth = 5f * width / height;

        Assert.Equal(new Vector3(width / 2f, height / 2f, 10f), camera.WorldToScreenPoint(new Vector3(2f, 1f, 0f)));
        AssertNear(new Vector3(width, height, 10f), camera.WorldToScreenPoint(new Vector3(2f + halfWidth, 6f, 0f)));
        AssertNear(new Vector3(0f, 0f, 10f), camera.WorldToScreenPoint(new Vector3(2f - halfWidth, -4f, 0f)));
        AssertNear(new Vector3(1f, 0f, 10f), camera.WorldToViewportPoint(new Vector3(2f + halfWidth, -4f, 0f)));

        // A quarter across and three quarters up is half of halfWidth left of the view's centre
        // and 2.5 units above it.
        var screen = new Vector3(width * 0.25f, height * 0.75f, 10f);
        var world = camera.ScreenToWorldPoint(screen);
        AssertNear(new Vector3(2f - halfWidth / 2f, 1f + 2.5f, 0f), world);
        AssertNear(screen, camera.WorldToScreenPoint(world));
        AssertNear(new Vector3(0.25f, 0.75f, 10f), camera.ScreenToViewportPoint(screen));
        AssertNear(world, camera.ViewportToWorldPoint(new Vector3(0.25f, 0.75f, 10f)));
    }

    [Fact]
    public void A_lens_shift_moves_the_view_and_its_conversions_but_not_the_camera()
    {
        var camera = MakeCamera(540, 960, new Vector3(2f, 1f, -10f));
        camera.LensShift = new Vector2(3f, -1f);

        Assert.Equal(new Vector3(2f, 1f, -10f), camera.Transform.Position);
        // The centre of the view is position plus shift: (2 + 3, 1 - 1) = (5, 0).
        AssertNear(new Vector3(0.5f, 0.5f, 10f), camera.WorldToViewportPoint(new Vector3(5f, 0f, 0f)));
        AssertNear(new Vector3(5f, 0f, 0f), camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 10f)));
        var world = new Vector3(1f, 2f, 0f);
        AssertNear(world, camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world)) with { Z = 0f });
        AssertNear(Vector3.Zero, Vector3.Transform(new Vector3(5f, 0f, 0f), camera.WorldToClipMatrix)); // drawn at the centre
    }

    [Fact]
    public void Resizing_keeps_the_visible_height_and_widens_the_view()
    {
        var camera = MakeCamera(540, 960, new Vector3(0f, 0f, -10f));
        // The top left corner starts at x = -2.8125, y = 5; doubling only the window's width moves
        // it to x = -5.625.
        var top = camera.ScreenToWorldPoint(new Vector3(0f, 960f, 0f));
        _host.Engine.Input.ScreenWidth = 1080;
        _host.Engine.Input.ScreenHeight = 960;
        var afterTop = camera.ScreenToWorldPoint(new Vector3(0f, 960f, 0f));
        Assert.Equal(top.Y, afterTop.Y, 4);
        Assert.Equal(2 * top.X, afterTop.X, 4);
    }

    [Fact]
    public void A_viewport_rect_maps_onto_its_part_of_the_screen()
    {
        var camera = MakeCamera(800, 600, new Vector3(0f, 0f, -10f));
        camera.Rect = new ViewportRect(0.5f, 0f, 0.5f, 0.5f);
        // The rect covers x from 400 to 800 and y from 0 to 300, so its centre is (600, 150).
        AssertNear(new Vector3(600f, 150f, 10f), camera.WorldToScreenPoint(Vector3.Zero));
        Assert.Equal(400f / 300f, camera.Aspect, 4);
    }

    [Fact]
    public void Main_is_the_enabled_camera_tagged_MainCamera()
    {
        MakeCamera(540, 960, Vector3.Zero);
        // An untagged camera does not count, even when it is the only one.
        Assert.Null(Camera.Main);
        var main = new GameObject("Main").AddComponent<Camera>();
        main.Tag = Camera.MainCameraTag;
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        Assert.Null(Camera.Main);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
