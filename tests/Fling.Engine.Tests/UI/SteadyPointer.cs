using System.Numerics;
using Fling.Engine.Input;

namespace Fling.Engine.Tests.UI;

/// <summary>A pointer set by plain fields, for frames whose own input must not allocate.</summary>
internal sealed class SteadyPointer : IInputSource
{
    public Vector2 Position { get; set; }

    public bool Held { get; set; }

    public void Poll(InputSample sample)
    {
        sample.PointerPosition = Position;
        sample.PrimaryButtonHeld = Held;
    }
}
