namespace Fling.Level;

/// <summary>A hanging vine that may swing on a hinge.</summary>
public sealed class Cirrus : HingedBarrier
{
    protected override bool RequiresHinge => false;
}
