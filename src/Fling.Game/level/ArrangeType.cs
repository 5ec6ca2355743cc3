namespace Fling.Level;

/// <summary>The shape of the row of extra coins a placed coin adds.</summary>
public enum ArrangeType
{
    Horizontal = 1,
    SlantUp = 2,
    SlantDown = 3,
}
