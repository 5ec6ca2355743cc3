/*
 * Checks that the three background layers fill the camera's view at several window shapes and
 * slide by their parallax share, and that BackgroundScaler enlarges a picture only when it is too
 * small. The layer tests boot the play scene, detach the follow camera and place the camera by
 * hand, stepping once so the layers can react. Copies turns the visible sprites of a layer into
 * sorted world extents, on which the coverage and phase checks are built.
 */
using System.Numerics;
using Fling.Engine;
using Fling.Engine.Hosting;
using Fling.Engine.Rendering;
using Fling.Engine.Resources;
using Fling.Gameplay;

namespace Fling.Game.Tests.Gameplay;

/// <summary>The level background covers the world camera's view at any window shape, and repeats as the camera travels.</summary>
[Collection(GameCollection.Name)]
public sealed class BackgroundTests
{
    /// <summary>
    /// Portrait, landscape, very wide, square and very tall windows, since the width of the view
    /// depends on the window's shape.
    /// </summary>
    public static readonly TheoryData<int, int> WindowSizes = new()
    {
        { 540, 960 },
        { 1280, 720 },
        { 2560, 1080 },
        { 600, 600 },
        { 400, 1000 },
    };

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void Every_layer_covers_the_view_without_gaps_wherever_the_camera_goes(int width, int height)
    {
        using var play = new PlayScene();
        Resize(play.Host, width, height);
        var camera = play.Camera;
        // With nothing to follow, the virtual camera leaves the position set by the test alone.
        play.Logic._virtual_cam_2d!.Follow = null;

        // The jumps go far in both directions and to uneven positions, so the layers have to
        // repeat their pattern to the left as well as to the right.
        foreach (var x in new[] { 0f, 37.3f, 1234.5f, -80f })
        {
            camera.Transform.Position = new Vector3(x, 10, -10);
            play.Host.Step();
            foreach (var layer in Layers(camera)) AssertCovers(camera, layer);
        }
    }

    [Fact]
    public void A_layer_slides_by_its_parallax_share_of_the_camera_motion()
    {
        using var play = new PlayScene();
        var camera = play.Camera;
        play.Logic._virtual_cam_2d!.Follow = null;
        var near = Layers(camera).Single(l => l.Name == "Near");

        camera.Transform.Position = new Vector3(0, 10, -10);
        play.Host.Step();
        var before = PatternPhase(near, 0);
        camera.Transform.Position = new Vector3(500, 10, -10);
        play.Host.Step();

        var width = Copies(near)[0].Width;
        // A layer moves through the world by the part of the camera's motion that parallax leaves
        // over. With a parallax of 0.25, a width of 100 and a start phase of 10, 500 units of
        // travel give 10 + 375 = 385, which is phase 85.
        var expected = Modulo(before + 500 * (1 - near.parallax), width);
        var actual = PatternPhase(near, 0);
        // Phases close to 0 and close to the width mean nearly the same place, so a difference of
        // almost one width is accepted too.
        Assert.True(MathF.Abs(expected - actual) < 0.01f || MathF.Abs(MathF.Abs(expected - actual) - width) < 0.01f,
            $"pattern at {actual}, expected {expected} (width {width})");
    }

    [Theory]
    [InlineData(540, 960, 50f)]
    [InlineData(1280, 720, 50f)]
    [InlineData(400, 1000, 50f)]
    public void The_background_scaler_grows_a_picture_to_cover_both_sides_of_the_view(int width, int height, float orthographicSize)
    {
        using var host = new HeadlessHost();
        Resize(host, width, height);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = orthographicSize;
        var picture = Scaled(host);

        // The sprite's size in units times its world scale is its size on screen in world units.
        // The view is twice the half width by twice the orthographic size.
        var size = new Vector2(picture.Sprite!.UnitWidth, picture.Sprite.UnitHeight) * new Vector2(picture.Transform.LossyScale.X, picture.Transform.LossyScale.Y);
        Assert.True(size.X >= camera.HalfWidth * 2 && size.Y >= orthographicSize * 2, $"{size} does not cover {camera.HalfWidth * 2} x {orthographicSize * 2}");
    }

    [Fact]
    public void The_background_scaler_keeps_a_picture_already_larger_than_the_view()
    {
        using var host = new HeadlessHost();
        // A size of 2 makes the view only 4 units high, smaller than the picture, so the scale has
        // to stay at one.
        new GameObject("Camera").AddComponent<Camera>().OrthographicSize = 2;

        Assert.Equal(Vector3.One, Scaled(host).Transform.LocalScale);
    }

    private static SpriteRenderer Scaled(HeadlessHost host)
    {
        var picture = new GameObject("Background").AddComponent<SpriteRenderer>();
        picture.Sprite = Resources.Load<Sprite>("Background/Theme_1");
        Assert.NotNull(picture.Sprite);
        picture.GameObject.AddComponent<BackgroundScaler>();
        // The scaler is added after the sprite is set and gets one frame to do its work before the
        // picture is measured.
        host.Step();
        return picture;
    }

    private static void Resize(HeadlessHost host, int width, int height)
    {
        host.Engine.Input.ScreenWidth = width;
        host.Engine.Input.ScreenHeight = height;
    }

    private static IReadOnlyList<BackgroundLayer> Layers(Camera camera)
    {
        var layers = camera.GameObject.GetComponentsInChildren<BackgroundLayer>().ToList();
        Assert.Equal(3, layers.Count);
        return layers;
    }

    private static void AssertCovers(Camera camera, BackgroundLayer layer)
    {
        var view = camera.Transform.Position;
        float left = view.X - camera.HalfWidth, right = view.X + camera.HalfWidth;
        var copies = Copies(layer);
        // The list is sorted by left edge, so its first and last entries bound the layer.
        Assert.True(copies[0].Left <= left && copies[^1].Right >= right,
            $"{layer.Name} spans {copies[0].Left}..{copies[^1].Right}, the view {left}..{right}");
        // Each copy must begin no later than the one before it ends. Touching edges count as
        // closed.
        for (var i = 1; i < copies.Count; i++) Assert.True(copies[i].Left <= copies[i - 1].Right, $"{layer.Name} has a gap at {copies[i].Left}");
        Assert.All(copies, c => Assert.True(c.Bottom <= view.Y - camera.OrthographicSize && c.Top >= view.Y + camera.OrthographicSize,
            $"{layer.Name} spans {c.Bottom}..{c.Top} in height"));
    }

    /// <summary>
    /// Measures where the repeating pattern starts, reduced to one period. The layer may move its
    /// copies by whole periods without changing this value, which a plain position would not allow.
    /// </summary>
    private static float PatternPhase(BackgroundLayer layer, int copy)
    {
        var copies = Copies(layer);
        return Modulo(copies[copy].Left, copies[copy].Width);
    }

    /// <summary>
    /// Inactive copies are not drawn and must not count towards coverage.
    /// </summary>
    private static List<Extent> Copies(BackgroundLayer layer) =>
        layer.GetComponentsInChildren<SpriteRenderer>()
            .Where(r => r.GameObject.ActiveInHierarchy)
            .Select(Extent.Of)
            .OrderBy(e => e.Left)
            .ToList();

    /// <summary>
    /// Floor keeps the result between 0 and the divisor for negative values as well: -30 with 100
    /// gives 70, where the % operator would give -30.
    /// </summary>
    private static float Modulo(float value, float divisor) => value - divisor * MathF.Floor(value / divisor);

    private readonly record struct Extent(float Left, float Right, float Bottom, float Top)
    {
        // Copies overlap slightly, so the spacing between them (the pattern's period) is the unscaled-overlap width.
        public float Width => (Right - Left) / (1 + BackgroundLayer.Overlap);

        public static Extent Of(SpriteRenderer renderer)
        {
            var sprite = renderer.Sprite!;
            var scale = renderer.Transform.LossyScale;
            var position = renderer.Transform.Position;
            // The pivot is a fraction of the sprite's size. At x = 10 with a pivot of 0.5, a width
            // of 20 and a scale of 2, the left edge is 10 - 20 = -10 and the right edge 30.
            // Rotation is not considered.
            var left = position.X - sprite.PivotX * sprite.UnitWidth * scale.X;
            var bottom = position.Y - sprite.PivotY * sprite.UnitHeight * scale.Y;
            return new Extent(left, left + sprite.UnitWidth * scale.X, bottom, bottom + sprite.UnitHeight * scale.Y);
        }
    }
}
