namespace Fling.Engine.UI;

/// <summary>The edge whose middle a 180-degree radial fill turns about.</summary>
public enum Origin180
{
    Bottom,
    Left,
    Top,
    Right,
}
