using System.Numerics;
using Fling.Engine;

namespace Fling.UI.Widgets;

/// <summary>Turns its object by <see cref="rSpeed"/> degrees per real second per axis while <see cref="run"/>.</summary>
public sealed class AutoRotate : Behaviour
{
    public Vector3 rSpeed;
    public bool run = true;

    protected override void Update()
    {
        if (run) Transform.Rotate(rSpeed * Time.UnscaledDeltaTime);
    }
}
