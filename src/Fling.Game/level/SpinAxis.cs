namespace Fling.Level;

/// <summary>A bar (two or four arms) turning on its hinge.</summary>
public sealed class SpinAxis : HingedBarrier
{
    protected override bool RequiresHinge => true;
}
