namespace Fling.Level;

/// <summary>Whether the figure's distance joint may tie on to a device.</summary>
public enum BarrierMat : byte
{
    CANATTACH = 1,
    CANTATTACH = 2,
    UNKNOWN = 128,
}
