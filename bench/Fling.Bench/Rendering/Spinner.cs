using System.Numerics;
using Fling.Engine;

namespace Fling.Bench.Rendering;

/// <summary>Turns its object a little every frame, so transforms change as in a running level.</summary>
public sealed class Spinner : Behaviour
{
    protected override void Update() => Transform.Rotate(new Vector3(0f, 0f, 90f * Time.DeltaTime));
}
