using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using NVector2 = System.Numerics.Vector2;
using NVector3 = System.Numerics.Vector3;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Fling.Engine.Physics;

/// <summary>
/// Joins the rigid body on its object to <see cref="ConnectedBody"/> (or, without one, to a fixed world point).
/// Built before the next physics step after it is enabled (so adding one inside a contact callback is safe);
/// disabling or destroying it frees the bodies at once. When the reaction exceeds <see cref="BreakForce"/> or
/// <see cref="BreakTorque"/> after a step (averaged as <see cref="JointBreakMeter"/> explains), the joint is removed,
/// OnJointBreak2D goes to the object's behaviours and the component is destroyed.
/// </summary>
public abstract class Joint2D : Behaviour
{
    [SerializeField] private Rigidbody2D? connectedBody;
    [SerializeField] private bool enableCollision;
    [SerializeField] private float breakForce = float.PositiveInfinity;
    [SerializeField] private float breakTorque = float.PositiveInfinity;
    [SerializeField] private NVector2 anchor;
    [SerializeField] private NVector2 connectedAnchor;
    [SerializeField] private bool autoConfigureConnectedAnchor;

    private JointBreakMeter _meter;
    private bool _broken;

    protected Joint2D(bool autoConfigureConnectedAnchorByDefault) =>
        autoConfigureConnectedAnchor = autoConfigureConnectedAnchorByDefault;

    /// <summary>The other body; null joins to a world point at <see cref="ConnectedAnchor"/>.</summary>
    public Rigidbody2D? ConnectedBody
    {
        get => connectedBody;
        set
        {
            connectedBody = value;
            Rebuild();
        }
    }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set
        {
            enableCollision = value;
            if (Live is not null) Live.CollideConnected = value;
        }
    }

    /// <summary>Reaction force (world units) above which the joint breaks; infinite by default.</summary>
    public float BreakForce
    {
        get => breakForce;
        set => breakForce = value;
    }

    /// <summary>Reaction torque (world units) above which the joint breaks; infinite by default.</summary>
    public float BreakTorque
    {
        get => breakTorque;
        set => breakTorque = value;
    }

    /// <summary>The joint point in this object's local space.</summary>
    public NVector2 Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            Rebuild();
        }
    }

    /// <summary>The joint point in the connected body's local space (world space without a connected body).</summary>
    public NVector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            connectedAnchor = value;
            Rebuild();
        }
    }

    /// <summary>When true the connected anchor is set, as the joint is built, to the point under <see cref="Anchor"/>.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set
        {
            autoConfigureConnectedAnchor = value;
            Rebuild();
        }
    }

    /// <summary>The rigid body on this object that the joint moves.</summary>
    public Rigidbody2D? AttachedRigidbody => GetComponent<Rigidbody2D>();

    /// <summary>The reaction force of the last step, in world units, as break limits judge it.</summary>
    public NVector2 ReactionForce => _meter.Force;

    /// <summary>The reaction torque of the last step, in world units, as break limits judge it.</summary>
    public float ReactionTorque => _meter.Torque;

    internal Joint? Live { get; set; }

    internal bool Holds(Body body) => Live is { } live && (live.BodyA == body || live.BodyB == body);

    /// <summary>Creates the solver joint from this body to the other; anchors are world points in solver units.</summary>
    private protected abstract Joint Create(Body self, Body other, XnaVector2 selfAnchor, XnaVector2 otherAnchor);

    /// <summary>Applies the settings that can change on a live joint.</summary>
    private protected abstract void Configure(Joint joint);

    private protected void Reconfigure()
    {
        if (Live is not null) Configure(Live);
    }

    /// <summary>Takes the joint down and builds it again before the next step, after a change of bodies or anchors.</summary>
    private protected void Rebuild()
    {
        if (!IsEnabledInScene || _broken) return;
        var world = PhysicsWorld.Of(this);
        world.RemoveJoint(this);
        world.QueueJoint(this);
    }

    internal JointBuild TryBuild(PhysicsWorld world)
    {
        if (_broken) return JointBuild.Dropped;
        if (AttachedRigidbody is not { Body: { } own })
        {
            Diagnostics.Log.Error($"{GetType().Name} on \"{Name}\" needs an enabled Rigidbody2D on its object; it holds nothing.");
            return JointBuild.Dropped;
        }
        Body other;
        if (EngineObject.IsAlive(connectedBody))
        {
            if (connectedBody!.Body is not { } connected || !connectedBody.IsEnabledInScene) return JointBuild.Waiting;
            other = connected.Body;
        }
        else
        {
            other = world.Ground;
        }
        var selfPoint = Transform.TransformPoint(new NVector3(anchor, 0f));
        var otherPoint = ConnectedAnchorInWorld(selfPoint);
        var joint = Create(own.Body, other, PhysicsUnits.ToPhysics(selfPoint), PhysicsUnits.ToPhysics(otherPoint));
        joint.CollideConnected = enableCollision;
        Configure(joint);
        world.World.Add(joint);
        Live = joint;
        _meter.Reset();
        return JointBuild.Built;
    }

    /// <summary>Feeds the last step's reaction to the meter; true when a break limit is exceeded.</summary>
    internal bool MeasureAndCheckBreak(float deltaTime)
    {
        if (Live is not { } joint) return false;
        var invDt = 1f / deltaTime;
        var force = PhysicsUnits.ToWorld(joint.GetReactionForce(invDt));
        var torque = PhysicsUnits.TorqueToWorld(joint.GetReactionTorque(invDt));
        _meter.Add(force, torque, deltaTime);
        return _meter.Force.Length() > breakForce || Math.Abs(_meter.Torque) > breakTorque;
    }

    /// <summary>Called after the solver joint was removed for exceeding a limit.</summary>
    internal void Break()
    {
        _broken = true;
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsDestroyed: false, IsAwake: true } behaviour
                && (behaviour.PhysicsCallbacks & PhysicsCallback.JointBreak) != 0)
                behaviour.InvokeJointBreak(this);
        }
        Destroy(this);
    }

    protected override void OnEnable()
    {
        if (!_broken) PhysicsWorld.Of(this).QueueJoint(this);
    }

    protected override void OnDisable() => PhysicsWorld.Of(this).RemoveJoint(this);

    private NVector3 ConnectedAnchorInWorld(NVector3 selfPoint)
    {
        var connected = EngineObject.IsAlive(connectedBody) ? connectedBody : null;
        if (autoConfigureConnectedAnchor)
        {
            var local = connected is null ? selfPoint : connected.Transform.InverseTransformPoint(selfPoint);
            connectedAnchor = new NVector2(local.X, local.Y);
            return selfPoint;
        }
        var point = new NVector3(connectedAnchor, 0f);
        return connected is null ? point : connected.Transform.TransformPoint(point);
    }
}
