namespace Fling.Data;

/// <summary>The control schemes: pull back to fling, or push.</summary>
public enum ConEnum
{
    CLASSIC = 0,
    REVERSE = 1,
}
