using System.Numerics;

namespace Fling.Engine.Physics;

/// <summary>
/// The reaction a joint's break limits are judged by: the solver's reaction averaged over the last
/// <see cref="Window"/> seconds of game time. A jolt reads as its impulse over the window whatever the step, so a
/// joint that holds at 0.02 s steps also holds in slow motion at 0.002 s (where the raw reaction is ten times larger).
/// </summary>
internal struct JointBreakMeter
{
    public const float Window = 0.02f;

    private Vector2 _impulse;
    private float _angularImpulse;
    private float _span;

    /// <summary>The averaged reaction force in world units.</summary>
    public Vector2 Force => _span > 0 ? _impulse / _span : Vector2.Zero;

    /// <summary>The averaged reaction torque in world units.</summary>
    public float Torque => _span > 0 ? _angularImpulse / _span : 0f;

    public void Add(Vector2 force, float torque, float deltaTime)
    {
        var keep = deltaTime >= Window ? 0f : 1f - deltaTime / Window;
        _impulse = _impulse * keep + force * deltaTime;
        _angularImpulse = _angularImpulse * keep + torque * deltaTime;
        _span = Math.Max(Window, deltaTime);
    }

    public void Reset() => this = default;
}
