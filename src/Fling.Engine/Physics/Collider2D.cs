using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using NVector2 = System.Numerics.Vector2;

namespace Fling.Engine.Physics;

/// <summary>
/// A 2D shape for physics. It belongs to the nearest rigid body on its object or above it (a compound body), or,
/// without one, to static scenery that follows its transform. Enabling and disabling it (or its object) adds and
/// removes it from the world; its contacts then end with an exit. A trigger reports overlaps and is not solid.
/// </summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>Solver density; the body's mass comes from <see cref="Rigidbody2D.Mass"/>, this only spreads it.</summary>
    private const float Density = 1f;

    private const float DefaultFriction = 0.4f;

    private static int _nextId;

    [SerializeField] private bool isTrigger;
    [SerializeField] private NVector2 offset;

    private readonly List<Fixture> _fixtures = new(1);
    private PhysicsBody? _ownBody;

    /// <summary>True for a trigger: overlaps are reported, nothing collides with it.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            foreach (var fixture in _fixtures) fixture.IsSensor = value;
        }
    }

    /// <summary>Shift of the shape in the object's local space.</summary>
    public NVector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            Refresh();
        }
    }

    /// <summary>The rigid body this collider is part of; null for static scenery or while it is out of the world.</summary>
    public Rigidbody2D? AttachedRigidbody => Host?.Rigidbody;

    internal int Id { get; } = Interlocked.Increment(ref _nextId);

    /// <summary>The solver body that carries this collider's shapes while it is in the world.</summary>
    internal PhysicsBody? Host { get; private set; }

    /// <summary>The nearest enabled rigid body on <paramref name="transform"/>'s object or above it.</summary>
    internal static Rigidbody2D? FindRigidbody(Transform transform)
    {
        for (var node = transform; node is not null; node = node.Parent)
        {
            if (node.GameObject.GetComponent<Rigidbody2D>() is { IsEnabledInScene: true, Body: not null } body) return body;
        }
        return null;
    }

    /// <summary>Rebuilds the shapes on the right body, or takes them out when the collider is not enabled.</summary>
    internal void Refresh()
    {
        var engine = GameObject.Engine;
        if (engine is null) return;
        var world = PhysicsWorld.Of(engine);
        if (world.IsLocked)
        {
            world.Defer(Refresh);
            return;
        }
        Detach(world);
        if (IsEnabledInScene && !IsDestroyed) Attach(world);
    }

    /// <summary>Makes the solver filter this collider's pairs again (its own re-filter is not public: a changed mask triggers it).</summary>
    internal void Refilter()
    {
        foreach (var fixture in _fixtures)
        {
            var mask = fixture.CollidesWith;
            fixture.CollidesWith = mask == Category.None ? Category.All : Category.None;
            fixture.CollidesWith = mask;
        }
    }

    /// <summary>Adds the collider's convex pieces, in body space and solver units, to <paramref name="shapes"/>.</summary>
    internal abstract void CreateShapes(in ShapeFrame frame, List<Shape> shapes);

    protected static float ShapeDensity => Density;

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => Refresh();

    protected override void OnDestroy()
    {
        if (GameObject.Engine is { } engine) PhysicsWorld.Of(engine).Forget(this);
    }

    private void Attach(PhysicsWorld world)
    {
        var rigidbody = FindRigidbody(Transform);
        var host = rigidbody?.Body ?? (_ownBody = world.AddBody(Transform, null, BodyType.Static));
        var shapes = new List<Shape>(1);
        CreateShapes(new ShapeFrame(Transform, host.Transform, offset), shapes);
        foreach (var shape in shapes)
        {
            var fixture = new Fixture(shape) { IsSensor = isTrigger, Friction = DefaultFriction, Tag = this };
            host.Body.Add(fixture);
            _fixtures.Add(fixture);
        }
        Host = host;
        host.Colliders.Add(this);
        rigidbody?.ApplyMass();
    }

    private void Detach(PhysicsWorld world)
    {
        if (Host is not { } host) return;
        // Removing fixtures ends their contacts now, while AttachedRigidbody still names the body for the exits.
        if (host.Body.World is not null)
        {
            foreach (var fixture in _fixtures) host.Body.Remove(fixture);
        }
        _fixtures.Clear();
        host.Colliders.Remove(this);
        Host = null;
        host.Rigidbody?.ApplyMass();
        if (_ownBody is not null)
        {
            world.RemoveBody(_ownBody);
            _ownBody = null;
        }
    }
}
