namespace Fling.Level;

/// <summary>A square turning on its hinge.</summary>
public sealed class SpinaxisSquare : HingedBarrier
{
    protected override bool RequiresHinge => true;
}
