using System.Numerics;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Rendering;
using Fling.Engine.UI;

namespace Fling.Localization;

/// <summary>
/// Lays its object's <see cref="Text"/> out vertically while <see cref="m_Virtical"/> is set and this is active: the text's
/// lines become columns from right to left, their characters run from top to bottom, each centred in a square cell of
/// line spacing × font size. The text keeps its content, font, size and colour (so localization and tweens still reach
/// it) but is switched off while this draws it.
/// </summary>
public sealed class TextPro : Graphic
{
    public bool m_Virtical;
    public float lineSpace;
    public float textSpace;
    public float xOffset;
    public float yOffset;

    private Text? _text;
    private bool _reportedMissingText;

    /// <summary>Whether the text is laid out vertically; switching it switches the text's own drawing the other way.</summary>
    public bool Virtical
    {
        get => m_Virtical;
        set
        {
            m_Virtical = value;
            if (IsActiveAndEnabled) ShowOwnText(!value);
        }
    }

    protected override void OnEnable() => ShowOwnText(!m_Virtical);

    protected override void OnDisable() => ShowOwnText(true);

    protected override void PopulateMesh(MeshBuilder mesh, Rect rect, Color drawColor)
    {
        if (!m_Virtical || RequireText() is not { } text) return;
        var halfFont = text.FontSize / 2;
        lineSpace = textSpace = text.LineSpacing * text.FontSize;
        xOffset = rect.Width / 2 - halfFont;
        yOffset = rect.Height / 2 - halfFont;
        var color = Multiply(text.Color, drawColor);
        var metrics = Metrics;
        var lineHeight = metrics.LineHeight(text.Font, text.FontSize);
        var lines = text.Lines();
        for (var line = 0; line < lines.Count; line++)
        {
            var characters = lines[line].Text;
            for (var position = 0; position < characters.Length; position++)
            {
                var character = characters[position];
                if (char.IsWhiteSpace(character)) continue;
                var centre = rect.Center + new Vector2(xOffset - lineSpace * line, yOffset - textSpace * position);
                var width = metrics.CharAdvance(text.Font, text.FontSize, character);
                var topLeft = centre + new Vector2(-width / 2, lineHeight / 2);
                mesh.AddTextRun(new TextRun(character.ToString(), topLeft, text.FontSize, text.Font, color, width));
            }
        }
    }

    private IFontMetrics Metrics => GameObject.Engine is { } engine ? UIRoot.For(engine).FontMetrics : FallbackFontMetrics.Instance;

    private void ShowOwnText(bool show)
    {
        if (RequireText() is { } text) text.Enabled = show;
    }

    private Text? RequireText()
    {
        _text ??= GetComponent<Text>();
        if (_text == null && !_reportedMissingText)
        {
            _reportedMissingText = true;
            Log.Error($"TextPro on \"{GameObject.Name}\" has no Text to lay out");
        }
        return _text;
    }
}
