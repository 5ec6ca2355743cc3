using Fling.Engine;
using Fling.Engine.Rendering;
using Fling.Engine.UI;

namespace Fling.Game.Tests.UI.Readability;

/// <summary>
/// Checks what one template shows on screen: every text stands out from what is drawn under it, stays on the panel it
/// stands on, fits its box, the screen and its mask, and neither touches another text or an icon nor lies under a picture.
/// </summary>
internal sealed class ReadabilityAudit
{
    /// <summary>Large text from here on: 24 pt in the default 540×960 window, where a point is two canvas units of the 1080×1920 reference.</summary>
    public const float LargeTextSize = 48f;

    public const double NormalContrast = 4.5;
    public const double LargeContrast = 3.0;

    /// <summary>Canvas units an outline must reach past the glyphs to count as their background.</summary>
    private const float MinOutlineReach = 2f;

    /// <summary>How opaque a picture must be to count as the background of a text; thinner ones above it veil it.</summary>
    private const float BackgroundOpacity = 0.5f;

    /// <summary>How opaque a picture must be to hide a text it covers.</summary>
    private const float IconOpacity = 0.3f;

    /// <summary>Below this a plain picture laid over texts is a shade they still show through.</summary>
    private const float ShadeOpacity = 0.75f;

    /// <summary>The share of a line an icon's opaque pixels may cover (its soft edge) before it overlaps.</summary>
    private const float IconShare = 0.02f;

    /// <summary>Canvas units two boxes may share (antialiasing, rounding) before they overlap.</summary>
    private const float Tolerance = 2f;

    private readonly IFontMetrics _metrics;
    private readonly Rect _screen;
    private readonly IReadOnlyList<Color> _world;

    /// <param name="world">What shows behind the interface where no picture of it lies under a text (the level backgrounds).</param>
    public ReadabilityAudit(IFontMetrics metrics, Rect screen, IReadOnlyList<Color> world)
    {
        _metrics = metrics;
        _screen = screen;
        _world = world;
    }

    public IEnumerable<ReadabilityFinding> Check(string template, GameObject root, IReadOnlyList<UIDrawCanvas> drawList)
    {
        var all = DrawnElement.Collect(drawList, _metrics).Where(Shows).ToList();
        var own = all.Where(e => IsUnder(e.Graphic.GameObject, root)).ToList();
        string PathOf(DrawnElement e) => PathFrom(root, e.Graphic.GameObject);
        foreach (var text in own.Where(e => e.IsText && !IsDimmedAway(e, own)))
        {
            var (panel, veils) = BackdropOf(text, all);
            var findings = new[] { ContrastOf(text, panel, veils), SpillOf(text, panel, panel is null ? "" : PathOf(panel)) }
                .Concat(FitOf(text))
                .Concat(own.Where(other => other != text).Select(other => OverlapOf(text, other, PathOf(other))));
            foreach (var (rule, detail) in findings.OfType<(string, string)>())
                yield return new ReadabilityFinding(template, PathOf(text), rule, detail);
        }
    }

    // Behind a shade the template lays over it (the board under its open menu): not meant to be read in this state.
    private static bool IsDimmedAway(DrawnElement text, IEnumerable<DrawnElement> own) =>
        own.Any(e => e.Order > text.Order && !e.IsText && e.Icon is null && e.Opacity is >= IconOpacity and < ShadeOpacity
            && DrawnElement.Holds(e.Bounds, text.TextBox, 0));

    // Wholly off the screen or outside its mask: a slid-away panel or a scrolled-away page, which nobody sees.
    private bool Shows(DrawnElement e) =>
        DrawnElement.Overlap(e.Bounds, _screen, 0) && (e.Clip is not { } clip || DrawnElement.Overlap(e.Bounds, clip, 0));

    private (string, string)? ContrastOf(DrawnElement text, DrawnElement? panel, IReadOnlyList<DrawnElement> veils)
    {
        var needed = text.FontSize >= LargeTextSize ? LargeContrast : NormalContrast;
        var bases = panel is null ? _world : new[] { panel.Paint };
        var what = panel is null ? "the level background" : panel.Graphic.GameObject.Name;
        foreach (var backdrop in bases)
        {
            var background = veils.Aggregate(backdrop, (below, veil) => Contrast.Over(veil.Paint with { A = veil.Opacity }, below));
            if (OutlineOf(text) is { } outline) background = Contrast.Over(outline, background);
            var shown = Contrast.Over(text.Paint with { A = text.Opacity }, background);
            var ratio = Contrast.Ratio(shown, background);
            if (ratio < needed) return ("low contrast", $"{ratio:0.0}:1 < {needed}:1, {Contrast.Hex(shown)} on {Contrast.Hex(background)} of {what}");
        }
        return null;
    }

    // The text stands on the nearest opaque enough picture under its centre (none: the level shows through), seen
    // through the thinner ones above that.
    private static (DrawnElement? Panel, List<DrawnElement> Veils) BackdropOf(DrawnElement text, IEnumerable<DrawnElement> all)
    {
        var centre = text.TextBox.Center;
        var under = all.Take(text.Order).Where(e => !e.IsText && e.Bounds.Contains(centre)).ToList();
        var panelIndex = under.FindLastIndex(e => e.Opacity >= BackgroundOpacity);
        return (panelIndex < 0 ? null : under[panelIndex], under.Skip(panelIndex + 1).ToList());
    }

    // A bar's fill or an icon under a text is no panel it must stay on.
    private static (string, string)? SpillOf(DrawnElement text, DrawnElement? panel, string panelPath) =>
        panel is null || panel.IsBar || panel.Icon is not null || DrawnElement.Holds(panel.Bounds, text.TextBox, Tolerance)
            ? null
            : ("spills out of its panel", panelPath);

    // An outline wide enough to trace every stroke is what the glyphs are read against.
    private static Color? OutlineOf(DrawnElement text) =>
        text.Outline is { } outline && MathF.Abs(outline.EffectDistance.X) >= MinOutlineReach && MathF.Abs(outline.EffectDistance.Y) >= MinOutlineReach
            ? outline.EffectColor.WithAlpha(outline.EffectColor.A * text.Opacity)
            : null;

    private IEnumerable<(string, string)?> FitOf(DrawnElement text)
    {
        if (text.Graphic is Text { RectTransform: { } rectTransform } component)
        {
            var box = rectTransform.Rect;
            var lines = component.Lines();
            var widest = lines.Count == 0 ? 0 : lines.Max(l => l.Width);
            var height = lines.Count * _metrics.LineHeight(component.Font, component.FontSize) * component.LineSpacing;
            if (widest > box.Width + Tolerance) yield return ("overflows its box", $"\"{component.Value}\": a line {widest:0} wide in a box {box.Width:0} wide");
            if (height > box.Height + Tolerance) yield return ("overflows its box", $"\"{component.Value}\": {lines.Count} lines {height:0} high in a box {box.Height:0} high");
        }
        if (!DrawnElement.Holds(_screen, text.TextBox, Tolerance)) yield return ("off the screen", Describe(text.TextBox));
        if (text.Clip is { } clip && !DrawnElement.Holds(clip, text.TextBox, Tolerance)) yield return ("cut off by a mask", Describe(text.TextBox));
    }

    private static (string, string)? OverlapOf(DrawnElement text, DrawnElement other, string otherPath)
    {
        if (other.IsText)
        {
            var touching = text.Order < other.Order && text.Lines.Any(a => other.Lines.Any(b => DrawnElement.Overlap(a, b, Tolerance)));
            return touching ? ("overlaps a text", otherPath) : null;
        }
        if (other.IsBar || other.Opacity < IconOpacity || !DrawnElement.Overlap(text.TextBox, other.Bounds, Tolerance)) return null;
        if (other.Icon is { } icon)
        {
            var share = text.Lines.Max(icon.CoveredShare);
            return share >= IconShare ? ("overlaps an icon", $"{otherPath} covers {share:P0} of a line") : null;
        }
        return other.Order > text.Order ? ("covered by a picture", otherPath) : null;
    }

    private static bool IsUnder(GameObject gameObject, GameObject root)
    {
        for (var node = gameObject.Transform; node is not null; node = node.Parent)
            if (node.GameObject == root) return true;
        return false;
    }

    private static string PathFrom(GameObject root, GameObject gameObject)
    {
        var names = new List<string>();
        for (var node = gameObject.Transform; node is not null && node.GameObject != root; node = node.Parent) names.Add(node.GameObject.Name);
        names.Reverse();
        return names.Count == 0 ? "." : string.Join("/", names);
    }

    private static string Describe(Rect r) => $"x {r.XMin:0}..{r.XMax:0}, y {r.YMin:0}..{r.YMax:0}";
}
