namespace Fling.Level;

/// <summary>A chandelier hanging from its chain; physics alone gives its behaviour.</summary>
public sealed class Chandelier : BarrierBase
{
}
