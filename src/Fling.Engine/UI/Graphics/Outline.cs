using System.Numerics;

namespace Fling.Engine.UI;

/// <summary>
/// A soft outline round the <see cref="Text"/> of its object: the text is drawn first in <see cref="EffectColor"/>
/// shifted by <see cref="EffectDistance"/> towards each corner, then itself on top, so that it reads over any background.
/// </summary>
public sealed class Outline : Behaviour
{
    [SerializeField] private Color effectColor = new(0f, 0f, 0f, 0.5f);
    [SerializeField] private Vector2 effectDistance = new(1f, -1f);

    /// <summary>Colour of the outline; its alpha is multiplied by the text's.</summary>
    public Color EffectColor
    {
        get => effectColor;
        set => effectColor = value;
    }

    /// <summary>How far (canvas units) the outline reaches beyond the glyphs on each axis.</summary>
    public Vector2 EffectDistance
    {
        get => effectDistance;
        set => effectDistance = value;
    }
}
