namespace Fling.Engine.UI;

/// <summary>Where a full-circle radial fill starts.</summary>
public enum Origin360
{
    Bottom,
    Right,
    Top,
    Left,
}
