namespace Fling.Gameplay;

/// <summary>Which end of the body receives the launch impulse.</summary>
public enum ForceMode
{
    up = 0,
    down = 1,
}
