/*
 * Runs the readability audit on small screens built in code, one per named case, and compares the
 * rules it reports with those expected. The constructor sets a 1080×1920 screen and lays a cream
 * panel under a root object; Build then adds the labels, pictures or mask of the named case on
 * top. Creation order matters, because the audit judges what lies under or over a text by drawing
 * order. Sizes and colours are picked so that a case breaks no rule besides the one it is about.
 */
using System.Numerics;
using Fling.Engine;
using Fling.Engine.Hosting;
using Fling.Engine.Rendering;
using Fling.Engine.UI;
using Sprite = Fling.Engine.Resources.Sprite;
using Texture2D = Fling.Engine.Resources.Texture2D;

namespace Fling.Game.Tests.UI.Readability;

/// <summary>The audit on small hand-built screens, one fault each, measured with the engine's headless font metrics.</summary>
[Collection(GameCollection.Name)]
public sealed class ReadabilityAuditTests : IDisposable
{
    /// <summary>
    /// Ink on Cream is about 7.3:1 and passes, while white on Cream is about 1.4:1 and fails; white
    /// on Ink, about 10:1, passes again.
    /// </summary>
    private static readonly Color Cream = Color.FromHex("#F2D5A7")!.Value;
    private static readonly Color Ink = Color.FromHex("#5A3820")!.Value;

    private readonly HeadlessHost _host = new();
    private readonly Transform _root;

    public ReadabilityAuditTests()
    {
        // Must match the screen rectangle handed to the audit, or the off-screen check would
        // measure against other edges.
        _host.Engine.Input.ScreenWidth = 1080;
        _host.Engine.Input.ScreenHeight = 1920;
        _root = new GameObject("Dialog", typeof(RectTransform), typeof(Canvas)).Transform;
        // Covers 100 to 900 both ways and comes first, so whatever a case adds is drawn over it.
        Panel(new Vector2(100, 100), new Vector2(800, 800));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The names are the keys of the switch in Build; a name without a case there would leave the
    /// bare panel, which has no text to check.
    /// </summary>
    public static TheoryData<string, string[]> Screens => new()
    {
        { "dark ink on the panel", Array.Empty<string>() },
        { "white on the panel", new[] { "low contrast" } },
        { "white on the panel, outlined", Array.Empty<string>() },
        { "white on the panel under a thin dark veil", new[] { "low contrast" } },
        { "a line wider than its box", new[] { "overflows its box" } },
        { "more lines than its box holds", new[] { "overflows its box" } },
        { "running off the screen", new[] { "off the screen" } },
        { "two texts on each other", new[] { "overlaps a text" } },
        { "a text over an icon", new[] { "overlaps an icon" } },
        { "a text beside an icon", Array.Empty<string>() },
        { "a text out over the panel's edge", new[] { "spills out of its panel" } },
        { "a picture drawn over a text", new[] { "covered by a picture" } },
        { "a text behind a shade laid over the screen", Array.Empty<string>() },
        { "a text half outside its mask", new[] { "cut off by a mask" } },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_audit_finds_each_kind_of_fault_and_nothing_else(string screen, string[] rules)
    {
        Build(screen);

        // Black stands behind the interface, so ink text that misses its panel scores about 2:1
        // and shows up as an extra "low contrast".
        var audit = new ReadabilityAudit(FallbackFontMetrics.Instance, new Rect(0, 0, 1080, 1920), new[] { Color.Black });
        var found = audit.Check("Fixture", _root.GameObject, UIRoot.For(_host.Engine).BuildDrawList()).Select(f => f.Rule);
        // Distinct folds repeats of a rule into one and keeps first-seen order, so a fault
        // reported twice still matches.
        Assert.Equal(rules, found.Distinct());
    }

    private void Build(string screen)
    {
        switch (screen)
        {
            case "dark ink on the panel":
                Label("Hello", Ink, new Vector2(200, 200), new Vector2(400, 60));
                break;
            case "white on the panel":
                Label("Hello", Color.White, new Vector2(200, 200), new Vector2(400, 60));
                break;
            case "white on the panel, outlined":
                var outline = Label("Hello", Color.White, new Vector2(200, 200), new Vector2(400, 60)).GameObject.AddComponent<Outline>();
                outline.EffectColor = Ink;
                // 3 units each way exceeds the audit's minimum reach of 2, so the white glyphs are
                // measured against the ink outline instead of the cream.
                outline.EffectDistance = new Vector2(3, -3);
                break;
            case "white on the panel under a thin dark veil":
                // At 0.2 opacity this is too thin to be the text's panel (0.5), so it is blended
                // over the cream; white then reaches about 2.2:1, still under 4.5:1.
                Image(new Vector2(200, 200), new Vector2(400, 60), Color.Black.WithAlpha(0.2f));
                Label("Hello", Color.White, new Vector2(200, 200), new Vector2(400, 60));
                break;
            case "a line wider than its box":
                // Overflow keeps the text on one line; wrapping would turn the fault into one of
                // height.
                Label("Hello there", Ink, new Vector2(200, 200), new Vector2(100, 60)).HorizontalOverflow = HorizontalWrapMode.Overflow;
                break;
            case "more lines than its box holds":
                Label("Hello there you", Ink, new Vector2(200, 200), new Vector2(150, 60)).VerticalOverflow = VerticalWrapMode.Overflow;
                break;
            case "running off the screen":
                // A wide cream sheet from x -500 to 1500 keeps the text on a panel to the left of
                // the screen edge, leaving the edge itself as the one fault.
                Image(new Vector2(-500, 0), new Vector2(2000, 1920), Cream);
                Label("Hello there", Ink, new Vector2(-100, 200), new Vector2(400, 60));
                break;
            case "two texts on each other":
                Label("Hello", Ink, new Vector2(200, 200), new Vector2(400, 60));
                Label("World", Ink, new Vector2(220, 220), new Vector2(400, 60));
                break;
            case "a text over an icon":
                Icon(new Vector2(220, 200), new Vector2(60, 60));
                Label("Hello", Ink, new Vector2(200, 200), new Vector2(400, 60));
                break;
            case "a text beside an icon":
                // Ends at x 190, ten units short of the label's left edge at 200, well past the
                // tolerance of 2.
                Icon(new Vector2(130, 200), new Vector2(60, 60));
                Label("Hello", Ink, new Vector2(200, 200), new Vector2(400, 60));
                break;
            case "a text out over the panel's edge":
                // Spans x 150 to 250. The text starts at 200, and its centre must still fall
                // inside for this to count as its panel while its end passes 250.
                Image(new Vector2(150, 150), new Vector2(100, 200), Ink);
                Label("Hello", Color.White, new Vector2(200, 200), new Vector2(400, 60));
                break;
            case "a picture drawn over a text":
                Label("Hello", Ink, new Vector2(200, 200), new Vector2(400, 60));
                // Added after the label, so it is drawn over it; being fully opaque, it hides the
                // text and does not count as a shade.
                Image(new Vector2(150, 150), new Vector2(100, 200), Ink);
                break;
            case "a text behind a shade laid over the screen":
                // White on cream would fail on contrast, so an empty result proves that the shade
                // took the text out of the check.
                Label("Hello", Color.White, new Vector2(200, 200), new Vector2(400, 60));
                // Opacity 0.5 lies in the shade range, from 0.3 up to but not including 0.75.
                Image(Vector2.Zero, new Vector2(1080, 1920), Color.Black.WithAlpha(0.5f));
                break;
            case "a text half outside its mask":
                var mask = Place("Mask", new Vector2(200, 200), new Vector2(60, 60), typeof(RectMask2D));
                // Placed at the mask's own corner, so the text begins inside its 60 units and runs
                // out to the right; wholly outside, it would be skipped as unseen.
                Label("Hello", Ink, Vector2.Zero, new Vector2(400, 60), mask.Transform);
                break;
        }
    }

    private Text Label(string value, Color color, Vector2 min, Vector2 size, Transform? parent = null)
    {
        var text = Place("Label", min, size, typeof(Text), parent).GetComponent<Text>()!;
        text.Value = value;
        // Below the large-text size of 48, so the stricter 4.5:1 applies.
        text.FontSize = 40;
        text.Color = color;
        return text;
    }

    private void Panel(Vector2 min, Vector2 size) => Image(min, size, Cream);

    private void Image(Vector2 min, Vector2 size, Color color) =>
        Place("Panel", min, size, typeof(Image)).GetComponent<Image>()!.Color = color;

    // A round dot: opaque inside its circle, clear in the corners.
    private void Icon(Vector2 min, Vector2 size)
    {
        const int side = 16;
        var pixels = new byte[side * side * 4];
        for (var i = 0; i < side * side; i++)
        {
            // Offsets from the centre to the middle of each pixel: i = 0 gives (-7.5, -7.5), whose
            // squared length 112.5 exceeds 64, so that corner is clear.
            var (x, y) = (i % side - side / 2 + 0.5f, i / side - side / 2 + 0.5f);
            var alpha = x * x + y * y <= side * side / 4f ? (byte)255 : (byte)0;
            pixels[i * 4] = pixels[i * 4 + 1] = pixels[i * 4 + 2] = 255;
            // The clear corners pull the average alpha under 0.99, which is what makes the audit
            // treat the picture as an icon and not as a plain panel.
            pixels[i * 4 + 3] = alpha;
        }
        var sprite = Sprite.WholeTexture(new Texture2D("dot", side, side, pixels));
        Place("Icon", min, size, typeof(Image)).GetComponent<Image>()!.Sprite = sprite;
    }

    private GameObject Place(string name, Vector2 min, Vector2 size, Type component, Transform? parent = null)
    {
        var gameObject = new GameObject(name, typeof(RectTransform), component);
        var rect = (RectTransform)gameObject.Transform;
        rect.SetParent(parent ?? _root, worldPositionStays: false);
        // With anchors and pivot at the lower left, min is the offset of the object's lower-left
        // corner from its parent's, so a case can state positions as plain coordinates.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = min;
        rect.SizeDelta = size;
        return gameObject;
    }
}
