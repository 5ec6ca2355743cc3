using System.Numerics;
using Fling.Engine;
using Fling.Engine.Physics;

namespace Fling.Level;

/// <summary>Presses its first child's hinged body down along the child's own axis each frame while the body is awake.</summary>
public sealed class AddForcetoStand : Behaviour
{
    // Added to the template's force at start, so a template force of 0 still presses.
    private const float BaseForce = 10f;

    /// <summary>Strength of the press.</summary>
    public float standForce;

    private Rigidbody2D? _body;
    private HingeJoint2D? _hinge;

    protected override void Start()
    {
        standForce += BaseForce;
        if (Transform.ChildCount == 0) return;
        var child = Transform.GetChild(0);
        _body = child.GetComponent<Rigidbody2D>();
        _hinge = child.GetComponent<HingeJoint2D>();
    }

    protected override void Update()
    {
        if (!IsAlive(_body) || !IsAlive(_hinge) || !_body!.IsAwake()) return;
        var up = _body.Transform.Up;
        _body.AddForce(-new Vector2(up.X, up.Y) * standForce);
    }
}
