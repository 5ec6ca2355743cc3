using Fling.Engine;

namespace Fling.UI.Widgets;

/// <summary>Puts its object at full size when created.</summary>
public sealed class AutoScale : Behaviour
{
    protected override void Awake() => Transform.LocalScale = System.Numerics.Vector3.One;
}
