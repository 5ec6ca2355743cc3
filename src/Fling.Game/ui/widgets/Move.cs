using System.Numerics;
using Fling.Engine;

namespace Fling.UI.Widgets;

/// <summary>Moves its object by <see cref="speed"/> units per second of game time.</summary>
public sealed class Move : Behaviour
{
    public Vector3 speed;

    protected override void Update() => Transform.Translate(speed * Time.DeltaTime);
}
