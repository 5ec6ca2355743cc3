using System.Numerics;
using Fling.Engine.Physics;

namespace Fling.Level;

/// <summary>A racket that bats a touching body part away towards its left (its −right direction).</summary>
public sealed class Racket : BarrierBase
{
    // The turn is scaled by 3.14, not π, which the feel of the bat was tuned with.
    private const float HalfTurnRadians = 3.14f;
    private const float HighestLift = 0.5f;

    /// <summary>Strength of the bat: the force applied for one physics step.</summary>
    public float reflectForce;

    /// <summary>
    /// The bat's direction for a body part coming from <paramref name="hitDirection"/> (the negated, normalised
    /// velocity of the part) at a racket whose −right is <paramref name="racketLeft"/>: the hit turned by the signed
    /// angle from it to the racket's left, its upward part at most 0.5.
    /// </summary>
    public static Vector2 Deflect(Vector2 hitDirection, Vector2 racketLeft)
    {
        var v = hitDirection;
        var w = racketLeft;
        var cosine = Math.Clamp(Vector2.Dot(v, w) / (v.Length() * w.Length()), -1f, 1f);
        var degrees = MathF.Acos(cosine) * 180f / MathF.PI;
        if (v.Y * w.X - v.X * w.Y < 0f) degrees = -degrees;
        var theta = degrees / 180f * HalfTurnRadians;
        var (sin, cos) = MathF.SinCos(theta);
        var d = new Vector2(cos * v.X + sin * v.Y, cos * v.Y - sin * v.X);
        return d with { Y = MathF.Min(d.Y, HighestLift) };
    }

    protected override void CallBack(Collision2D contact)
    {
        if (contact.Rigidbody is not { } body) return;
        // The velocity of the hit itself: by the time contacts are reported the solver has already stopped the part.
        var velocity = contact.RelativeVelocity;
        if (velocity.LengthSquared() < 1e-8f) return;
        var racketRight = Transform.Right;
        var push = Deflect(Vector2.Normalize(-velocity), -new Vector2(racketRight.X, racketRight.Y));
        body.AddForce(push * reflectForce);
    }
}
