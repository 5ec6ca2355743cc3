namespace Fling.Level;

/// <summary>A fixed pillar or surface; physics alone gives its behaviour.</summary>
public sealed class StaticPillar : BarrierBase
{
}
