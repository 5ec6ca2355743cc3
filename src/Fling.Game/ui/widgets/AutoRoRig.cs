using Fling.Engine;
using Fling.Engine.Physics;

namespace Fling.UI.Widgets;

/// <summary>Turns its rigid body by <see cref="angle"/> degrees per second, each physics step, while <see cref="run"/>.</summary>
public sealed class AutoRoRig : Behaviour
{
    public float angle;
    public bool run = true;

    private Rigidbody2D? _body;

    protected override void Awake() => _body = GetComponent<Rigidbody2D>();

    protected override void FixedUpdate()
    {
        if (run && _body is not null) _body.Rotation += angle * Time.FixedDeltaTime;
    }
}
