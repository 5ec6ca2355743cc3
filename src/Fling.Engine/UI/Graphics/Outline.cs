using System.Numerics;

namespace Fling.Engine.UI;

/// <summary>
/// A soft outline round the <see cref="Text"/> of its object: the text is drawn first in <see cref="EffectColor"/>
/// shifted by <see cref="EffectDistance"/> in each of the <see cref="Directions"/>, then itself on top, so that it reads
/// over any background.
/// </summary>
public sealed class Outline : Behaviour
{
    /// <summary>The shifts of the outline's copies, as multiples of <see cref="EffectDistance"/>: the corners and the sides,
    /// so that the outline closes round round letters too.</summary>
    public static IReadOnlyList<Vector2> Directions { get; } = new Vector2[]
    {
        new(1, 1), new(1, -1), new(-1, 1), new(-1, -1), new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
    };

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
