namespace Fling.Level;

/// <summary>A wheel turning on its hinge.</summary>
public sealed class SpinAxisCircle : HingedBarrier
{
    protected override bool RequiresHinge => true;
}
