/*
 * Records physics callbacks as text in arrival order, so tests can count them and check which came
 * last. Attach it to the object whose side of the contact matters, since it logs the other
 * collider's name. `Count` searches the same list that the overrides fill.
 */
using Fling.Engine.Physics;

namespace Fling.Engine.Tests.Physics;

/// <summary>Writes each physics callback it gets as "Callback:other" and keeps the last collision's data.</summary>
public sealed class ContactLog : Behaviour
{
    public readonly List<string> Calls = new();

    public System.Numerics.Vector2 LastPoint;
    public System.Numerics.Vector2 LastRelativeVelocity;
    /// <summary>
    /// Lets a test act from inside the physics callback, for example to add a joint there; null
    /// means nothing extra happens.
    /// </summary>
    public Action<Collision2D>? OnEnter;

    /// <summary>
    /// The colon makes the full callback name match, so a shortened name such as "OnTrigger" counts
    /// 0.
    /// </summary>
    public int Count(string callback) => Calls.Count(c => c.StartsWith(callback + ":", StringComparison.Ordinal));

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        Record(nameof(OnCollisionEnter2D), collision.Collider);
        LastPoint = collision.ContactPoint;
        LastRelativeVelocity = collision.RelativeVelocity;
        // Runs last, so the handler already finds this contact in `Calls` and in the `Last`
        // fields.
        OnEnter?.Invoke(collision);
    }

    protected override void OnCollisionStay2D(Collision2D collision) => Record(nameof(OnCollisionStay2D), collision.Collider);

    protected override void OnCollisionExit2D(Collision2D collision) => Record(nameof(OnCollisionExit2D), collision.Collider);

    protected override void OnTriggerEnter2D(Collider2D other) => Record(nameof(OnTriggerEnter2D), other);

    protected override void OnTriggerStay2D(Collider2D other) => Record(nameof(OnTriggerStay2D), other);

    protected override void OnTriggerExit2D(Collider2D other) => Record(nameof(OnTriggerExit2D), other);

    protected override void OnJointBreak2D(Joint2D brokenJoint) => Calls.Add($"{nameof(OnJointBreak2D)}:{brokenJoint.GetType().Name}");

    private void Record(string callback, Collider2D other) => Calls.Add($"{callback}:{other.Name}");
}
