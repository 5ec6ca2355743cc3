namespace Fling.Level;

/// <summary>The car body; its driving is started by CarCtrl.</summary>
public sealed class Car : BarrierBase
{
}
