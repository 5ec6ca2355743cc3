/*
 * Checks the vertices, uvs, triangle counts and colours that Image.BuildMesh gives for filled,
 * sliced and simple images. The meshes are built directly, without drawing a frame, and expected
 * positions are in the image's own rectangle with the origin at the lower left and y running up.
 * FilledImage sets up the fill cases, while Points and Round bring expected and actual positions
 * into a form that can be compared exactly.
 */
using System.Numerics;
using Fling.Engine.Rendering;
using Fling.Engine.Resources;
using Fling.Engine.UI;

namespace Fling.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class ImageGeometryTests : IDisposable
{
    private readonly UiScene _scene = new();
    private readonly Canvas _canvas;

    public ImageGeometryTests() => _canvas = _scene.Canvas();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Radial180 turns about the middle of an edge and Radial90 about a corner, so that point comes
    /// first in their outlines. In the last row the fill starts along the top edge and turns 90 *
    /// 0.25 = 22.5 degrees down, meeting the left edge at 100 - 100 * tan(22.5) = 58.579.
    /// </summary>
    public static TheoryData<FillMethod, int, bool, float, float[]> Fills => new()
    {
        // method, origin, clockwise, amount -> outline (x, y pairs; radial fills start with the centre)
        { FillMethod.Horizontal, (int)OriginHorizontal.Left, true, 0.5f, new float[] { 0, 0, 0, 100, 50, 100, 50, 0 } },
        { FillMethod.Horizontal, (int)OriginHorizontal.Right, true, 0.5f, new float[] { 50, 0, 50, 100, 100, 100, 100, 0 } },
        { FillMethod.Vertical, (int)OriginVertical.Bottom, true, 0.25f, new float[] { 0, 0, 0, 25, 100, 25, 100, 0 } },
        { FillMethod.Vertical, (int)OriginVertical.Top, true, 0.25f, new float[] { 0, 75, 0, 100, 100, 100, 100, 75 } },
        { FillMethod.Radial360, (int)Origin360.Bottom, true, 0.25f, new float[] { 50, 50, 50, 0, 0, 0, 0, 50 } },
        { FillMethod.Radial360, (int)Origin360.Bottom, false, 0.25f, new float[] { 50, 50, 50, 0, 100, 0, 100, 50 } },
        { FillMethod.Radial360, (int)Origin360.Bottom, true, 0.5f, new float[] { 50, 50, 50, 0, 0, 0, 0, 100, 50, 100 } },
        { FillMethod.Radial360, (int)Origin360.Right, true, 0.75f, new float[] { 50, 50, 100, 50, 100, 0, 0, 0, 0, 100, 50, 100 } },
        { FillMethod.Radial360, (int)Origin360.Top, false, 0.25f, new float[] { 50, 50, 50, 100, 0, 100, 0, 50 } },
        { FillMethod.Radial360, (int)Origin360.Left, true, 0.5f, new float[] { 50, 50, 0, 50, 0, 100, 100, 100, 100, 50 } },
        { FillMethod.Radial360, (int)Origin360.Top, true, 0.375f, new float[] { 50, 50, 50, 100, 100, 100, 100, 0 } },
        { FillMethod.Radial180, (int)Origin180.Bottom, true, 0.5f, new float[] { 50, 0, 0, 0, 0, 100, 50, 100 } },
        { FillMethod.Radial90, (int)Origin90.BottomLeft, true, 0.5f, new float[] { 0, 0, 0, 100, 100, 100 } },
        { FillMethod.Radial90, (int)Origin90.TopRight, false, 0.5f, new float[] { 100, 100, 0, 100, 0, 0 } },
        { FillMethod.Radial90, (int)Origin90.TopRight, false, 0.25f, new float[] { 100, 100, 0, 100, 0, 58.579f } },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void A_filled_image_shows_exactly_the_filled_part(FillMethod method, int origin, bool clockwise, float amount, float[] outline)
    {
        var image = FilledImage(new Vector2(100, 100), method, origin, clockwise, amount);

        var mesh = image.BuildMesh();

        // The order of the vertices is compared too, so a mesh with the same shape but another
        // starting point fails.
        Assert.Equal(Points(outline), mesh.Vertices.Select(v => Round(v.Position)).ToArray());
        // A straight fill is one quad. A radial fill is a fan around its first point, so n points
        // give n - 2 triangles: the 0.75 row has 6 points and 4 triangles.
        var expectedTriangles = method is FillMethod.Horizontal or FillMethod.Vertical ? 2 : outline.Length / 2 - 2;
        Assert.Equal(expectedTriangles, mesh.TriangleCount);
        foreach (var vertex in mesh.Vertices)
        {
            // A whole-texture sprite maps position to uv linearly, v running down.
            Assert.Equal(vertex.Position.X / 100, vertex.Uv.X, 4);
            Assert.Equal(1 - vertex.Position.Y / 100, vertex.Uv.Y, 4);
        }
    }

    [Fact]
    public void Radial_angles_are_measured_in_the_normalised_rectangle_and_empty_or_full_fills_are_plain()
    {
        // An eighth of a turn reaches the corner (0, 0) because the angle is taken as if the
        // rectangle were square; 45 degrees in real units would end at (50, 0).
        var wide = FilledImage(new Vector2(200, 100), FillMethod.Radial360, (int)Origin360.Bottom, true, 0.125f);
        Assert.Equal(Points(new float[] { 100, 50, 100, 0, 0, 0 }), wide.BuildMesh().Vertices.Select(v => Round(v.Position)).ToArray());

        wide.FillAmount = 0;
        Assert.Empty(wide.BuildMesh().Vertices);
        // A full fill drops the centre point and gives the four corners of an ordinary quad.
        wide.FillAmount = 1;
        Assert.Equal(Points(new float[] { 0, 0, 0, 100, 200, 100, 200, 0 }), wide.BuildMesh().Vertices.Select(v => Round(v.Position)).ToArray());
    }

    [Fact]
    public void A_sliced_image_keeps_its_border_and_shrinks_it_when_the_rectangle_is_too_small()
    {
        // The border is given as left, bottom, right, top. On 400 by 300 the inner edges lie at x
        // 10 and 400 - 30 = 370, and at y 20 and 300 - 40 = 260.
        var sprite = new Sprite("frame", Texture(200, 100), new PixelRect(0, 0, 200, 100), border: new SpriteBorder(10, 20, 30, 40));
        var image = UiScene.At("sliced", _canvas.Transform, Vector2.Zero, new Vector2(400, 300), typeof(Image)).GetComponent<Image>()!;
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;

        var mesh = image.BuildMesh();
        Assert.Equal(9, mesh.TriangleCount / 2);
        Assert.Equal(new float[] { 0, 10, 370, 400 }, mesh.Vertices.Select(v => v.Position.X).Distinct().Order());
        Assert.Equal(new float[] { 0, 20, 260, 300 }, mesh.Vertices.Select(v => v.Position.Y).Distinct().Order());
        // The uvs come from the 200 by 100 texture: 10 / 200 = 0.05 and 170 / 200 = 0.85 across.
        // As v runs down, the top border ends at 40 / 100 = 0.4 and the bottom one starts at 0.8.
        Assert.Equal(new float[] { 0, 0.05f, 0.85f, 1 }, mesh.Vertices.Select(v => MathF.Round(v.Uv.X, 4)).Distinct().Order());
        Assert.Equal(new float[] { 0, 0.4f, 0.8f, 1 }, mesh.Vertices.Select(v => MathF.Round(v.Uv.Y, 4)).Distinct().Order());

        // Without the centre, the eight border patches are left.
        image.FillCenter = false;
        Assert.Equal(8, image.BuildMesh().TriangleCount / 2);

        // The side borders need 10 + 30 = 40 but have 20, so both are halved to 5 and 15. They
        // meet at x = 5, which leaves three distinct positions instead of four.
        image.RectTransform!.SizeDelta = new Vector2(20, 300);
        image.FillCenter = true;
        Assert.Equal(new float[] { 0, 5, 20 }, image.BuildMesh().Vertices.Select(v => v.Position.X).Distinct().Order());
    }

    [Fact]
    public void Native_size_preserved_aspect_and_colour_shape_a_simple_image()
    {
        var sprite = new Sprite("icon", Texture(64, 32), new PixelRect(0, 0, 64, 32), pixelsPerUnit: 50);
        var image = UiScene.At("icon", _canvas.Transform, Vector2.Zero, new Vector2(10, 10), typeof(Image)).GetComponent<Image>()!;
        image.Sprite = sprite;
        image.Color = new Color(1, 0, 0, 0.5f);

        // At 50 pixels per unit the 64 by 32 sprite becomes twice as large in canvas units.
        image.SetNativeSize();
        Assert.Equal(new Vector2(128, 64), image.RectTransform!.Rect.Size);

        image.RectTransform.SizeDelta = new Vector2(100, 100);
        // The sprite is twice as wide as it is high, so in a 100 by 100 rectangle it fills the
        // width and takes a height of 50, starting at the bottom edge.
        image.PreserveAspect = true;
        var mesh = image.BuildMesh(inheritedAlpha: 0.5f);
        Assert.Equal(new float[] { 0, 100 }, mesh.Vertices.Select(v => v.Position.X).Distinct().Order());
        Assert.Equal(new float[] { 0, 50 }, mesh.Vertices.Select(v => v.Position.Y).Distinct().Order());
        // The image's own alpha is multiplied by the inherited one, 0.5 * 0.5 = 0.25, and the
        // other channels stay as they are.
        Assert.All(mesh.Vertices, v => Assert.Equal(new Color(1, 0, 0, 0.25f), v.Color));
        Assert.Same(sprite.Texture, mesh.Texture);
    }

    /// <summary>
    /// The sprite covers its whole texture, which the linear uv check needs.
    /// </summary>
    private Image FilledImage(Vector2 size, FillMethod method, int origin, bool clockwise, float amount)
    {
        var image = UiScene.At("filled", _canvas.Transform, Vector2.Zero, size, typeof(Image)).GetComponent<Image>()!;
        image.Sprite = Sprite.WholeTexture(Texture(8, 8));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        return image;
    }

    /// <summary>
    /// Four bytes for each pixel; the tests look at geometry and never at the pixel content.
    /// </summary>
    private static Texture2D Texture(int width, int height) => new("t", width, height, new byte[width * height * 4]);

    private static Vector2[] Points(float[] xy) => Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1])).ToArray();

    /// <summary>
    /// Adding 0f turns a negative zero into a plain zero, so results that reach zero from below
    /// compare and print alike.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3) + 0f, MathF.Round(v.Y, 3) + 0f);
}
