namespace Fling.Level;

/// <summary>Stand-in for the obstacle materials until the obstacles land. Delete this file when the real one arrives.</summary>
public enum BarrierMat
{
    CANATTACH = 1,
    CANTATTACH = 2,
    UNKNOWN = 128,
}
