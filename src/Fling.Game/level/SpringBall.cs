namespace Fling.Level;

/// <summary>A ball on a spring; physics alone gives its bounce.</summary>
public sealed class SpringBall : SpringBarrier
{
}
