namespace Fling.Level;

/// <summary>A flower that may sway on a hinge.</summary>
public sealed class Flower : HingedBarrier
{
    protected override bool RequiresHinge => false;
}
