using System.Numerics;
using Fling.Engine;
using Fling.Engine.Rendering;
using Fling.Engine.UI;

namespace Fling.Game.Tests.UI.Readability;

/// <summary>
/// One graphic as the screen shows it after layout: its place in drawing order, its bounds in screen pixels, the colour
/// it paints (its tint times its picture's average), for text the box of each line's glyphs, and for a picture drawn
/// without slicing (an icon) where its pixels lie.
/// </summary>
internal sealed record DrawnElement(int Order, Graphic Graphic, Rect Bounds, Rect? Clip, Color Paint, float Opacity,
    IReadOnlyList<Rect> Lines, float FontSize, PicturePixels? Icon, Outline? Outline)
{
    /// <summary>Fainter than this nothing shows (a fade's start or end).</summary>
    private const float VisibleOpacity = 0.05f;

    /// <summary>A picture this opaque throughout is a plain rectangle, whatever its sprite.</summary>
    private const float PlainOpacity = 0.99f;

    public bool IsText => Lines.Count > 0;

    /// <summary>A bar's fill, which runs under its label by design.</summary>
    public bool IsBar => IsBarGraphic(Graphic);

    public Rect TextBox => Lines.Aggregate(Union);

    /// <summary>The elements of a drawing list, back to front, that show something.</summary>
    public static List<DrawnElement> Collect(IReadOnlyList<UIDrawCanvas> drawList, IFontMetrics metrics)
    {
        var elements = new List<DrawnElement>();
        foreach (var item in drawList.SelectMany(canvas => canvas.Items))
        {
            if (!item.Visible) continue;
            if (Of(item, elements.Count, metrics) is { Opacity: > VisibleOpacity } element) elements.Add(element);
        }
        return elements;
    }

    public static Rect Union(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    public static bool Overlap(Rect a, Rect b, float tolerance)
    {
        var meet = a.Intersect(b);
        return meet.Width > tolerance && meet.Height > tolerance;
    }

    public static bool Holds(Rect outer, Rect inner, float tolerance) =>
        inner.XMin >= outer.XMin - tolerance && inner.XMax <= outer.XMax + tolerance &&
        inner.YMin >= outer.YMin - tolerance && inner.YMax <= outer.YMax + tolerance;

    private static DrawnElement? Of(UIDrawItem item, int order, IFontMetrics metrics)
    {
        var mesh = item.BuildMesh();
        if (mesh.TextRuns.Count > 0)
        {
            // An outline's copies of the lines come first; the text's own lines are the last of them.
            var outline = item.Graphic.GetComponent<Outline>() is { IsActiveAndEnabled: true } o ? o : null;
            var copies = outline is null ? 1 : Outline.Directions.Count + 1;
            var own = mesh.TextRuns.Skip(mesh.TextRuns.Count - mesh.TextRuns.Count / copies).ToList();
            var lines = own.Select(run => GlyphBox(run, metrics)).ToList();
            var run = own[0];
            return new DrawnElement(order, item.Graphic, lines.Aggregate(Union), item.ClipRect, run.Color with { A = 1 }, run.Color.A,
                lines, run.FontSize, null, outline);
        }
        if (mesh.Vertices.Count == 0) return null;
        var positions = mesh.Vertices.Select(v => v.Position).ToArray();
        var uvs = mesh.Vertices.Select(v => v.Uv).ToArray();
        var tint = mesh.Vertices[0].Color;
        var picture = TextureAverage.Of(mesh.Texture, Rect.Bounding(uvs));
        var paint = new Color(tint.R * picture.R, tint.G * picture.G, tint.B * picture.B);
        // A mask shows only its part of a picture.
        var bounds = item.ClipRect is { } clip ? Rect.Bounding(positions).Intersect(clip) : Rect.Bounding(positions);
        // A picture with a shape, drawn whole; a plain opaque rectangle (a shade) is a panel however it is drawn.
        var isIcon = mesh.Texture is not null && picture.A < PlainOpacity && item.Graphic is not Image { Type: ImageType.Sliced }
            && !IsBarGraphic(item.Graphic);
        var icon = isIcon ? PicturePixels.Of(mesh.Texture!, mesh.Vertices, bounds) : null;
        return new DrawnElement(order, item.Graphic, bounds, item.ClipRect, paint, tint.A * picture.A, Array.Empty<Rect>(), 0, icon, null);
    }

    private static bool IsBarGraphic(Graphic graphic) =>
        graphic is Image { Type: ImageType.Filled, FillMethod: FillMethod.Horizontal or FillMethod.Vertical };

    // The em box of a line: its line box less the font's spacing above and below.
    private static Rect GlyphBox(TextRun run, IFontMetrics metrics)
    {
        var lineHeight = metrics.LineHeight(run.FontName, run.FontSize);
        var inset = Math.Max(0, lineHeight - run.FontSize) / 2;
        return new Rect(run.TopLeft.X, run.TopLeft.Y - lineHeight + inset, run.Width, run.FontSize);
    }
}
