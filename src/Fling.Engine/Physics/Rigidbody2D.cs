using nkast.Aether.Physics2D.Dynamics;
using NVector2 = System.Numerics.Vector2;
using NVector3 = System.Numerics.Vector3;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Fling.Engine.Physics;

/// <summary>
/// Puts its object under 2D physics. Colliders on the object and on its children (down to the next rigid body) form
/// its shape. The body follows its transform both ways: moving the transform moves the body before the next step,
/// and each step writes position and rotation back. Lengths, velocities and forces are in world units, angles in
/// degrees, masses as given. Settings are serialized fields named as templates write them; properties apply them live.
/// </summary>
public sealed class Rigidbody2D : Component
{
    [SerializeField] private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    [SerializeField] private float mass = 1f;
    [SerializeField] private float drag;
    [SerializeField] private float angularDrag = 0.05f;
    [SerializeField] private float gravityScale = 1f;
    [SerializeField] private RigidbodyConstraints2D constraints;
    [SerializeField] private bool simulated = true;
    [SerializeField] private CollisionDetectionMode2D collisionDetectionMode;

    private NVector2 _velocityBeforeBody;
    private float _angularVelocityBeforeBody;
    private XnaVector2 _positionBeforeStep;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            bodyType = value;
            ApplySettings();
        }
    }

    /// <summary>Mass of the whole body, whatever the size of its colliders; the inertia follows it.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0) || !float.IsFinite(value))
            {
                Diagnostics.Log.Error($"Rigidbody2D on \"{Name}\": mass must be a positive number, not {value}");
                return;
            }
            mass = value;
            ApplySettings();
        }
    }

    /// <summary>Linear damping: the share of velocity lost per second, roughly.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = Math.Max(0, value);
            ApplySettings();
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = Math.Max(0, value);
            ApplySettings();
        }
    }

    /// <summary>Multiplier of the world's gravity for this body; may be negative.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            ApplySettings();
        }
    }

    public RigidbodyConstraints2D Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            ApplySettings();
        }
    }

    /// <summary>When false the body neither moves, collides nor triggers; its contacts end at once.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            simulated = value;
            ApplySettings();
        }
    }

    /// <summary>Continuous sweeps against dynamic bodies too; use it for small fast parts.</summary>
    public CollisionDetectionMode2D CollisionDetectionMode
    {
        get => collisionDetectionMode;
        set
        {
            collisionDetectionMode = value;
            ApplySettings();
        }
    }

    /// <summary>Linear velocity in world units per second.</summary>
    public NVector2 Velocity
    {
        get => Body is { } body ? PhysicsUnits.ToWorld(body.Body.LinearVelocity) : _velocityBeforeBody;
        set
        {
            if (Body is { } body) body.Body.LinearVelocity = PhysicsUnits.ToPhysics(value);
            else _velocityBeforeBody = value;
        }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => Body is { } body ? PhysicsUnits.ToDegrees(body.Body.AngularVelocity) : _angularVelocityBeforeBody;
        set
        {
            if (Body is { } body) body.Body.AngularVelocity = PhysicsUnits.ToRadians(value);
            else _angularVelocityBeforeBody = value;
        }
    }

    /// <summary>World position of the body; setting it moves body and transform at once.</summary>
    public NVector2 Position
    {
        get => Body is { } body ? PhysicsUnits.ToWorld(body.Body.Position) : new NVector2(Transform.Position.X, Transform.Position.Y);
        set
        {
            var z = Transform.Position.Z;
            Transform.Position = new NVector3(value.X, value.Y, z);
            Body?.PullFromTransform();
        }
    }

    /// <summary>Rotation about z in degrees; setting it turns body and transform at once.</summary>
    public float Rotation
    {
        get => PhysicsUnits.ToDegrees(Body is { } body ? body.Body.Rotation : PhysicsBody.AngleOf(Transform));
        set
        {
            Transform.Rotation = System.Numerics.Quaternion.CreateFromAxisAngle(NVector3.UnitZ, PhysicsUnits.ToRadians(value));
            Body?.PullFromTransform();
        }
    }

    internal PhysicsBody? Body { get; private set; }

    /// <summary>False while the body sleeps (or is not simulated).</summary>
    public new bool IsAwake() => Body is { } body && body.Body.Enabled && body.Body.Awake;

    /// <summary>True while the body sleeps.</summary>
    public bool IsSleeping() => Body is { } body && body.Body.Enabled && !body.Body.Awake;

    public void WakeUp()
    {
        if (Body is { } body) body.Body.Awake = true;
    }

    public void Sleep()
    {
        if (Body is { } body) body.Body.Awake = false;
    }

    /// <summary>Pushes at the centre of mass: a force for the next step, or an impulse now.</summary>
    public void AddForce(NVector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is not { } body) return;
        var value = PhysicsUnits.ToPhysics(force);
        if (mode == ForceMode2D.Impulse) body.Body.ApplyLinearImpulse(value);
        else body.Body.ApplyForce(value);
    }

    /// <summary>Pushes at a world point; off the centre of mass it also turns the body.</summary>
    public void AddForceAtPosition(NVector2 force, NVector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is not { } body) return;
        var value = PhysicsUnits.ToPhysics(force);
        var point = PhysicsUnits.ToPhysics(position);
        if (mode == ForceMode2D.Impulse) body.Body.ApplyLinearImpulse(value, point);
        else body.Body.ApplyForce(value, point);
    }

    /// <summary>Turns the body: a torque for the next step, or an angular impulse now (mass × distance² / s).</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is not { } body) return;
        var value = PhysicsUnits.TorqueToPhysics(torque);
        if (mode == ForceMode2D.Impulse) body.Body.ApplyAngularImpulse(value);
        else body.Body.ApplyTorque(value);
    }

    protected override void OnEnable()
    {
        var world = PhysicsWorld.Of(this);
        if (world.IsLocked)
        {
            world.Defer(OnEnable);
            return;
        }
        if (!IsEnabledInScene) return;
        if (Body is null)
        {
            Body = world.AddBody(Transform, this, ToSolver(bodyType));
            Body.Body.LinearVelocity = PhysicsUnits.ToPhysics(_velocityBeforeBody);
            Body.Body.AngularVelocity = PhysicsUnits.ToRadians(_angularVelocityBeforeBody);
        }
        ApplySettings();
        AdoptColliders();
    }

    protected override void OnDisable() => ApplySettings();

    protected override void OnDestroy()
    {
        if (Body is not { } body) return;
        var world = PhysicsWorld.Of(this);
        if (world.IsLocked)
        {
            world.Defer(OnDestroy);
            return;
        }
        Body = null;
        // The colliders it carried fall back to the next body up, or to static scenery.
        foreach (var collider in body.Colliders.ToArray()) collider.Refresh();
        world.RemoveBody(body);
    }

    /// <summary>Gravity for a scaled body, and the start point of frozen axes.</summary>
    internal void BeforeStep(XnaVector2 gravity)
    {
        var body = Body!.Body;
        if (!body.Enabled || body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) return;
        _positionBeforeStep = body.Position;
        if (gravityScale != 1f && body.Awake) body.ApplyForce(gravity * (body.Mass * gravityScale));
        if ((constraints & RigidbodyConstraints2D.FreezePosition) != 0) body.LinearVelocity = Frozen(body.LinearVelocity);
    }

    /// <summary>Puts frozen coordinates back where they were before the step.</summary>
    internal void AfterStep()
    {
        var body = Body!.Body;
        if ((constraints & RigidbodyConstraints2D.FreezePosition) == 0 || !body.Enabled
            || body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) return;
        var position = body.Position;
        if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0) position.X = _positionBeforeStep.X;
        if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0) position.Y = _positionBeforeStep.Y;
        if (position != body.Position) body.SetTransform(position, body.Rotation);
        body.LinearVelocity = Frozen(body.LinearVelocity);
    }

    /// <summary>Sets the solver mass to <see cref="Mass"/> after colliders or constraints changed, scaling the inertia with it.</summary>
    internal void ApplyMass()
    {
        if (Body is not { } physicsBody || bodyType != RigidbodyType2D.Dynamic) return;
        var body = physicsBody.Body;
        body.ResetMassData();
        var shapeMass = body.Mass;
        var inertia = body.Inertia;
        body.Mass = mass;
        if (shapeMass > 0 && !body.FixedRotation) body.Inertia = inertia * (mass / shapeMass);
    }

    private XnaVector2 Frozen(XnaVector2 velocity)
    {
        if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0) velocity.X = 0;
        if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0) velocity.Y = 0;
        return velocity;
    }

    private void ApplySettings()
    {
        if (Body is not { } physicsBody) return;
        var world = PhysicsWorld.Of(this);
        if (world.IsLocked)
        {
            world.Defer(ApplySettings);
            return;
        }
        var body = physicsBody.Body;
        var type = ToSolver(bodyType);
        if (body.BodyType != type) body.BodyType = type;
        body.LinearDamping = drag;
        body.AngularDamping = angularDrag;
        body.IgnoreGravity = gravityScale != 1f;
        body.IsBullet = collisionDetectionMode == CollisionDetectionMode2D.Continuous;
        var fixedRotation = (constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        if (body.FixedRotation != fixedRotation) body.FixedRotation = fixedRotation;
        var enabled = simulated && IsEnabledInScene;
        if (body.Enabled != enabled) body.Enabled = enabled;
        ApplyMass();
        // A sleeping body would not notice the change until something touched it.
        if (enabled && type != nkast.Aether.Physics2D.Dynamics.BodyType.Static) body.Awake = true;
    }

    /// <summary>Moves the enabled colliders below this body that belong to it (not to a nearer body) onto it.</summary>
    private void AdoptColliders()
    {
        foreach (var collider in GetComponentsInChildren<Collider2D>())
        {
            if (collider.IsEnabledInScene && collider.Host != Body && Collider2D.FindRigidbody(collider.Transform) == this)
                collider.Refresh();
        }
    }

    private static BodyType ToSolver(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };
}
