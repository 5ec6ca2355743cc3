using System.Numerics;
using Fling.Engine;
using Fling.Engine.UI;

namespace Fling.UI.Widgets;

/// <summary>Blinks an image: its alpha moves by <see cref="speed"/> each frame and turns back at the limits (lower, upper).</summary>
public sealed class AutoShine : Behaviour
{
    public float speed = 0.02f;
    public Image? ima;
    public Vector2 limit = new(0f, 1f);

    protected override void Update()
    {
        if (ima is null) return;
        var a = ima.Alpha + speed;
        if (a >= limit.Y || a <= limit.X) speed = -speed;
        ima.Alpha = a;
    }
}
