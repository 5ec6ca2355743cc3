using Fling.Engine.Physics;

namespace Fling.Engine;

// The physics callbacks, delivered after each physics step (see the class summary for their place in the order).
public abstract partial class Behaviour
{
    private PhysicsCallback? _physicsCallbacks;

    internal PhysicsCallback PhysicsCallbacks => _physicsCallbacks ??= PhysicsCallbackTypes.For(GetType());

    /// <summary>Called once when a solid contact of a collider of this object (or of this body) begins.</summary>
    protected virtual void OnCollisionEnter2D(Collision2D collision) { }

    /// <summary>Called after each physics step while the solid contact lasts, from the step after it began.</summary>
    protected virtual void OnCollisionStay2D(Collision2D collision) { }

    /// <summary>Called once when the solid contact ends, also when a collider was disabled or destroyed.</summary>
    protected virtual void OnCollisionExit2D(Collision2D collision) { }

    /// <summary>Called once when a trigger overlap with <paramref name="other"/> begins.</summary>
    protected virtual void OnTriggerEnter2D(Collider2D other) { }

    /// <summary>Called after each physics step while the overlap lasts, from the step after it began.</summary>
    protected virtual void OnTriggerStay2D(Collider2D other) { }

    /// <summary>Called once when the overlap ends, also when a collider was disabled or destroyed.</summary>
    protected virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>Called when a joint on this object broke under its break force or torque; the joint is destroyed next.</summary>
    protected virtual void OnJointBreak2D(Joint2D brokenJoint) { }

    internal void InvokeCollision(PhysicsCallback callback, Collision2D collision)
    {
        try
        {
            switch (callback)
            {
                case PhysicsCallback.CollisionEnter: OnCollisionEnter2D(collision); break;
                case PhysicsCallback.CollisionStay: OnCollisionStay2D(collision); break;
                case PhysicsCallback.CollisionExit: OnCollisionExit2D(collision); break;
            }
        }
        catch (Exception e)
        {
            CallbackErrors.Report(this, callback.ToString(), e);
        }
    }

    internal void InvokeTrigger(PhysicsCallback callback, Collider2D other)
    {
        try
        {
            switch (callback)
            {
                case PhysicsCallback.TriggerEnter: OnTriggerEnter2D(other); break;
                case PhysicsCallback.TriggerStay: OnTriggerStay2D(other); break;
                case PhysicsCallback.TriggerExit: OnTriggerExit2D(other); break;
            }
        }
        catch (Exception e)
        {
            CallbackErrors.Report(this, callback.ToString(), e);
        }
    }

    internal void InvokeJointBreak(Joint2D joint)
    {
        try { OnJointBreak2D(joint); }
        catch (Exception e) { CallbackErrors.Report(this, nameof(OnJointBreak2D), e); }
    }
}
