using Fling.Engine;

namespace Fling.Level;

/// <summary>Stand-in for the obstacle base until the obstacles land. Delete this file when the real one arrives.</summary>
public class BarrierBase : Behaviour
{
    public BarrierMat Mat = BarrierMat.UNKNOWN;
    public float BreakForce = 500;
    public float BreakTorque = 500;
}
