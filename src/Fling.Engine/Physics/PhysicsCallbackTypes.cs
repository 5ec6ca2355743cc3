/*
 * Turns a behaviour type into a bit mask of the physics callbacks it overrides, testing each
 * callback by name and parameter type on the first lookup and answering later ones from a shared
 * cache.
 */
using System.Collections.Concurrent;

namespace Fling.Engine.Physics;

/// <summary>Which physics callbacks a behaviour type overrides; found once per type, so contacts skip the others.</summary>
internal static class PhysicsCallbackTypes
{
    private static readonly ConcurrentDictionary<Type, PhysicsCallback> Cache = new();

    /// <summary>
    /// Threads racing on a new type may each run Find, but only one mask is stored and returned.
    /// </summary>
    public static PhysicsCallback For(Type type) => Cache.GetOrAdd(type, static t => Find(t));

    private static PhysicsCallback Find(Type type)
    {
        // Bits add up: overriding just OnCollisionEnter2D and OnJointBreak2D gives 1 | 64 = 65;
        // overriding nothing leaves None.
        var mask = PhysicsCallback.None;
        if (BehaviourTypeInfo.Overrides(type, "OnCollisionEnter2D", typeof(Collision2D))) mask |= PhysicsCallback.CollisionEnter;
        if (BehaviourTypeInfo.Overrides(type, "OnCollisionStay2D", typeof(Collision2D))) mask |= PhysicsCallback.CollisionStay;
        if (BehaviourTypeInfo.Overrides(type, "OnCollisionExit2D", typeof(Collision2D))) mask |= PhysicsCallback.CollisionExit;
        // Trigger callbacks are looked up with a Collider2D parameter, not Collision2D.
        if (BehaviourTypeInfo.Overrides(type, "OnTriggerEnter2D", typeof(Collider2D))) mask |= PhysicsCallback.TriggerEnter;
        if (BehaviourTypeInfo.Overrides(type, "OnTriggerStay2D", typeof(Collider2D))) mask |= PhysicsCallback.TriggerStay;
        if (BehaviourTypeInfo.Overrides(type, "OnTriggerExit2D", typeof(Collider2D))) mask |= PhysicsCallback.TriggerExit;
        if (BehaviourTypeInfo.Overrides(type, "OnJointBreak2D", typeof(Joint2D))) mask |= PhysicsCallback.JointBreak;
        return mask;
    }
}
