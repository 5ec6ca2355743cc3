namespace Fling.Engine.UI;

/// <summary>The corner a 90-degree radial fill turns about.</summary>
public enum Origin90
{
    BottomLeft,
    TopLeft,
    TopRight,
    BottomRight,
}
