namespace Fling.Engine.UI;

/// <summary>Whether text longer than its rectangle's width wraps onto new lines or runs past the edge.</summary>
public enum HorizontalWrapMode
{
    Wrap,
    Overflow,
}
