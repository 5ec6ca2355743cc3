namespace Fling.Level;

/// <summary>A pillar that moves under physics, as its joints in the template allow.</summary>
public sealed class DynamicPillar : BarrierBase
{
}
