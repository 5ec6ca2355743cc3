/*
 * Keeps one entry per touching collider pair and a queue of events that Dispatch empties. Begin
 * and End count a pair's solver contacts, so only the first and the last of them queue an event.
 * CollectStays has to run after the step and before Dispatch, because Dispatch advances the step
 * number that tells new pairs from lasting ones. Events store the bodies as they were when queued,
 * since a callback can detach a collider before its event is delivered.
 */
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Fling.Engine.Physics;

/// <summary>
/// Collects the solver's contact begin and end reports during a step, adds the pairs that stay in touch after it,
/// and delivers Enter/Stay/Exit to the behaviours of both sides. Callbacks may disable or destroy colliders
/// meanwhile: the exits that follow are delivered in the same pass.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<long, ContactPair> _pairs = new();
    private readonly List<ContactEvent> _events = new();
    private readonly Collision2D _collision = new();
    private int _step;

    /// <summary>
    /// The smaller id goes in the high half, so both orders give one key: ids 3 and 5 give (3
    /// &lt;&lt; 32) | 5 either way. The uint cast stops sign extension from overwriting the high
    /// half.
    /// </summary>
    public static long KeyOf(Collider2D a, Collider2D b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    public void Begin(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return;
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, KeyOf(a, b), out _);
        // A new entry starts at zero, so only the first contact passes; later ones just raise the
        // count.
        if (pair.Touching++ > 0) return;
        var sample = Sample(contact);
        pair.A = a;
        pair.B = b;
        pair.IsTrigger = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor;
        pair.EnterStep = _step;
        pair.Last = sample;
        _events.Add(new ContactEvent(ContactPhase.Enter, pair.IsTrigger, a, a.AttachedRigidbody, b, b.AttachedRigidbody, sample));
    }

    public void End(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return;
        var key = KeyOf(a, b);
        ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, key);
        if (System.Runtime.CompilerServices.Unsafe.IsNullRef(ref pair) || --pair.Touching > 0) return;
        // Queued before the removal below, because pair refers into the dictionary entry. The
        // sample is the last one stored by Begin or CollectStays.
        _events.Add(new ContactEvent(ContactPhase.Exit, pair.IsTrigger, pair.A, pair.A.AttachedRigidbody,
            pair.B, pair.B.AttachedRigidbody, pair.Last));
        _pairs.Remove(key);
    }

    /// <summary>Adds a Stay for every pair still touching that did not begin in this step.</summary>
    public void CollectStays(World world)
    {
        var head = world.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) continue;
            ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, KeyOf(a, b));
            // Several contacts can map to one pair; StayStep lets only the first of them queue a
            // Stay in this step.
            if (System.Runtime.CompilerServices.Unsafe.IsNullRef(ref pair) || pair.EnterStep == _step || pair.StayStep == _step) continue;
            pair.StayStep = _step;
            var sample = Sample(contact);
            // This contact may list the colliders the other way round from the stored pair, so the
            // sample is turned to run from pair.A to pair.B.
            pair.Last = pair.A == a ? sample : sample.Reversed;
            _events.Add(new ContactEvent(ContactPhase.Stay, pair.IsTrigger, pair.A, pair.A.AttachedRigidbody,
                pair.B, pair.B.AttachedRigidbody, pair.Last));
        }
    }

    /// <summary>Delivers every waiting event, including those raised by the callbacks themselves.</summary>
    public void Dispatch()
    {
        // Count is read again each round because a callback that disables a collider appends exits
        // to this list; a foreach would throw then.
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            Deliver(e, e.A, e.BodyA, e.B, e.Sample);
            Deliver(e, e.B, e.BodyB, e.A, e.Sample.Reversed);
        }
        _events.Clear();
        _step++;
    }

    private void Deliver(in ContactEvent e, Collider2D self, Rigidbody2D? body, Collider2D other, ContactSample sample)
    {
        // Only the destroyed side is skipped; the other side still gets its callback.
        if (self.IsDestroyed) return;
        var callback = CallbackOf(e.Phase, e.IsTrigger);
        if (!e.IsTrigger) _collision.Set(self, other, sample.Point, sample.Normal, sample.RelativeVelocity);
        DeliverTo(self.GameObject, callback, other);
        // In a compound body the collider sits on another object than the body, so both are told;
        // the check prevents a double call when they are the same.
        if (body is not null && body.GameObject != self.GameObject) DeliverTo(body.GameObject, callback, other);
    }

    private void DeliverTo(GameObject target, PhysicsCallback callback, Collider2D other)
    {
        if (target.IsDestroyed) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsDestroyed: false, IsAwake: true } behaviour) continue;
            if ((behaviour.PhysicsCallbacks & callback) == 0) continue;
            // Relies on the trigger flags having higher values than the collision flags.
            if (callback >= PhysicsCallback.TriggerEnter) behaviour.InvokeTrigger(callback, other);
            else behaviour.InvokeCollision(callback, _collision);
        }
    }

    private static PhysicsCallback CallbackOf(ContactPhase phase, bool trigger) => (phase, trigger) switch
    {
        (ContactPhase.Enter, false) => PhysicsCallback.CollisionEnter,
        (ContactPhase.Stay, false) => PhysicsCallback.CollisionStay,
        (ContactPhase.Exit, false) => PhysicsCallback.CollisionExit,
        (ContactPhase.Enter, true) => PhysicsCallback.TriggerEnter,
        (ContactPhase.Stay, true) => PhysicsCallback.TriggerStay,
        _ => PhysicsCallback.TriggerExit,
    };

    /// <summary>The first manifold point, the normal from A to B and B's velocity relative to A's there; empty for sensors.</summary>
    private static ContactSample Sample(Contact contact)
    {
        if (contact.FixtureA.IsSensor || contact.FixtureB.IsSensor || contact.Manifold.PointCount == 0) return default;
        contact.GetWorldManifold(out var normal, out var points);
        var point = points[0];
        // With A moving right at 2 and B at rest, B minus A gives (-2, 0) before conversion to
        // world units.
        var velocityA = contact.FixtureA.Body.GetLinearVelocityFromWorldPoint(ref point);
        var velocityB = contact.FixtureB.Body.GetLinearVelocityFromWorldPoint(ref point);
        return new ContactSample(PhysicsUnits.ToWorld(point), new System.Numerics.Vector2(normal.X, normal.Y),
            PhysicsUnits.ToWorld(velocityB - velocityA));
    }
}
