namespace Fling.UI.Effects;

/// <summary>How flying coins start: straight, or scattered around their start first.</summary>
public enum JumpType
{
    None = 0,
    Around = 1,
}
