using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using NVector2 = System.Numerics.Vector2;

namespace Fling.Engine.Physics;

/// <summary>
/// The 2D physics of one engine. Added to the engine the first time a rigid body, collider or joint becomes enabled
/// (or <see cref="Physics2D"/> is used), so an engine without physics pays nothing. Each fixed step it moves bodies
/// whose transforms were moved, builds joints added since the last step, steps the solver, writes the moved bodies
/// back to their transforms, breaks overloaded joints and then delivers the contact callbacks. Changes requested
/// while the solver is locked are applied right after the step.
/// </summary>
public sealed class PhysicsWorld : EngineSystem
{
    private readonly List<PhysicsBody> _bodies = new();
    private readonly List<Joint2D> _joints = new();
    private readonly List<Joint2D> _pendingJoints = new();
    private readonly List<Joint2D> _brokenJoints = new();
    private readonly List<Action> _deferred = new();
    private readonly HashSet<long> _ignoredPairs = new();
    private readonly ContactTracker _contacts = new();
    private NVector2 _gravity = new(0f, -9.81f);
    private Body? _ground;

    public PhysicsWorld()
    {
        World = new World(PhysicsUnits.ToPhysics(_gravity));
        World.ContactManager.BeginContact = OnBeginContact;
        World.ContactManager.EndContact = _contacts.End;
        World.ContactManager.ContactFilter = ShouldCollide;
    }

    /// <summary>Gravity in world units per second squared; (0, -9.81) unless changed.</summary>
    public NVector2 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            World.Gravity = PhysicsUnits.ToPhysics(value);
        }
    }

    internal World World { get; }

    /// <summary>Bytes the physics library allocated on the main thread inside its steps, since this world began: what a
    /// frame's allocation budget leaves to the library.</summary>
    public long LibraryAllocatedBytes { get; private set; }

    /// <summary>A static body at the origin that joints without a connected body hold on to.</summary>
    internal Body Ground => _ground ??= World.CreateBody(default, 0f, BodyType.Static);

    /// <summary>The physics of <paramref name="engine"/>, added to it on first use.</summary>
    public static PhysicsWorld Of(Engine engine) => engine.GetSystem<PhysicsWorld>() ?? engine.AddSystem(new PhysicsWorld());

    internal static PhysicsWorld Of(Component component) =>
        Of(component.GameObject.Engine ?? throw new InvalidOperationException($"{component.GetType().Name} on a prototype has no physics."));

    /// <summary>True while the solver steps; world changes must wait for <see cref="Defer"/>.</summary>
    internal bool IsLocked => World.IsLocked;

    internal void Defer(Action change) => _deferred.Add(change);

    internal PhysicsBody AddBody(Transform transform, Rigidbody2D? rigidbody, BodyType type)
    {
        var body = new PhysicsBody(World, transform, rigidbody, type);
        _bodies.Add(body);
        return body;
    }

    /// <summary>Removes a body; joints that held it are taken down and wait to be rebuilt (to the world point if their other body is gone).</summary>
    internal void RemoveBody(PhysicsBody body)
    {
        for (var i = _joints.Count - 1; i >= 0; i--)
        {
            var joint = _joints[i];
            if (!joint.Holds(body.Body)) continue;
            TakeDown(joint);
            if (joint.IsEnabledInScene) QueueJoint(joint);
        }
        _bodies.Remove(body);
        if (body.Body.World == World) World.Remove(body.Body);
    }

    internal void QueueJoint(Joint2D joint)
    {
        if (!_pendingJoints.Contains(joint)) _pendingJoints.Add(joint);
    }

    /// <summary>Takes a joint out of the world at once (or right after the step when locked).</summary>
    internal void RemoveJoint(Joint2D joint)
    {
        _pendingJoints.Remove(joint);
        if (joint.Live is null) return;
        if (IsLocked)
        {
            Defer(() => RemoveJoint(joint));
            return;
        }
        TakeDown(joint);
    }

    internal void SetIgnored(Collider2D a, Collider2D b, bool ignore)
    {
        var key = ContactTracker.KeyOf(a, b);
        if (ignore ? !_ignoredPairs.Add(key) : !_ignoredPairs.Remove(key)) return;
        if (IsLocked)
        {
            Defer(() => { a.Refilter(); b.Refilter(); });
            return;
        }
        // Re-filtering ends a contact that already touches, and lets a formerly ignored pair meet again.
        a.Refilter();
        b.Refilter();
    }

    internal bool IsIgnored(Collider2D a, Collider2D b) => _ignoredPairs.Contains(ContactTracker.KeyOf(a, b));

    internal void Forget(Collider2D collider)
    {
        if (_ignoredPairs.Count == 0) return;
        var id = collider.Id;
        _ignoredPairs.RemoveWhere(key => (int)(key >> 32) == id || (int)key == id);
    }

    protected override void FixedStep(float deltaTime)
    {
        RunDeferred();
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].PullFromTransform();
        BuildPendingJoints();
        var gravity = World.Gravity;
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].Rigidbody?.BeforeStep(gravity);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        World.Step(deltaTime);
        LibraryAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        RunDeferred();
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].Rigidbody?.AfterStep();
        PushTransforms();
        BreakOverloadedJoints(deltaTime);
        _contacts.CollectStays(World);
        _contacts.Dispatch();
    }

    public override void Dispose()
    {
        _bodies.Clear();
        _joints.Clear();
        _pendingJoints.Clear();
        World.Clear();
    }

    private bool OnBeginContact(Contact contact)
    {
        _contacts.Begin(contact);
        return true;
    }

    private bool ShouldCollide(Fixture a, Fixture b) =>
        _ignoredPairs.Count == 0 || a.Tag is not Collider2D first || b.Tag is not Collider2D second || !IsIgnored(first, second);

    private void RunDeferred()
    {
        // Index loop: a deferred change may defer another.
        for (var i = 0; i < _deferred.Count; i++) _deferred[i]();
        _deferred.Clear();
    }

    private void BuildPendingJoints()
    {
        var kept = 0;
        for (var i = 0; i < _pendingJoints.Count; i++)
        {
            var joint = _pendingJoints[i];
            var outcome = joint.IsEnabledInScene ? joint.TryBuild(this) : JointBuild.Dropped;
            if (outcome == JointBuild.Built) _joints.Add(joint);
            else if (outcome == JointBuild.Waiting) _pendingJoints[kept++] = joint;
        }
        _pendingJoints.RemoveRange(kept, _pendingJoints.Count - kept);
    }

    private void PushTransforms()
    {
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].Depth = PhysicsBody.DepthOf(_bodies[i].Transform);
        // Parents first, so a child's pose is final once written; insertion sort, as the order rarely changes.
        for (var i = 1; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var j = i - 1;
            while (j >= 0 && _bodies[j].Depth > body.Depth)
            {
                _bodies[j + 1] = _bodies[j];
                j--;
            }
            _bodies[j + 1] = body;
        }
        for (var i = 0; i < _bodies.Count; i++)
        {
            if (_bodies[i].MovesTransform) _bodies[i].PushToTransform();
        }
    }

    private void BreakOverloadedJoints(float deltaTime)
    {
        for (var i = 0; i < _joints.Count; i++)
        {
            if (_joints[i].MeasureAndCheckBreak(deltaTime)) _brokenJoints.Add(_joints[i]);
        }
        if (_brokenJoints.Count == 0) return;
        foreach (var joint in _brokenJoints) TakeDown(joint);
        // Callbacks after every broken joint is out, as they may add or remove joints.
        foreach (var joint in _brokenJoints) joint.Break();
        _brokenJoints.Clear();
    }

    private void TakeDown(Joint2D joint)
    {
        _joints.Remove(joint);
        var live = joint.Live;
        joint.Live = null;
        if (live is not null && live.World == World) World.Remove(live);
    }
}
