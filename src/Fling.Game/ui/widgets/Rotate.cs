using System.Numerics;
using Fling.Engine;

namespace Fling.UI.Widgets;

/// <summary>Turns its object by <see cref="eulerAngle"/> degrees per second: game time when <see cref="timeScale"/>, real time otherwise.</summary>
public sealed class Rotate : Behaviour
{
    public Vector3 eulerAngle;
    public bool timeScale;

    protected override void Update() => Transform.Rotate(eulerAngle * (timeScale ? Time.DeltaTime : Time.UnscaledDeltaTime));
}
