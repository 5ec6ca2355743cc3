using Fling.Engine.Tweening;

namespace Fling.Engine.Rendering;

/// <summary>
/// Text placed in the world at its object's transform. Glyphs are rasterised at <see cref="FontSize"/> pixels and
/// scaled so that the font's size measures <see cref="CharacterSize"/> world units. The backend lays out the text
/// with the named font and the system's fallback fonts (Latin and CJK).
/// </summary>
public sealed class TextMesh : Renderer, IColorTarget
{
    public const int DefaultFontSize = 48;

    [SerializeField] private string text = "";
    [SerializeField] private string fontName = "";
    [SerializeField] private int fontSize = DefaultFontSize;
    [SerializeField] private float characterSize = 1f;
    [SerializeField] private float lineSpacing = 1f;
    [SerializeField] private Color color = Color.White;
    [SerializeField] private TextMeshAnchor anchor = TextMeshAnchor.MiddleCenter;
    [SerializeField] private TextMeshAlignment alignment = TextMeshAlignment.Center;

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    /// <summary>Font family name; empty uses the default font.</summary>
    public string FontName
    {
        get => fontName;
        set => fontName = value ?? "";
    }

    /// <summary>Pixel size at which glyphs are rasterised (sharpness, not world size).</summary>
    public int FontSize
    {
        get => fontSize;
        set => fontSize = Math.Clamp(value, 4, 512);
    }

    /// <summary>World units that the font's size spans.</summary>
    public float CharacterSize
    {
        get => characterSize;
        set => characterSize = value;
    }

    /// <summary>Line distance as a multiple of the font's own line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => lineSpacing = value;
    }

    public Color Color
    {
        get => color;
        set => color = value;
    }

    public TextMeshAnchor Anchor
    {
        get => anchor;
        set => anchor = value;
    }

    public TextMeshAlignment Alignment
    {
        get => alignment;
        set => alignment = value;
    }

    protected override void Render(DrawList list, in SortingKey key)
    {
        if (text.Length == 0 || color.A <= 0f) return;
        list.AddText(this, key, Transform.LocalToWorldMatrix);
    }
}
