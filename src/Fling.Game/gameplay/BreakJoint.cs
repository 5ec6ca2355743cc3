/*
 * Every physics step measures the distance to the tagged figure and, within range, frees the
 * body's constraints before testing its motion. Motion over either limit makes the body dynamic,
 * breaks the hinge unless this is the torso, and queues the delayed collision change. No flag
 * records the break, so this path runs again on each step that still passes the tests. Start
 * supplies the body, hinge and box that the later steps rely on.
 */
using System.Collections;
using System.Numerics;
using Fling.Engine;
using Fling.Engine.Physics;

namespace Fling.Gameplay;

/// <summary>
/// Tears a limb off under violent motion near the figure: its hinge is disabled, blood is spilled (at most 30 times)
/// and after 0.1 s it stops colliding with the listed objects. The torso only loosens.
/// </summary>
public sealed class BreakJoint : Behaviour
{
    public const string RagdollTag = "Ragdoll";
    public const int MaxBlood = 30;
    public const float IgnoreDelaySeconds = 0.1f;
    public const float BloodSeconds = 1f;

    public bool body;
    /// <summary>
    /// Compared with the squared speed, so 3000 is passed at about 54.8 units per second.
    /// </summary>
    public float velocityForBrake = 3000;
    public float angularVelocityForBrake = 2500;
    public float range = 10;
    public float stop;
    public GameObject? blood;
    public GameObject? legToCollided;
    public GameObject? trunkToCollided;
    public GameObject? leftarmToCollided;
    public GameObject? rightarmToCollided;
    public GameObject? HelmetToCollided;
    public GameObject? PoliToCollided;
    public GameObject? BodyToCollided;
    public GameObject? ObjectToCollided;
    public GameObject? ObjectToCollided2;
    public HingeJoint2D? joint;
    public Rigidbody2D? rb;
    public Transform? target;
    public int counter;
    public int counterblood;

    private BoxCollider2D? _box;

    protected override void Start()
    {
        joint ??= GetComponent<HingeJoint2D>();
        rb ??= GetComponent<Rigidbody2D>();
        var boxes = GetComponents<BoxCollider2D>();
        counter = boxes.Length;
        _box = boxes.FirstOrDefault();
        // Only the first box stays enabled, the one IgnoreLater works with.
        foreach (var extra in boxes.Skip(1)) extra.Enabled = false;
    }

    protected override void FixedUpdate()
    {
        // With no figure found now or earlier, the target is this object itself, so the distance
        // is 0 and the step ends below.
        target = GameObject.FindWithTag(RagdollTag)?.Transform ?? target ?? Transform;
        var d = Vector3.Distance(Transform.Position, target.Position);
        if (d == 0 || d > range || d <= stop || rb is null) return;
        rb.Constraints = RigidbodyConstraints2D.None;
        if (rb.Velocity.LengthSquared() <= velocityForBrake && MathF.Abs(rb.AngularVelocity) <= angularVelocityForBrake) return;
        rb.BodyType = RigidbodyType2D.Dynamic;
        if (!body)
        {
            if (joint is not null) joint.Enabled = false;
            SpillBlood();
            GetComponent<HurtSound>()?.PlaySound();
        }
        StartCoroutine(IgnoreLater());
    }

    private void SpillBlood()
    {
        // Counts calls, even those that spawn nothing; the 31st and later spill none.
        counterblood++;
        if (counterblood > MaxBlood || blood is null || joint is null) return;
        // The anchor is in local space; converting it puts the blood at the hinge in the world.
        var anchor = Transform.TransformPoint(new Vector3(joint.Anchor, 0));
        Destroy(Instantiate(blood, anchor, Quaternion.Identity), BloodSeconds);
    }

    private IEnumerator IgnoreLater()
    {
        yield return new WaitForSeconds(IgnoreDelaySeconds);
        if (_box is null) yield break;
        foreach (var other in new[] { legToCollided, trunkToCollided, leftarmToCollided, rightarmToCollided, HelmetToCollided, PoliToCollided, BodyToCollided, ObjectToCollided, ObjectToCollided2 })
        {
            // Unassigned or already destroyed entries are skipped.
            if (other is not { IsDestroyed: false }) continue;
            foreach (var collider in other.GetComponents<Collider2D>()) Physics2D.IgnoreCollision(_box, collider);
        }
    }
}
