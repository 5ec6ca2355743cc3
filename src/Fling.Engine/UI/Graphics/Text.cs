using System.Numerics;
using Fling.Engine.Rendering;

namespace Fling.Engine.UI;

/// <summary>
/// A block of text laid out in its rectangle with the engine's <see cref="IFontMetrics"/> and drawn by the backend
/// as text runs (one per line). Sizes are in canvas units.
/// </summary>
public sealed class Text : Graphic
{
    [SerializeField] private string text = "";
    [SerializeField] private string font = "";
    [SerializeField] private int fontSize = 14;
    [SerializeField] private float lineSpacing = 1f;
    [SerializeField] private TextAnchor alignment = TextAnchor.UpperLeft;
    [SerializeField] private HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    [SerializeField] private VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;

    private LayoutKey _laidOutFor;
    private List<TextLine> _lines = new();

    public string Value
    {
        get => text;
        set => text = value ?? "";
    }

    /// <summary>Font name the backend draws with; empty means its default font.</summary>
    public string Font
    {
        get => font;
        set => font = value ?? "";
    }

    public int FontSize
    {
        get => fontSize;
        set => fontSize = value;
    }

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => lineSpacing = value;
    }

    public TextAnchor Alignment
    {
        get => alignment;
        set => alignment = value;
    }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => horizontalOverflow;
        set => horizontalOverflow = value;
    }

    public VerticalWrapMode VerticalOverflow
    {
        get => verticalOverflow;
        set => verticalOverflow = value;
    }

    /// <summary>Width of the longest line without wrapping.</summary>
    public float PreferredWidth =>
        TextLayout.BreakLines(text, Metrics, font, fontSize, null).Max(l => l.Width);

    /// <summary>Height of the lines as wrapped in the current rectangle.</summary>
    public float PreferredHeight => Lines().Count * LineStep;

    /// <summary>The lines as laid out in the current rectangle (before vertical truncation).</summary>
    public IReadOnlyList<TextLine> Lines()
    {
        var width = RectTransform?.Rect.Width ?? 0;
        var metrics = Metrics;
        var key = new LayoutKey(text, font, fontSize, horizontalOverflow == HorizontalWrapMode.Wrap ? width : null, metrics);
        if (key != _laidOutFor)
        {
            _lines = TextLayout.BreakLines(text, metrics, font, fontSize, key.WrapWidth);
            _laidOutFor = key;
        }
        return _lines;
    }

    private IFontMetrics Metrics => GameObject.Engine is { } engine ? UIRoot.For(engine).FontMetrics : FallbackFontMetrics.Instance;

    private float LineStep => Metrics.LineHeight(font, fontSize) * lineSpacing;

    protected override void PopulateMesh(MeshBuilder mesh, Rect rect, Color drawColor)
    {
        var lines = Lines();
        var step = LineStep;
        var count = lines.Count;
        if (verticalOverflow == VerticalWrapMode.Truncate && step > 0)
            count = Math.Min(count, (int)MathF.Floor(rect.Height / step + 1e-4f));
        if (GetComponent<Outline>() is { IsActiveAndEnabled: true } outline)
        {
            var outlineColor = outline.EffectColor.WithAlpha(outline.EffectColor.A * drawColor.A);
            var reach = outline.EffectDistance;
            var directions = Outline.Directions;
            // By index: a foreach over the interface would allocate an enumerator for every text drawn.
            for (var i = 0; i < directions.Count; i++)
                AddLines(mesh, rect, lines, count, step, outlineColor, directions[i] * reach);
        }
        AddLines(mesh, rect, lines, count, step, drawColor, Vector2.Zero);
    }

    private void AddLines(MeshBuilder mesh, Rect rect, IReadOnlyList<TextLine> lines, int count, float step, Color color, Vector2 shift)
    {
        var blockHeight = count * step;
        var row = (int)alignment / 3;
        var column = (int)alignment % 3;
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + blockHeight / 2,
            _ => rect.YMin + blockHeight,
        };
        for (var i = 0; i < count; i++)
        {
            var line = lines[i];
            var left = column switch
            {
                0 => rect.XMin,
                1 => rect.Center.X - line.Width / 2,
                _ => rect.XMax - line.Width,
            };
            if (line.Text.Length > 0)
                mesh.AddTextRun(new TextRun(line.Text, new Vector2(left, top - i * step) + shift, fontSize, font, color, line.Width));
        }
    }

    private readonly record struct LayoutKey(string? Text, string? Font, int Size, float? WrapWidth, IFontMetrics? Metrics);
}
